using ContentBuilder;
using Engine;
using Framework.Tests.BundleManager;
using Vek;

namespace Framework.Tests.Tween;

// The tween components as a scene carries them: built by the content pipeline, loaded from a bundle and stepped on a
// manual clock. Nothing sets the runner up; the first case makes it.
public sealed class TweenComponentTests : IDisposable
{
    private readonly ManagerScope m_content;
    private readonly SceneObject m_page;

    public TweenComponentTests()
    {
        EngineHost.Current?.Dispose();
        var folder = Path.Combine(Path.GetTempPath(), "vek-tweens-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        ContentPipeline.BuildInto([new TweenContentSource()], folder);
        m_content = new ManagerScope(content: folder);
        AssetBundleManager.Initialize();
        var template = AssetBundleManager.LoadResource<SceneObject>(TweenContentSource.Bundle, TweenContentSource.Page)!;
        Assert.False(CustomTween.IsInitialised);
        m_page = EngineObject.Copy((SceneObject)template.asset!);
    }

    public void Dispose()
    {
        m_content.Dispose();
    }

    private Transform Part(string name) => m_page.Transform.Find(name)!;

    [Fact]
    public void Loops_run_as_designed_with_no_set_up_call()
    {
        Assert.True(CustomTween.IsInitialised);
        var yoyo = Part(TweenContentSource.Yoyo);
        var increment = Part(TweenContentSource.Increment);
        var once = Part(TweenContentSource.Once);

        var yoyoX = new List<float>();
        var incrementX = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            m_content.Step(1, 0.1f);
            yoyoX.Add(MathF.Round(yoyo.LocalScale.x, 2));
            incrementX.Add(MathF.Round(increment.LocalScale.x, 2));
        }

        // Each loop takes 0.2 s (two steps), and a loop's next case takes its first step in the very pass the last
        // one ended, so samples between loops are half way. Yoyo: 1 → 2, 2 → 1, 1 → 2; increment: 1 → 2 → 3 → 4.
        Assert.Equal([1.5f, 1.5f, 1.5f, 2f, 2f, 2f, 2f, 2f], yoyoX);
        Assert.Equal([1.5f, 2.5f, 3.5f, 4f, 4f, 4f, 4f, 4f], incrementX);
        Assert.Equal(2f, once.LocalScale.x);
        Assert.Equal(0.5f, UiFadeGroupOf(TweenContentSource.Fade).Alpha, 3);
    }

    [Fact]
    public void Disabling_stops_a_loop_where_it_stands_and_enabling_starts_it_again()
    {
        var mover = Part(TweenContentSource.Mover);
        var tween = mover.Owner.GetComponent<DoScaleTween>()!;
        m_content.Step(1, 0.1f);
        var case1 = tween.tweenCase!;

        tween.Enabled = false;
        var stoppedAt = mover.LocalScale.x;
        m_content.Step(5, 0.1f);

        Assert.False(case1.isActive);
        Assert.Equal(stoppedAt, mover.LocalScale.x);
        tween.Enabled = true;
        Assert.Equal(1f, mover.LocalScale.x);
        Assert.NotSame(case1, tween.tweenCase);
    }

    private UiFadeGroup UiFadeGroupOf(string name) => Part(name).Owner.GetComponent<UiFadeGroup>()!;
}
