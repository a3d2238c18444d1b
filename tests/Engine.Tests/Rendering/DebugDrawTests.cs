/*
 * Draws three shapes with different lifetimes into the static DebugDraw list, then steps frames
 * and watches the count fall from 3 to 0.
 */
namespace Engine.Tests.Rendering;

public sealed class DebugDrawTests
{
    [Fact]
    public void Shapes_last_one_drawn_frame_or_their_duration()
    {
        using var scope = new RenderScope();
        DebugDraw.Line(Vector3.Zero, Vector3.One, Colour.Red);
        DebugDraw.WireSphere(Vector3.Zero, 2f, Colour.Green, durationSeconds: 0.25f);
        DebugDraw.WireCube(Vector3.Zero, Vector3.One, Colour.Blue, durationSeconds: 1f);
        var shapes = new List<DebugShape>();
        DebugDraw.GetShapes(shapes);
        Assert.Equal([DebugShapeKind.Line, DebugShapeKind.WireSphere, DebugShapeKind.WireCube], shapes.Select(s => s.Kind));
        // A sphere keeps its radius in B, repeated on the three axes.
        Assert.Equal(new Vector3(2f, 2f, 2f), shapes[1].B);

        scope.Frame();
        Assert.Equal(2, DebugDraw.Count);
        scope.Frames(3);
        Assert.Equal(1, DebugDraw.Count);
        scope.Frames(10);
        Assert.Equal(0, DebugDraw.Count);

        DebugDraw.Enabled = false;
        DebugDraw.Ray(Vector3.Zero, Vector3.Up, Colour.White);
        // Switched back on before counting, so a zero shows the ray was dropped when drawn, not
        // merely hidden.
        DebugDraw.Enabled = true;
        Assert.Equal(0, DebugDraw.Count);
    }
}
