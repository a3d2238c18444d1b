using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>
/// The centre line of a course: straight legs joined by square corners. A point of the course is named by its
/// distance along the line, `s` (equal to world z on the first leg), and its sideways offset, `u` (positive to the
/// right seen along the line, as the edge lines take it).
/// </summary>
public sealed class CourseLine
{
    private readonly List<CourseLeg> m_legs;

    private CourseLine(List<CourseLeg> legs) => m_legs = legs;

    /// <summary>The legs in order; each starts where the one before ends.</summary>
    public IReadOnlyList<CourseLeg> Legs => m_legs;

    /// <summary>The line's points: the first leg's start, then every leg's end.</summary>
    public IReadOnlyList<Vector3> Points => [m_legs[0].Start, .. m_legs.Select(l => l.End)];

    /// <summary>Distance along the line of each corner (the end of every leg but the last).</summary>
    public IReadOnlyList<float> Corners => m_legs.Take(m_legs.Count - 1).Select(l => l.To).ToList();

    /// <summary>The line through <paramref name="points"/> on the ground; the first point's `s` is <paramref name="from"/>.</summary>
    /// <exception cref="ArgumentException">Fewer than two points.</exception>
    public static CourseLine Through(IReadOnlyList<Vector3> points, float from)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 2)
            throw new ArgumentException("a course line needs at least two points", nameof(points));
        var legs = new List<CourseLeg>();
        var s = from;
        for (var i = 1; i < points.Count; i++)
        {
            var a = new Vector3(points[i - 1].x, 0f, points[i - 1].z);
            var b = new Vector3(points[i].x, 0f, points[i].z);
            var length = (b - a).Magnitude;
            if (length < 1e-4f)
                continue;
            var heading = Yaw(b - a);
            // Points in line make one leg.
            if (legs.Count > 0 && MathF.Abs(Turn(legs[^1].Heading, heading)) < 0.5f)
            {
                var last = legs[^1];
                legs[^1] = last with { Length = last.Length + length };
            }
            else
            {
                legs.Add(new CourseLeg(a, heading, length, s));
            }
            s += length;
        }
        if (legs.Count == 0)
            throw new ArgumentException("a course line needs two distinct points", nameof(points));
        return new CourseLine(legs);
    }

    /// <summary>The world point at distance <paramref name="s"/> along the line and <paramref name="u"/> to its right.</summary>
    public Vector3 At(float s, float u) => LegAt(s).At(s, u);

    /// <summary>The leg that holds distance <paramref name="s"/> (the first or last one beyond the ends).</summary>
    public CourseLeg LegAt(float s)
    {
        for (var i = 0; i < m_legs.Count - 1; i++)
        {
            if (s < m_legs[i].To)
                return m_legs[i];
        }
        return m_legs[^1];
    }

    /// <summary>The heading of the line at distance <paramref name="s"/>.</summary>
    public float HeadingAt(float s) => LegAt(s).Heading;

    /// <summary>Where a ground point lies on the course: its leg, distance along the line and offset to the right.</summary>
    public (int Leg, float S, float U) Locate(Vector3 point)
    {
        var best = (Leg: 0, S: 0f, U: 0f);
        var bestOver = float.MaxValue;
        for (var i = 0; i < m_legs.Count; i++)
        {
            var leg = m_legs[i];
            var d = new Vector3(point.x - leg.Start.x, 0f, point.z - leg.Start.z);
            var t = Vector3.Dot(d, leg.Direction);
            var u = Vector3.Dot(d, leg.Right);
            // How far the point lies beyond the leg's ends (the first and last legs run on for ever) or beside its
            // platforms; nearer the line wins a tie, as in a corner's square.
            var over = MathF.Max(i > 0 ? -t : 0f, i < m_legs.Count - 1 ? t - leg.Length : 0f);
            over = MathF.Max(over, 0f) + MathF.Max(MathF.Abs(u) - LevelGenerator.HalfWidth, 0f) + (MathF.Abs(u) * 1e-3f);
            if (over < bestOver)
            {
                bestOver = over;
                best = (i, leg.From + t, u);
            }
        }
        return best;
    }

    /// <summary>The points of the line from <paramref name="from"/> to <paramref name="to"/>, its corners between included.</summary>
    public IReadOnlyList<Vector3> Between(float from, float to)
    {
        var points = new List<Vector3> { At(from, 0f) };
        points.AddRange(Corners.Where(c => c > from + 1e-3f && c < to - 1e-3f).Select(c => At(c, 0f)));
        points.Add(At(to, 0f));
        return points;
    }

    /// <summary>The heading of a ground direction, degrees, yaw = atan2(x, z).</summary>
    public static float Yaw(Vector3 d) => MathF.Atan2(d.x, d.z) * 180f / MathF.PI;

    /// <summary>The signed turn from heading <paramref name="from"/> to <paramref name="to"/>, in (-180, 180].</summary>
    public static float Turn(float from, float to)
    {
        var turn = (to - from) % 360f;
        if (turn > 180f)
            turn -= 360f;
        else if (turn <= -180f)
            turn += 360f;
        return turn;
    }
}
