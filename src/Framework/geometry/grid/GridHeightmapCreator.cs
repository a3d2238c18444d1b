/*
 * Bakes a height grid for a rectangle centred on this object by casting one ray per grid vertex
 * along the object's down. Sampling first copies the rectangle's size and cell counts into the
 * asset, then fills its list row by row, and finally smooths the result. Smoothing can also be
 * called alone; it then works from the counts stored in the asset, not from this component's
 * fields, so the asset's list must match them.
 */
using System.Globalization;
using Engine;

namespace Vek.Grid;

/// <summary>Samples the height of the scene under a rectangle by rays cast downward, into a <see cref="GridHeightmapObject"/>.</summary>
public sealed class GridHeightmapCreator : Component
{
    [Saved] private GridHeightmapObject? _heightmapObj;
    [Saved] private LayerMask _sampleMask;
    /// <summary>
    /// Serves both as the local height where rays start and as their length, so at unit scale a ray
    /// ends on the object's own plane and surfaces below it are not recorded.
    /// </summary>
    [Saved] private float _sampleDistance = 5f;
    [Saved] private float _sampleWidth = 1f;
    [Saved] private float _sampleHeight = 1f;
    /// <summary>
    /// Counts cells, not vertices, and must be at least 1 like the column count, because both
    /// divide the rectangle's size.
    /// </summary>
    [Saved] private int _sampleRow = 1;
    [Saved] private int _sampleCol = 1;
    [Saved] private int _smoothCount = 1;

    public GridHeightmapObject? HeightmapObj
    {
        get => _heightmapObj;
        set => _heightmapObj = value;
    }

    public LayerMask SampleMask
    {
        get => _sampleMask;
        set => _sampleMask = value;
    }

    public float SampleDistance
    {
        get => _sampleDistance;
        set => _sampleDistance = value;
    }

    public float SampleWidth
    {
        get => _sampleWidth;
        set => _sampleWidth = value;
    }

    public float SampleHeight
    {
        get => _sampleHeight;
        set => _sampleHeight = value;
    }

    public int SampleRow
    {
        get => _sampleRow;
        set => _sampleRow = value;
    }

    public int SampleCol
    {
        get => _sampleCol;
        set => _sampleCol = value;
    }

    public int SmoothCount
    {
        get => _smoothCount;
        set => _smoothCount = value;
    }

    /// <summary>Fills the target asset with the local heights of what the rays hit; a ray that hits nothing leaves 0.</summary>
    public void SampleHeightmap()
    {
        var asset = _heightmapObj;
        if (!asset.IsAlive())
        {
            ConsoleLog.Error("数据对象不能为空！！！");
            return;
        }
        // The asset's counts must be set before smoothing, which indexes the list by them.
        asset!.width = _sampleWidth;
        asset.height = _sampleHeight;
        asset.row = _sampleRow;
        asset.col = _sampleCol;
        var rows = _sampleRow;
        var cols = _sampleCol;
        asset.samples.Clear();
        // Filling the list up front lets hits be written by index; 2 rows by 3 columns give 3 * 4
        // = 12 entries.
        for (var i = 0; i < (rows + 1) * (cols + 1); i++)
            asset.samples.Add(0f);

        var down = -Transform.Up;
        for (var r = 0; r <= rows; r++)
        {
            for (var c = 0; c <= cols; c++)
            {
                // Centres the grid on the origin: width 1 with 2 columns puts x at -0.5, 0 and
                // 0.5.
                var local = new Vector3((_sampleWidth / cols * c) - (_sampleWidth / 2f), _sampleDistance, (_sampleHeight / rows * r) - (_sampleHeight / 2f));
                var origin = Transform.TransformPoint(local);
                if (PhysicsWorld.Raycast(new Ray(origin, down), out var hit, _sampleDistance, _sampleMask))
                    asset.samples[c + (r * (cols + 1))] = Transform.InverseTransformPoint(hit.Point).y;
            }
        }
        SampleSmooth(_smoothCount);
        ConsoleLog.Info("Sample Vertices: " + asset.samples.Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Smooths the inner samples in place, each pass the mean of a sample and its six staggered neighbours.</summary>
    /// <remarks>A neighbour column left of the grid (c − 2 for c = 1 on an even row) reads column 0 of its own row.</remarks>
    public void SampleSmooth(int count)
    {
        var asset = _heightmapObj;
        if (!asset.IsAlive())
            return;
        var rows = asset!.row;
        var cols = asset.col;
        var s = asset.samples;
        for (var pass = 0; pass < count; pass++)
        {
            // Each pass reads from a snapshot, so samples already smoothed in this pass do not
            // feed into their neighbours; a count of zero or less leaves the list as it is.
            var copy = s.ToArray();
            // Border rows and columns are skipped and keep their sampled heights, which also keeps
            // r - 1, r + 1 and c + 1 inside the grid.
            for (var r = 1; r <= rows - 1; r++)
            {
                var odd = r % 2 == 1;
                var left = odd ? -1 : -2;
                var right = odd ? 1 : 0;
                for (var c = 1; c <= cols - 1; c++)
                {
                    var a = Math.Max(0, c + left);
                    var b = c + right;
                    var sum = copy[Index(r, c - 1, cols)] + copy[Index(r, c, cols)] + copy[Index(r, c + 1, cols)]
                        + copy[Index(r - 1, a, cols)] + copy[Index(r - 1, b, cols)]
                        + copy[Index(r + 1, a, cols)] + copy[Index(r + 1, b, cols)];
                    // All seven values weigh the same, so a lone 0.7 among zeros drops to 0.1
                    // after one pass.
                    s[Index(r, c, cols)] = sum / 7f;
                }
            }
        }
    }

    private static int Index(int r, int c, int cols) => c + (r * (cols + 1));
}
