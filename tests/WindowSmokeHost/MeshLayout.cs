using Engine;

namespace WindowSmokeHost;

// Where the mesh scene puts its four deformers and what the window test looks for; the test compiles this file too.
// Each deformer has a quarter of the window and an orthographic camera; probes are in that camera's view plane,
// in world units from the view's centre (x right, y up).
internal static class MeshLayout
{
    public const float ViewHalfHeight = 2f;
    public static readonly Colour Sky = Colour.FromBytes(140, 190, 240);
    public static readonly Colour Sand = Colour.FromBytes(225, 190, 120);
    public static readonly Colour Paper = Colour.FromBytes(235, 90, 80);
    public static readonly Colour Bar = Colour.FromBytes(240, 140, 40);
    public static readonly Colour Clay = Colour.FromBytes(170, 70, 200);

    // Bottom-left corners of the quarters (viewport fractions, origin bottom left).
    public static readonly Vector2 PressView = new(0f, 0.5f);
    public static readonly Vector2 SheetView = new(0.5f, 0.5f);
    public static readonly Vector2 BenderView = new(0f, 0f);
    public static readonly Vector2 MorphView = new(0.5f, 0f);

    // Points only the deformation covers (true) or uncovers (false).
    public static readonly Probe[] Probes =
    [
        new("the dent under the ball, left of it", PressView, new Vector2(-0.7f, -0.6f), true, Sand),
        new("the dent under the ball, right of it", PressView, new Vector2(0.7f, -0.6f), true, Sand),
        new("the peeled flap above the sheet", SheetView, new Vector2(0f, 1.1f), true, Paper),
        new("the bent bar's end", BenderView, new Vector2(-0.7f, 0.9f), true, Bar),
        new("where the straight bar's end was", BenderView, new Vector2(0.7f, 1.35f), false, Bar),
        new("the morphed shape's top", MorphView, new Vector2(0f, 1.6f), true, Clay),
        new("where the start shape's side was", MorphView, new Vector2(0.85f, 0f), false, Clay),
    ];

    // A probe as a fraction of the window, for a window of the given aspect (width / height).
    public static Vector2 ToWindow(Probe probe, float aspect) => new(
        probe.View.x + 0.25f + (probe.At.x / (2f * ViewHalfHeight * aspect) * 0.5f),
        probe.View.y + 0.25f + (probe.At.y / (2f * ViewHalfHeight) * 0.5f));

    public readonly record struct Probe(string What, Vector2 View, Vector2 At, bool Covered, Colour Colour);
}
