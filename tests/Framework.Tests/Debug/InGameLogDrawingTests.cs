using Engine;
using Vek;

namespace Framework.Tests.DebugTargets;

public sealed class InGameLogDrawingTests : IDisposable
{
    private readonly InGameLogScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    // The default screen is 750 x 1334; circles are drawn around its centre with the primary button held.
    private static readonly Vector2 Centre = new(375f, 667f);

    private void Hold(IEnumerable<Vector2> points)
    {
        foreach (var p in points)
            m_scope.Frame(s => s.MouseDown(0, p));
        m_scope.Frame(s => s.MouseAt(Centre));
    }

    private static IEnumerable<Vector2> Circle(float radius, float turns, int steps) =>
        Enumerable.Range(0, steps + 1).Select(i =>
        {
            var a = turns * 2f * MathF.PI * i / steps;
            return Centre + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        });

    private static IEnumerable<Vector2> Line(Vector2 from, Vector2 to, int steps) =>
        Enumerable.Range(0, steps + 1).Select(i => Vector2.LerpUnclamped(from, to, (float)i / steps));

    public static TheoryData<string, bool> Gestures => new()
    {
        // A quarter of the perimeter, (750 + 1334) / 2, is a radius of about 166 pixels.
        { "circle", true },
        { "small circle", false },
        { "straight swipe", false },
        { "swipe there and back", false },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Only_a_circle_opens_the_console(string gesture, bool opens)
    {
        var path = gesture switch
        {
            "circle" => Circle(166f, 1.1f, 30),
            "small circle" => Circle(60f, 1.1f, 30),
            "straight swipe" => Line(new Vector2(20f, 600f), new Vector2(730f, 700f), 30),
            _ => Line(new Vector2(60f, 667f), new Vector2(690f, 667f), 15).Concat(Line(new Vector2(690f, 667f), new Vector2(60f, 667f), 15)),
        };
        Hold(path);
        Assert.Equal(opens, m_scope.Console.show);
    }

    [Fact]
    public void Closed_it_draws_only_the_frame_rate_when_asked()
    {
        m_scope.Frame();
        Assert.DoesNotContain(InGameLogScope.DrawnTexts(), t => t.StartsWith("fps = ", StringComparison.Ordinal));
        m_scope.Console.alwaysShowFps = true;
        m_scope.Frame();
        Assert.Equal(["fps = 0"], InGameLogScope.DrawnTexts());
    }

    [Fact]
    public void Open_it_draws_the_tool_bar_the_rows_and_the_selected_stack_trace()
    {
        var console = m_scope.Console;
        console.show = true;
        console.CaptureLog("第一行日志", "at Game.Start()", LogKind.Log);
        console.CaptureLog("second", "", LogKind.Warning);
        m_scope.Frame();

        var texts = InGameLogScope.DrawnTexts();
        foreach (var label in new[] { "Clear", "Collapse", "Clear On New\nScene Loaded", "Always\nShow Fps", "  Hide  ", "第一行日志", "second", "stacktrace is empty" })
            Assert.Contains(label, texts);
        Assert.Contains(texts, t => t.StartsWith("fps = ", StringComparison.Ordinal));

        // The first row sits just under the 64-pixel tool bar; the input's y runs up from the bottom.
        var row = new Vector2(200f, ScreenInfo.Height - 64f - 15f);
        m_scope.Frame(s => s.MouseDown(0, row));
        m_scope.Frame(s => s.MouseAt(row));
        m_scope.Frame();
        Assert.Same(console.currentLog[0], console.selectedLog);
        Assert.Contains("第一行日志\nat Game.Start()", InGameLogScope.DrawnTexts());

        var hide = new Vector2(ScreenInfo.Width - 20f, ScreenInfo.Height - 20f);
        m_scope.Frame(s => s.MouseDown(0, hide));
        m_scope.Frame(s => s.MouseAt(hide));
        Assert.False(console.show);
    }

    [Fact]
    public void The_frame_rate_label_draws_two_digits_at_the_top_right()
    {
        var counter = new SceneObject("Fps").AddComponent<FPSCounter>();
        m_scope.Frame();
        m_scope.Frame();
        Assert.Equal(50f, counter.fps, 0.01f);
        var item = Assert.Single(GuiSystem.Batch.Items.ToArray(), i => i.Kind == Draw2DKind.Text && i.Text == "50");
        Assert.Equal(FontStyle.Bold, item.FontStyle);
        Assert.True(item.Rect.xMax <= ScreenInfo.Width && item.Rect.xMax > ScreenInfo.Width - 20f && item.Rect.y >= ScreenInfo.Height - 20f);
    }
}
