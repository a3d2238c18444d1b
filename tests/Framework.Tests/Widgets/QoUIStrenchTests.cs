/*
 * Checks the size that QoUIStrench gives a UI rectangle so that it covers the screen while keeping
 * the design aspect. The design size comes from a GameApp in the scene, or is 750 by 1334 without
 * one, and the screen size comes from ScreenInfo. Each test sets these up first and adds the
 * component last, since the result is read with no frame run in between.
 */
using Engine;
using Vek;

namespace Framework.Tests.Widgets;

public sealed class QoUIStrenchTests : IDisposable
{
    private readonly TestChecks m_checks;

    public QoUIStrenchTests()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        EngineHost.Create();
    }

    public void Dispose()
    {
        EngineHost.Current?.Dispose();
        m_checks.End();
    }

    /// <summary>
    /// Taller screen, 1080 x 2340: the height is 750 / (1080 / 2340) = 1625 and the width 1625 *
    /// 750 / 1334 = 913.6, cut to 913. Landscape, 1920 x 1080: the width is 1334 * 1920 / 1080 =
    /// 2371.6, cut to 2371, and the height follows from that cut width as 4217.
    /// </summary>
    [Theory]
    [InlineData(750f, 1334f, 1080, 1920, 750, 1334)] // 0.5625 counts as wider than 750 / 1334
    [InlineData(750f, 1334f, 720, 1280, 750, 1334)]
    [InlineData(750f, 1334f, 1080, 2340, 913, 1625)] // taller: the height grows
    [InlineData(750f, 1334f, 1920, 1080, 2371, 4217)] // landscape: the width grows to the screen's aspect
    [InlineData(750f, 1334f, 750, 1334, 750, 1334)]
    [InlineData(1080f, 1920f, 1080, 2340, 1316, 2340)] // the reference comes from the GameApp
    public void The_panel_covers_the_screen_at_the_design_aspect(float w, float h, int screenW, int screenH, int width, int height)
    {
        var app = new SceneObject("GameApp").AddComponent<GameApp>();
        app.SCREEN_WIDTH = w;
        app.SCREEN_HEIGHT = h;
        ScreenInfo.SetSize(screenW, screenH);

        var panel = new SceneObject("Panel");
        var rect = panel.AddComponent<UiRect>();
        panel.AddComponent<QoUIStrench>();

        Assert.Equal(new Vector2(width, height), rect.SizeDelta);
        Assert.Empty(m_checks.Lines);
    }

    [Fact]
    public void Without_a_game_app_the_design_size_is_750_by_1334_with_an_error_line()
    {
        m_checks.Expect("QoUIStrench: no GameApp in the scene, sizing from 750 x 1334");
        ScreenInfo.SetSize(1080, 2340);
        var panel = new SceneObject("Panel");
        var rect = panel.AddComponent<UiRect>();
        panel.AddComponent<QoUIStrench>();

        Assert.Equal(new Vector2(913, 1625), rect.SizeDelta);
        Assert.Contains(m_checks.Lines, l => l.Text.Contains("no GameApp", StringComparison.Ordinal));
    }

    [Fact]
    public void An_object_without_a_ui_rectangle_is_left_alone()
    {
        var plain = new SceneObject("Plain");
        plain.AddComponent<QoUIStrench>();

        // The component must not add a rectangle of its own either.
        Assert.Null(plain.GetComponent<UiRect>());
        Assert.Empty(m_checks.Lines);
    }
}
