using Engine;

namespace Vek;

/// <summary>Traces the outline of the opaque region of its sprite that holds the left-most, lowest opaque pixel.</summary>
public sealed class SpriteEdgeDetector : Component
{
    /// <summary>Neighbour offsets (row, column) in ring order; opposite directions differ by 4.</summary>
    public static readonly (int Row, int Col)[] dir8 = [(-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0)];

    public float _alphaCutoff = 0.5f;
    public int _smoothCount;
    public List<Vector3> _edgePoints = new();

    public float AlphaCutoff
    {
        get => _alphaCutoff;
        set => _alphaCutoff = Math.Clamp(value, 0f, 1f);
    }

    public int SmoothCount
    {
        get => _smoothCount;
        set => _smoothCount = Math.Max(0, value);
    }

    /// <summary>Traces the sprite's outline into <see cref="_edgePoints"/>.</summary>
    /// <exception cref="InvalidOperationException">There is no sprite renderer, or its texture cannot be read.</exception>
    public void Detect()
    {
        var renderer = Owner.GetComponent<SpriteRenderer>()
            ?? throw new InvalidOperationException($"The SpriteEdgeDetector cannot be regenerated because there is no sprite renderer on the object \"{Owner.Name}\".");
        if (renderer.Sprite?.Texture is { IsReadable: false })
            throw new InvalidOperationException($"SpriteEdgeDetector could not be regenerated because on \"{Owner.Name}\" because the sprite does not allow read/write operations.");
        _edgePoints.Clear();
        DetectTexture(renderer.Sprite, _smoothCount, _edgePoints);
    }

    public void DetectTexture(Sprite? sprite, int smooth, List<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (sprite?.Texture is not { } texture)
            return;
        var masks = new bool[texture.Width * texture.Height];
        for (var row = 0; row < texture.Height; row++)
        {
            for (var col = 0; col < texture.Width; col++)
                masks[(row * texture.Width) + col] = PixelMask(texture, (col, row), _alphaCutoff);
        }
        CalculatePath(sprite, masks, smooth, path);
    }

    /// <summary>Whether the pixel (column, row) is opaque at the cut-off: 0 takes any alpha, 1 only full alpha.</summary>
    public static bool PixelMask(Texture2D texture, (int X, int Y) point, float alphaCutoff)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (point.X < 0 || point.Y < 0 || point.X >= texture.Width || point.Y >= texture.Height)
            return false;
        var a = texture.GetPixel(point.X, point.Y).a;
        return alphaCutoff switch
        {
            0f => a != 0f,
            1f => a == 1f,
            _ => a >= alphaCutoff,
        };
    }

    public void CalculatePath(Sprite sprite, bool[] masks, int smooth, List<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ArgumentNullException.ThrowIfNull(masks);
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        var width = sprite.Texture.Width;
        var height = sprite.Texture.Height;
        var head = FindEdgeHead(height, width, masks);
        if (head is null)
            return;
        SearchEdgePoint(head, head, 7, height - 1, width - 1, (width * height) >> 2, masks);
        var size = sprite.Bounds.size;
        float w = MathF.Abs(size.x), h = MathF.Abs(size.y);
        var pivot = sprite.Pivot;
        var point = head;
        do
        {
            path.Add(new Vector3((w * point.c / width) - (pivot.x * w / width), (h * point.r / height) - (pivot.y * h / height), 0f));
            point = point.next;
        }
        while (point is not null && !ReferenceEquals(point, head));
        for (var i = 0; i < smooth; i++)
            SmoothPath(path);
    }

    /// <summary>The first opaque pixel scanning columns left to right, rows bottom up; null when there is none.</summary>
    public static EdgePoint? FindEdgeHead(int row, int col, bool[] masks)
    {
        ArgumentNullException.ThrowIfNull(masks);
        for (var c = 0; c < col; c++)
        {
            for (var r = 0; r < row; r++)
            {
                if (!masks[(r * col) + c])
                    continue;
                var head = new EdgePoint(r, c);
                head.prev = head;
                head.next = head;
                return head;
            }
        }
        return null;
    }

    /// <summary>Follows the boundary from the current point, scanning the neighbours round from the last direction.</summary>
    /// <remarks>The way back is probed last, so the trace walks back out of a one-pixel spur instead of closing at its tip.</remarks>
    public static void SearchEdgePoint(EdgePoint head, EdgePoint curr, int dir, int row, int col, int step, bool[] masks)
    {
        ArgumentNullException.ThrowIfNull(head);
        ArgumentNullException.ThrowIfNull(curr);
        ArgumentNullException.ThrowIfNull(masks);
        while (step > 0)
        {
            var found = -1;
            for (var i = 1; i <= 8; i++)
            {
                var d = (dir + i) % 8;
                int r = curr.r + dir8[d].Row, c = curr.c + dir8[d].Col;
                if (r < 0 || r > row || c < 0 || c > col)
                    continue;
                if (r == head.r && c == head.c)
                {
                    Close(head, curr);
                    return;
                }
                if (masks[(r * (col + 1)) + c])
                {
                    found = d;
                    break;
                }
            }
            if (found < 0)
            {
                Close(head, curr);
                return;
            }
            var next = new EdgePoint(curr.r + dir8[found].Row, curr.c + dir8[found].Col) { prev = curr };
            curr.next = next;
            curr = next;
            dir = (found + 4) % 8;
            step--;
        }
        ConsoleLog.Error("Search step is over!!!");
    }

    /// <summary>Halves the outline: each pair of points becomes its mean (an odd count first repeats the first point).</summary>
    public static void SmoothPath(List<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Count < 2)
            return;
        if (path.Count % 2 == 1)
            path.Add(path[0]);
        var half = path.Count / 2;
        for (var k = 0; k < half; k++)
            path[k] = (path[2 * k] + path[(2 * k) + 1]) * 0.5f;
        path.RemoveRange(half, path.Count - half);
    }

    /// <summary>A new list of the outline's points, in world space when asked.</summary>
    public List<Vector3> GetEdgePoints(bool isWorldSpace) =>
        isWorldSpace ? _edgePoints.Select(p => Transform.TransformPoint(p)).ToList() : new List<Vector3>(_edgePoints);

    private static void Close(EdgePoint head, EdgePoint curr)
    {
        curr.next = head;
        head.prev = curr;
    }
}
