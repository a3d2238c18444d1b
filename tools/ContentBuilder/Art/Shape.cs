namespace ContentBuilder.Art;

/// <summary>
/// A 2D shape given by its signed distance in pixels (negative inside), in canvas coordinates: x to the right,
/// y down from the top-left corner. Distances drive anti-aliasing, borders and soft shadows alike.
/// </summary>
public sealed class Shape
{
    private readonly Func<float, float, float> m_distance;

    private Shape(Func<float, float, float> distance) => m_distance = distance;

    /// <summary>Signed distance from the point to the shape's edge; negative inside.</summary>
    public float Distance(float x, float y) => m_distance(x, y);

    /// <summary>Wraps a custom distance function.</summary>
    public static Shape FromDistance(Func<float, float, float> distance)
    {
        ArgumentNullException.ThrowIfNull(distance);
        return new Shape(distance);
    }

    /// <summary>A disc.</summary>
    public static Shape Circle(float cx, float cy, float radius) =>
        new((x, y) => MathF.Sqrt(Sq(x - cx) + Sq(y - cy)) - radius);

    /// <summary>An axis-aligned ellipse (distance approximated well enough for edge smoothing).</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry)
    {
        var scale = MathF.Min(rx, ry);
        return new((x, y) => (MathF.Sqrt(Sq((x - cx) / rx) + Sq((y - cy) / ry)) - 1f) * scale);
    }

    /// <summary>An axis-aligned rectangle with rounded corners, given by its top-left corner and size.</summary>
    public static Shape RoundedRect(float left, float top, float width, float height, float radius)
    {
        var hx = width / 2f;
        var hy = height / 2f;
        var cx = left + hx;
        var cy = top + hy;
        radius = Math.Clamp(radius, 0f, MathF.Min(hx, hy));
        return new((x, y) =>
        {
            var qx = MathF.Abs(x - cx) - (hx - radius);
            var qy = MathF.Abs(y - cy) - (hy - radius);
            var outside = MathF.Sqrt(Sq(MathF.Max(qx, 0f)) + Sq(MathF.Max(qy, 0f)));
            return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
        });
    }

    /// <summary>An axis-aligned rectangle with sharp corners.</summary>
    public static Shape Rect(float left, float top, float width, float height) => RoundedRect(left, top, width, height, 0f);

    /// <summary>A line segment with round caps, <paramref name="thickness"/> wide.</summary>
    public static Shape Capsule(float x0, float y0, float x1, float y1, float thickness)
    {
        var r = thickness / 2f;
        return new((x, y) => SegmentDistance(x, y, x0, y0, x1, y1) - r);
    }

    /// <summary>A connected line through the points with round joins and caps.</summary>
    public static Shape Polyline(float thickness, params (float X, float Y)[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 2)
            throw new ArgumentException("A polyline needs at least two points.", nameof(points));
        var r = thickness / 2f;
        return new((x, y) =>
        {
            var best = float.MaxValue;
            for (var i = 1; i < points.Length; i++)
                best = MathF.Min(best, SegmentDistance(x, y, points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y));
            return best - r;
        });
    }

    /// <summary>A closed polygon (any winding; it may be concave).</summary>
    public static Shape Polygon(params (float X, float Y)[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 3)
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        var v = points.ToArray();
        return new((x, y) =>
        {
            var d = Sq(x - v[0].X) + Sq(y - v[0].Y);
            var sign = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var ex = v[j].X - v[i].X;
                var ey = v[j].Y - v[i].Y;
                var wx = x - v[i].X;
                var wy = y - v[i].Y;
                var t = Math.Clamp(((wx * ex) + (wy * ey)) / ((ex * ex) + (ey * ey)), 0f, 1f);
                d = MathF.Min(d, Sq(wx - (ex * t)) + Sq(wy - (ey * t)));
                var c1 = y >= v[i].Y;
                var c2 = y < v[j].Y;
                var c3 = ex * wy > ey * wx;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                    sign = -sign;
            }
            return sign * MathF.Sqrt(d);
        });
    }

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points)
    {
        var vertices = new (float, float)[points * 2];
        for (var i = 0; i < vertices.Length; i++)
        {
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / points);
            var r = i % 2 == 0 ? outer : inner;
            vertices[i] = (cx + (r * MathF.Cos(angle)), cy + (r * MathF.Sin(angle)));
        }
        return Polygon(vertices);
    }

    /// <summary>A regular polygon with <paramref name="sides"/> corners, the first at <paramref name="startDegrees"/> (0 = right, clockwise on screen).</summary>
    public static Shape RegularPolygon(float cx, float cy, float radius, int sides, float startDegrees)
    {
        var vertices = new (float, float)[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = (startDegrees * MathF.PI / 180f) + (i * 2f * MathF.PI / sides);
            vertices[i] = (cx + (radius * MathF.Cos(angle)), cy + (radius * MathF.Sin(angle)));
        }
        return Polygon(vertices);
    }

    /// <summary>A pie slice between two screen angles in degrees (0 = right, 90 = down), clockwise from <paramref name="fromDegrees"/>.</summary>
    public static Shape Wedge(float cx, float cy, float radius, float fromDegrees, float toDegrees)
    {
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(toDegrees - fromDegrees) / 6f));
        var points = new List<(float, float)> { (cx, cy) };
        // The rim is pushed out a little so the polygon's flat sides stay outside the circle it is cut with.
        var rim = radius / MathF.Cos(MathF.PI / 180f * MathF.Abs(toDegrees - fromDegrees) / steps / 2f) + 2f;
        for (var i = 0; i <= steps; i++)
        {
            var angle = (fromDegrees + ((toDegrees - fromDegrees) * i / steps)) * MathF.PI / 180f;
            points.Add((cx + (rim * MathF.Cos(angle)), cy + (rim * MathF.Sin(angle))));
        }
        return Polygon([.. points]).Intersect(Circle(cx, cy, radius));
    }

    /// <summary>Everything inside either shape.</summary>
    public Shape Union(Shape other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return new((x, y) => MathF.Min(m_distance(x, y), other.m_distance(x, y)));
    }

    /// <summary>Everything inside both shapes.</summary>
    public Shape Intersect(Shape other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return new((x, y) => MathF.Max(m_distance(x, y), other.m_distance(x, y)));
    }

    /// <summary>This shape with <paramref name="other"/> cut out of it.</summary>
    public Shape Subtract(Shape other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return new((x, y) => MathF.Max(m_distance(x, y), -other.m_distance(x, y)));
    }

    /// <summary>The shape grown outward by <paramref name="amount"/> pixels (shrunk when negative); corners round off.</summary>
    public Shape Grow(float amount) => new((x, y) => m_distance(x, y) - amount);

    /// <summary>A band <paramref name="width"/> wide centred on the edge.</summary>
    public Shape Outline(float width) => new((x, y) => MathF.Abs(m_distance(x, y)) - (width / 2f));

    /// <summary>A band <paramref name="width"/> wide just inside the edge.</summary>
    public Shape InnerBand(float width) => Subtract(Grow(-width));

    /// <summary>The shape moved by (dx, dy).</summary>
    public Shape Translate(float dx, float dy) => new((x, y) => m_distance(x - dx, y - dy));

    /// <summary>The shape turned about (cx, cy) by <paramref name="degrees"/>, clockwise on screen.</summary>
    public Shape Rotate(float degrees, float cx, float cy)
    {
        var a = degrees * MathF.PI / 180f;
        var cos = MathF.Cos(a);
        var sin = MathF.Sin(a);
        return new((x, y) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            return m_distance(cx + (dx * cos) + (dy * sin), cy - (dx * sin) + (dy * cos));
        });
    }

    /// <summary>The shape mirrored about the vertical line x = <paramref name="axis"/>.</summary>
    public Shape MirrorX(float axis) => new((x, y) => m_distance((2f * axis) - x, y));

    /// <summary>The shape together with its mirror image about x = <paramref name="axis"/>.</summary>
    public Shape Symmetric(float axis) => Union(MirrorX(axis));

    private static float SegmentDistance(float x, float y, float x0, float y0, float x1, float y1)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var lengthSq = (dx * dx) + (dy * dy);
        var t = lengthSq <= 0f ? 0f : Math.Clamp((((x - x0) * dx) + ((y - y0) * dy)) / lengthSq, 0f, 1f);
        return MathF.Sqrt(Sq(x - (x0 + (dx * t))) + Sq(y - (y0 + (dy * t))));
    }

    private static float Sq(float v) => v * v;
}
