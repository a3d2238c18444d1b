using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.Tween;

// Bundle "tweens": a page with one tween component per behaviour under test. Scale loops last 0.2 s and go from
// scale 1 to 2 (x only matters): "yoyo" (3 loops), "increment" (3 loops), "once" (1 loop), "mover" (forever, disabled
// by the test); "fade" takes a fade group from 1 to 0.5 once.
public sealed class TweenContentSource : IContentSource
{
    public const string Bundle = "tweens";
    public const string Page = "tweenPage";
    public const string Yoyo = "yoyo";
    public const string Increment = "increment";
    public const string Once = "once";
    public const string Mover = "mover";
    public const string Fade = "fade";

    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        AppSavedTypes.Register();
        var page = new SceneObject(Page);
        Scale(page, Yoyo, 3, LoopType.Yoyo);
        Scale(page, Increment, 3, LoopType.Increment);
        Scale(page, Once, 1, LoopType.Repeat);
        Scale(page, Mover, 0, LoopType.Repeat);
        var fade = Child(page, Fade);
        fade.AddComponent<UiFadeGroup>();
        var fadeTween = fade.AddComponent<DoFadeTween>();
        fadeTween.type = TweenTargetType.To;
        fadeTween.target = 0.5f;
        fadeTween.duration = 0.2f;
        build.AddTemplate(Bundle, $"Assets/Tweens/{Page}.template", page);
    }

    private static void Scale(SceneObject page, string name, int loops, LoopType loopType)
    {
        var tween = Child(page, name).AddComponent<DoScaleTween>();
        tween.type = TweenTargetType.To;
        tween.target = new Vector3(2f, 2f, 2f);
        tween.duration = 0.2f;
        tween.loopAmount = loops;
        tween.loopType = loopType;
    }

    private static SceneObject Child(SceneObject page, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(page.Transform, false);
        return child;
    }
}
