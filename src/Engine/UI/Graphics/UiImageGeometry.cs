namespace Engine;

// Triangle geometry of images in local space (three vertices per triangle): quads, nine slices, tiles and fills.
internal static class UiImageGeometry
{
    private const int MaxTiles = 4096;

    public static void Quad(List<Draw2DVertex> into, Rect r, Rect uv, Colour colour) =>
        Quad(into, r.xMin, r.yMin, r.xMax, r.yMax, uv.xMin, uv.yMin, uv.xMax, uv.yMax, colour);

    public static void Quad(List<Draw2DVertex> into, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Colour colour)
    {
        if (x1 <= x0 || y1 <= y0)
            return;
        var bl = new Draw2DVertex(new Vector2(x0, y0), new Vector2(u0, v0), colour);
        var tl = new Draw2DVertex(new Vector2(x0, y1), new Vector2(u0, v1), colour);
        var tr = new Draw2DVertex(new Vector2(x1, y1), new Vector2(u1, v1), colour);
        var br = new Draw2DVertex(new Vector2(x1, y0), new Vector2(u1, v0), colour);
        into.Add(bl);
        into.Add(tl);
        into.Add(tr);
        into.Add(bl);
        into.Add(tr);
        into.Add(br);
    }

    // border: left, bottom, right, top in local units; uvBorder: the same in texture coordinates.
    public static void Sliced(List<Draw2DVertex> into, Rect r, Rect uv, Vector4 border, Vector4 uvBorder, bool fillCenter, Colour colour)
    {
        var across = border.x + border.z;
        if (across > r.width && across > 0f)
        {
            var k = r.width / across;
            border.x *= k;
            border.z *= k;
        }
        var upDown = border.y + border.w;
        if (upDown > r.height && upDown > 0f)
        {
            var k = r.height / upDown;
            border.y *= k;
            border.w *= k;
        }
        Span<float> xs = [r.xMin, r.xMin + border.x, r.xMax - border.z, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + border.y, r.yMax - border.w, r.yMax];
        Span<float> us = [uv.xMin, uv.xMin + uvBorder.x, uv.xMax - uvBorder.z, uv.xMax];
        Span<float> vs = [uv.yMin, uv.yMin + uvBorder.y, uv.yMax - uvBorder.w, uv.yMax];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                if (!fillCenter && x == 1 && y == 1)
                    continue;
                Quad(into, xs[x], ys[y], xs[x + 1], ys[y + 1], us[x], vs[y], us[x + 1], vs[y + 1], colour);
            }
        }
    }

    public static void Tiled(List<Draw2DVertex> into, Rect r, Vector2 tile, Rect uv, Colour colour)
    {
        if (!(tile.x > 0f) || !(tile.y > 0f))
        {
            Quad(into, r, uv, colour);
            return;
        }
        // Very small tiles over a big rectangle would make huge meshes: grow the tile so at most MaxTiles are drawn.
        var count = MathF.Ceiling(r.width / tile.x) * MathF.Ceiling(r.height / tile.y);
        if (count > MaxTiles)
            tile *= MathF.Sqrt(count / MaxTiles);
        for (var y = r.yMin; y < r.yMax - 1e-4f; y += tile.y)
        {
            var y1 = MathF.Min(y + tile.y, r.yMax);
            var v1 = uv.yMin + (uv.height * ((y1 - y) / tile.y));
            for (var x = r.xMin; x < r.xMax - 1e-4f; x += tile.x)
            {
                var x1 = MathF.Min(x + tile.x, r.xMax);
                var u1 = uv.xMin + (uv.width * ((x1 - x) / tile.x));
                Quad(into, x, y, x1, y1, uv.xMin, uv.yMin, u1, v1, colour);
            }
        }
    }

    // origin 0 starts at the left (horizontal) or bottom (vertical), 1 at the right or top.
    public static void Linear(List<Draw2DVertex> into, Rect r, Rect uv, float amount, bool vertical, int origin, Colour colour)
    {
        amount = FloatMath.Clamp01(amount);
        if (amount <= 0f)
            return;
        float x0 = r.xMin, y0 = r.yMin, x1 = r.xMax, y1 = r.yMax;
        float u0 = uv.xMin, v0 = uv.yMin, u1 = uv.xMax, v1 = uv.yMax;
        var fromFar = origin == 1;
        if (!vertical)
        {
            if (fromFar)
            {
                x0 = x1 - (r.width * amount);
                u0 = u1 - (uv.width * amount);
            }
            else
            {
                x1 = x0 + (r.width * amount);
                u1 = u0 + (uv.width * amount);
            }
        }
        else if (fromFar)
        {
            y0 = y1 - (r.height * amount);
            v0 = v1 - (uv.height * amount);
        }
        else
        {
            y1 = y0 + (r.height * amount);
            v1 = v0 + (uv.height * amount);
        }
        Quad(into, x0, y0, x1, y1, u0, v0, u1, v1, colour);
    }

    // A sweep about the centre, worked out in the unit square so that a quarter of the amount is a quarter of the turn;
    // the fan includes every corner the sweep passes, so its triangles cover the rectangle exactly.
    public static void Radial(List<Draw2DVertex> into, Rect r, Rect uv, float amount, int origin, bool clockwise, Colour colour)
    {
        amount = FloatMath.Clamp01(amount);
        if (amount <= 0f)
            return;
        if (amount >= 1f)
        {
            Quad(into, r, uv, colour);
            return;
        }
        var start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var direction = clockwise ? -1f : 1f;
        var sweep = amount * 360f;
        var centre = Map(r, uv, new Vector2(0.5f, 0.5f), colour);
        var previous = Map(r, uv, Boundary(start), colour);
        // Corners sit at 45 + 90k degrees; walk them in sweep order.
        var firstCornerOffset = Mod((direction * (45f - start)), 90f);
        if (firstCornerOffset == 0f)
            firstCornerOffset = 90f;
        for (var offset = firstCornerOffset; offset < sweep; offset += 90f)
        {
            var corner = Map(r, uv, Boundary(start + (direction * offset)), colour);
            into.Add(centre);
            into.Add(previous);
            into.Add(corner);
            previous = corner;
        }
        var end = Map(r, uv, Boundary(start + (direction * sweep)), colour);
        into.Add(centre);
        into.Add(previous);
        into.Add(end);
    }

    // Where a ray from the centre of the unit square at an angle (degrees) leaves it.
    private static Vector2 Boundary(float degrees)
    {
        var a = degrees * FloatMath.Deg2Rad;
        var c = MathF.Cos(a);
        var s = MathF.Sin(a);
        var t = 0.5f / MathF.Max(MathF.Abs(c), MathF.Abs(s));
        var p = new Vector2(0.5f + (c * t), 0.5f + (s * t));
        // Snap what rounding leaves a hair off the edge, so corners and quarter points are exact.
        return new Vector2(Snap(p.x), Snap(p.y));
    }

    private static float Snap(float v) => MathF.Abs(v) < 1e-5f ? 0f : MathF.Abs(v - 1f) < 1e-5f ? 1f : MathF.Abs(v - 0.5f) < 1e-5f ? 0.5f : v;

    private static Draw2DVertex Map(Rect r, Rect uv, Vector2 unit, Colour colour) => new(
        new Vector2(r.xMin + (r.width * unit.x), r.yMin + (r.height * unit.y)),
        new Vector2(uv.xMin + (uv.width * unit.x), uv.yMin + (uv.height * unit.y)),
        colour);

    private static float Mod(float value, float m)
    {
        var v = value % m;
        return v < 0f ? v + m : v;
    }
}
