/*
 * Builds the content that PresentationContentTests loads: Contribute adds a sound template, a
 * sound and a complete page to bundle "audio". The public constants are shared with those tests,
 * which use them to find the page and to check the icon count, the sound name and the picture
 * size.
 */
using ContentBuilder;
using Engine;
using Framework.Tests.SoundManager;
using Vek;

namespace Framework.Tests.Presentation;

// Bundle "Audio": the sound manager's effect template, the capture sound, and a page carrying a currency effect
// (hidden icon template, both targets, curves, non-zero flight times) and a screenshot manager whose zone sits
// on the page's canvas.
public sealed class PresentationContentSource : IContentSource
{
    public const string PageName = "currencyPage";
    public const string ShotSound = "takeshot";
    public const int IconCount = 4;
    public static readonly Vector2 ZoneSize = new(100f, 120f);

    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var effect = new SceneObject("soundEffect");
        effect.AddComponent<AudioSource>();
        build.AddTemplate("audio", "Assets/Res/Audio/soundEffect.template", effect);
        var shot = build.AddAudio("audio", $"Assets/Res/Audio/{ShotSound}.wav", SoundContentSource.Wav(0.25f));

        var page = new SceneObject(PageName);
        page.AddComponent<UiCanvas>();
        var icon = Child(page, "Icon", Vector3.Zero);
        // The template only serves to be copied, so it stays hidden and does not show up as an
        // extra icon.
        icon.Owner.SetActive(false);
        var collect = page.AddComponent<UICurrencyCollect>();
        collect.iconTemplate = icon;
        collect.startTarget = Child(page, "Start", new Vector3(0f, -100f, 0f));
        collect.collectTarget = Child(page, "Collect", new Vector3(200f, 500f, 0f));
        collect.cnt = IconCount;
        collect.range = 40f;
        collect.timeToStop = 0.1f;
        // With the 0.1 s stop, a flight of 0.2 to 0.3 s fits easily into the 1.2 s that the page
        // test steps through.
        collect.minTimeToCollect = 0.2f;
        collect.maxTimeToCollect = 0.3f;
        collect.endScale = 0.6f;
        collect.currencyExpType = CurrencyExpType.kExpo;
        collect.expTime = 0.08f;
        collect.flyCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        collect.expCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

        var zone = Child(page, "zone", Vector3.Zero).Owner.AddComponent<UiRect>();
        // The capture test expects a texture of exactly this size, 100 by 120 pixels.
        zone.SizeDelta = ZoneSize;
        var shots = page.AddComponent<ScreenshotManager>();
        shots.zone = zone;
        shots.takeshotSound = shot;
        build.AddTemplate("audio", $"Assets/Res/Audio/{PageName}.template", page);
    }

    /// <summary>
    /// The parent is set without keeping the world position, and the position is then written as a
    /// local one, so offsets are relative to the page.
    /// </summary>
    private static Transform Child(SceneObject parent, string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = position;
        return obj.Transform;
    }
}
