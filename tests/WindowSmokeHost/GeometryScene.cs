/*
 * Lays out three exhibits under one downward camera, with shared positions and colours taken from
 * GeometryLayout. Build only sets the objects up; small private components do the rest once the
 * scene runs. ShapeGrid samples heights on wake and only then activates the grid, QueueAdvance
 * moves the front item on start, and PaintStroke counts frames to drive the painter.
 */
using Engine;
using Framework.Tests.Geometry;
using Vek;
using Vek.Grid;
using static WindowSmokeHost.GeometryLayout;

namespace WindowSmokeHost;

// The geometry kit seen from above: a tube swept along a curved path, a heightmap-shaped grid with a painted rise, and
// queue items from the test content on their seats with the front one on show.
internal static class GeometryScene
{
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // The projection is orthographic, so the height of 20 does not affect scale. OrthoSize 6
        // shows z from -6 to 6, which takes in the tube's path (up to 5.2, plus its 0.35 radius)
        // and the seats at -4.3.
        camera.Transform.Position = new Vector3(0f, 20f, 0f);
        camera.Transform.Rotation = Quaternion.Euler(90f, 0f, 0f);
        camera.Orthographic = true;
        camera.OrthographicSize = OrthoSize;
        camera.BackgroundColour = Clear;
        camera.ClearFlags = CameraClearFlags.SolidColour;

        BuildTube();
        BuildGrid();
        BuildQueue();
    }

    private static Material Unlit(Colour colour) => new(Shader.Find(Shader.UnlitName)!) { Colour = colour };

    private static void BuildTube()
    {
        var obj = new SceneObject("Tube");
        // Inactive until the path and wrapper are fully set, so neither starts on a half-filled
        // path; the activation has to stay last.
        obj.SetActive(false);
        var wrapper = obj.AddComponent<QoPathWrapper>();
        // Nothing here adds the path itself: adding the wrapper has to bring it along.
        var path = obj.GetComponent<QoPathMagic>()!;
        path.autoStart = false;
        foreach (var p in TubePath)
            path.waypoints.Add(new Waypoint { position = p, inTangent = new Vector3(-0.6f, 0f, 0f), outTangent = new Vector3(0.6f, 0f, 0f) });
        wrapper.isRectangle = false;
        wrapper.sides = 10;
        wrapper.tubeRadius = TubeRadius;
        wrapper.smooth = true;
        wrapper.mat = Unlit(Tube);
        obj.SetActive(true);
    }

    private static void BuildGrid()
    {
        // The ground the heightmap is sampled from: a block under the right half, no renderer of its own.
        var block = new SceneObject("Block");
        // With the size below, the block covers x 0.5 to 2.5 and z -1.2 to 1.2, so the paint
        // stroke, running from x -1.8 to 1.8, crosses its left edge.
        block.Transform.Position = new Vector3(1.5f, 0f, 0f);
        block.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2.4f);

        var obj = new SceneObject("Grid");
        obj.SetActive(false);
        var grid = obj.AddComponent<GridMesh>();
        grid.Row = 20;
        grid.Col = 20;
        grid.Width = GridWidth;
        grid.Height = GridHeight;
        grid.Color = GridBase;
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find(Shader.LitName)!) { Colour = Colour.White };
        obj.AddComponent<GridSurface>();
        var paintable = obj.AddComponent<GridPaintable>();
        var pen = obj.AddComponent<GridPaintPen>();
        pen.Radius = 0.45f;
        pen.Height = 0.3f;
        pen.FlowSpeed = 3f;
        pen.PaintSpace = 0.1f;
        pen.IsConnect = true;
        var finger = new SceneObject("Finger");
        var painter = finger.AddComponent<GridPainter>();
        painter.Paintable = paintable;
        painter.SetPaint(pen, Paint, true, 0);
        finger.AddComponent<PaintStroke>();

        var sampler = new SceneObject("Sampler").AddComponent<GridHeightmapCreator>();
        sampler.SampleMask = Layers.Everything;
        // The sampled area matches the grid's width and height, so the heights line up with the
        // mesh.
        sampler.SampleWidth = GridWidth;
        sampler.SampleHeight = GridHeight;
        sampler.SampleRow = 10;
        sampler.SampleCol = 10;
        // The field is filled after AddComponent returns and OnWake dereferences it, so waking has
        // to come later than this line.
        sampler.Owner.AddComponent<ShapeGrid>().grid = grid;
    }

    // Samples once the block's collider is in the world (it wakes first), then shapes and shows the grid.
    private sealed class ShapeGrid : Component
    {
        [NotSaved] public GridMesh? grid;

        protected override void OnWake()
        {
            var sampler = GetComponent<GridHeightmapCreator>()!;
            var map = new GridHeightmapObject();
            sampler.HeightmapObj = map;
            sampler.SampleHeightmap();
            grid!.HeightmapObj = map;
            grid.UpdateMesh();
            grid.Owner.SetActive(true);
        }
    }

    private static void BuildQueue()
    {
        var root = new SceneObject("Queue");
        var selector = root.AddComponent<QueueItemSelector>();
        var seats = new SceneObject("Seats").Transform;
        seats.Position = SeatsAt;
        var show = new SceneObject("Show").Transform;
        show.Position = ShowAt;
        selector.seatsPoint = seats;
        selector.showPoint = show;
        selector.spacePos = SeatStep;
        selector.CreateItems(QueueContentSource.Folder, QueueContentSource.Names);
        for (var i = 0; i < selector.Seats.Count; i++)
        {
            var box = Primitives.CreateObject(PrimitiveKind.Box);
            // False keeps the local pose, so the box sits at the origin of the seat's first child
            // and moves with it. CreateItems must have filled the seats by now, and Items needs a
            // colour for each.
            box.Transform.SetParent(selector.Seats[i].GetChild(0), false);
            box.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
            box.GetComponent<MeshRenderer>()!.SharedMaterial = Unlit(Items[i]);
        }
        root.AddComponent<QueueAdvance>();
    }

    // Drags the painter across the grid over the first frames, then settles the paint.
    private sealed class PaintStroke : Component, IFrameUpdate
    {
        private int m_frame;

        public void OnFrame()
        {
            var painter = GetComponent<GridPainter>()!;
            m_frame++;
            const int Steps = 20;
            if (m_frame == 1)
            {
                Transform.Position = new Vector3(PaintFromX, 0f, 0f);
                painter.PaintBegin();
            }
            else if (m_frame <= Steps)
            {
                // Steps - 1 is 19, so frame 2 gives -1.8 + 3.6 * 1 / 19, about -1.61, and frame 20
                // reaches 1.8. The float product comes first, which keeps the division from
                // truncating.
                Transform.Position = new Vector3(PaintFromX + ((PaintToX - PaintFromX) * (m_frame - 1) / (Steps - 1)), 0f, 0f);
                painter.PaintUpdate();
            }
            else if (m_frame == Steps + 1)
            {
                // Frame 21 ends the stroke where frame 20 left it; later frames match no branch,
                // so it is drawn once.
                painter.PaintEnd();
            }
        }
    }

    // Shows the front item once the scene runs.
    private sealed class QueueAdvance : Component
    {
        protected override void OnStart() => GetComponent<QueueItemSelector>()!.MoveTopToShow(true, null, null);
    }
}
