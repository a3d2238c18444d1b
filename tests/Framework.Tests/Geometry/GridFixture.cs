/*
 * Builds a ready grid surface for the painting and surface tests. The constructor works on an
 * inactive root, sizes and builds the mesh, adds one child object per layer and the paintable, and
 * activates the root last. Tests then paint through Paintable, make brushes with Pen and read
 * results through Index and Height, which turn a row and column into the flat vertex index. A
 * GeometryScope has to be open first, since the fixture creates scene objects but no host.
 */
using Engine;
using Vek.Grid;

namespace Framework.Tests.Geometry;

// A grid surface built in code: the mesh, one object per layer (mask flags from a predicate on (r, c), weights from
// another) and the paintable, all woken together as a scene would be.
internal sealed class GridFixture
{
    public GridFixture(int rows, int cols, float width, float height, params (Func<int, int, bool> InLayer, Func<int, int, float> Weight, float StretchHeight)[] layers)
    {
        Root = new SceneObject("Grid");
        // Kept inactive until the end, so that components do not wake while the layers, masks and
        // weights they depend on are still missing.
        Root.SetActive(false);
        Mesh = Root.AddComponent<GridMesh>();
        Mesh.Row = rows;
        Mesh.Col = cols;
        Mesh.Width = width;
        Mesh.Height = height;
        Mesh.UpdateMesh();
        Surface = Root.AddComponent<GridSurface>();
        foreach (var (inLayer, weight, stretch) in layers)
        {
            var obj = new SceneObject("Layer" + Surface.GridLayers.Count);
            obj.Transform.SetParent(Root.Transform, false);
            var layer = obj.AddComponent<GridLayer>();
            var mask = obj.AddComponent<GridMask>();
            layer.GridMesh = Mesh;
            layer.StretchHeight = stretch;
            // Both bounds are inclusive because these are vertices, not cells: 4 × 4 cells give 5
            // × 5 entries. Masks and weights are appended row by row, so an entry's place in the
            // list is r * (cols + 1) + c and must agree with the mesh's vertex index.
            for (var r = 0; r <= rows; r++)
            {
                for (var c = 0; c <= cols; c++)
                {
                    mask.GetMasks(false).Add(inLayer(r, c));
                    layer.StretchWeights.Add(weight(r, c));
                }
            }
            // The position here decides the layer's number: painting calls count layers from 1, so
            // the first tuple is layer 1 and sits at index 0.
            Surface.GridLayers.Add(layer);
        }
        Paintable = Root.AddComponent<GridPaintable>();
        Root.SetActive(true);
    }

    public SceneObject Root { get; }

    public GridMesh Mesh { get; }

    public GridSurface Surface { get; }

    public GridPaintable Paintable { get; }

    /// <summary>
    /// Puts each pen on an object of its own, outside the grid's root; setup runs after the
    /// component exists and overrides only the settings a test cares about.
    /// </summary>
    public GridPaintPen Pen(Action<GridPaintPen>? setup = null)
    {
        var pen = new SceneObject("Pen").AddComponent<GridPaintPen>();
        setup?.Invoke(pen);
        return pen;
    }

    public int Index(int r, int c) => Mesh.GetGridIndex(r, c);

    public float Height(int r, int c) => Surface.GridVertices[Index(r, c)].height;
}
