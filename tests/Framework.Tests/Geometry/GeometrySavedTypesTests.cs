/*
 * Guards the copying of saved component settings: it fills one object with the geometry and grid
 * components, copies it with EngineObject.Copy and reads the values back from the copy.
 * AppSavedTypes.Register runs before anything is built, and the copy is expected to carry what was
 * set. The values cover plain numbers, enums, lists, nested objects and a reference from one
 * component to another. A setting lost in copying shows up as a failed comparison on the copy.
 */
using Engine;
using Vek;
using Vek.Grid;

namespace Framework.Tests.Geometry;

public sealed class GeometrySavedTypesTests
{
    [Fact]
    public void Every_kit_component_copies_with_its_saved_settings()
    {
        using var scope = new GeometryScope();
        AppSavedTypes.Register();
        var root = new SceneObject("Kit");
        // The root is inactive before any component is added and stays so through the copy, so the
        // values compared are those assigned here.
        root.SetActive(false);
        var path = root.AddComponent<QoPathMagic>();
        // A waypoint is an object inside a list, so this entry tests that the copy goes down into
        // list elements; the event is filled in to show that it comes out non-null as well.
        path.waypoints.Add(new Waypoint { position = new Vector3(1f, 2f, 3f), duration = 2.5f, reached = new ReachedEvent() });
        path.loop = true;
        root.AddComponent<QoPathWrapper>().twist = 45f;
        root.AddComponent<AdvancePathsCreator>().splineType = ESplineType.kCatmullRom;
        root.AddComponent<QueueItemSelector>().switchMoveDelay = 0.25f;
        root.AddComponent<QueueItem>();
        root.AddComponent<PixelCatcher>().viewAxis = ViewAxis.kXZ;
        var grid = root.AddComponent<GridMesh>();
        grid.Row = 3;
        var layer = root.AddComponent<GridLayer>();
        layer.StretchWeights.AddRange([0.5f, 1f]);
        var mask = root.AddComponent<GridMask>();
        // Two levels of nesting: a list of splines, each with its own knots. Both the flag on the
        // outer object and the position in the inner one are checked later.
        mask.OuterSplines.Add(new Spline { closed = true, knots = [new SplineKnot { position = new Vector3(1f, 0f, 1f) }] });
        // The list holds a reference to a sibling component rather than a value, which a copy has
        // to treat differently from the settings above.
        root.AddComponent<GridSurface>().GridLayers.Add(layer);
        root.AddComponent<GridPaintPen>().Radius = 0.4f;
        root.AddComponent<GridPainter>().Layer = 2;
        root.AddComponent<GridPaintable>();
        root.AddComponent<GridHeightmapCreator>().SampleRow = 7;

        var copy = EngineObject.Copy(root);

        var copiedPath = copy.GetComponent<QoPathMagic>()!;
        Assert.True(copiedPath.loop);
        Assert.Equal(new Vector3(1f, 2f, 3f), copiedPath.waypoints.Single().position);
        Assert.Equal(2.5f, copiedPath.waypoints[0].duration);
        Assert.NotNull(copiedPath.waypoints[0].reached);
        Assert.Equal(45f, copy.GetComponent<QoPathWrapper>()!.twist);
        Assert.Equal(ESplineType.kCatmullRom, copy.GetComponent<AdvancePathsCreator>()!.splineType);
        Assert.Equal(0.25f, copy.GetComponent<QueueItemSelector>()!.switchMoveDelay);
        Assert.Equal(ViewAxis.kXZ, copy.GetComponent<PixelCatcher>()!.viewAxis);
        Assert.Equal(3, copy.GetComponent<GridMesh>()!.Row);
        Assert.Equal([0.5f, 1f], copy.GetComponent<GridLayer>()!.StretchWeights);
        var spline = copy.GetComponent<GridMask>()!.OuterSplines.Single();
        Assert.True(spline.closed);
        Assert.Equal(new Vector3(1f, 0f, 1f), spline.knots.Single().position);
        // The copied surface must point at the copied layer. If it still pointed at the layer on
        // the original root, edits to one grid would reach the other.
        Assert.Same(copy.GetComponent<GridLayer>(), copy.GetComponent<GridSurface>()!.GridLayers.Single());
        Assert.Equal(0.4f, copy.GetComponent<GridPaintPen>()!.Radius);
        Assert.Equal(2, copy.GetComponent<GridPainter>()!.Layer);
        Assert.Equal(7, copy.GetComponent<GridHeightmapCreator>()!.SampleRow);
    }
}
