/*
 * Rebuilds a mesh as a strip that faces a given eye position. One pass measures the polyline's
 * length, a second writes a vertex pair per point with width and colour blended by distance
 * travelled, and a third joins neighbouring pairs into quads. The result depends on the eye, so it
 * goes stale when the eye or the points move.
 */
namespace Engine;

// A camera-facing strip along a polyline: two vertices per point, spread across the line and the view direction.
internal static class RibbonBuilder
{
    public static void Build(Mesh mesh, ReadOnlySpan<Vector3> points, bool loop, Vector3 eye, float startWidth, float endWidth,
        Colour startColour, Colour endColour, bool tile)
    {
        // A closed loop repeats its first point: four points give n = 5, and Point wraps index 4
        // back to 0. The repeat needs its own vertices because it ends at t = 1 while the first
        // starts at 0.
        var n = points.Length + (loop && points.Length > 2 ? 1 : 0);
        var total = 0f;
        for (var i = 1; i < n; i++)
            total += Vector3.Distance(Point(points, i - 1), Point(points, i));
        var vertices = mesh.EditVertices(n * 2);
        var uvs = mesh.EditUvs(n * 2);
        var colours = mesh.EditColours(n * 2);
        var normals = mesh.EditNormals(n * 2);
        var along = 0f;
        for (var i = 0; i < n; i++)
        {
            var p = Point(points, i);
            if (i > 0)
                along += Vector3.Distance(Point(points, i - 1), p);
            var prev = i > 0 ? Point(points, i - 1) : p;
            var next = i < n - 1 ? Point(points, i + 1) : p;
            var direction = (next - prev).Normalized;
            var toEye = (eye - p).Normalized;
            var side = Vector3.Cross(direction, toEye).Normalized;
            // The cross product vanishes where the strip runs straight at the eye, so world up
            // stands in.
            if (side.SqrMagnitude == 0f)
                side = Vector3.Cross(direction, Vector3.Up).Normalized;
            var t = total > 0f ? along / total : 0f;
            var half = FloatMath.LerpUnclamped(startWidth, endWidth, t) * 0.5f;
            // Two units along a strip 8 long, u is 2 when tiled and 0.25 when stretched.
            var u = tile ? along : t;
            vertices[i * 2] = p + (side * half);
            vertices[(i * 2) + 1] = p - (side * half);
            uvs[i * 2] = new Vector2(u, 1f);
            uvs[(i * 2) + 1] = new Vector2(u, 0f);
            colours[i * 2] = colours[(i * 2) + 1] = Colour.LerpUnclamped(startColour, endColour, t);
            normals[i * 2] = normals[(i * 2) + 1] = toEye;
        }
        var tris = mesh.EditTriangles(Math.Max(0, n - 1) * 6);
        for (var i = 0; i < n - 1; i++)
        {
            int a = i * 2, b = a + 1, c = a + 2, d = a + 3;
            // Wind each quad clockwise as seen from the eye.
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            // Only the first triangle is tested; its answer orders both.
            var flip = Vector3.Dot(face, eye - vertices[a]) < 0f;
            var k = i * 6;
            tris[k] = a; tris[k + 1] = flip ? c : b; tris[k + 2] = flip ? b : c;
            tris[k + 3] = b; tris[k + 4] = flip ? c : d; tris[k + 5] = flip ? d : c;
        }
        mesh.EndEdit(indicesChanged: true);
    }

    private static Vector3 Point(ReadOnlySpan<Vector3> points, int i) => points[i % points.Length];
}
