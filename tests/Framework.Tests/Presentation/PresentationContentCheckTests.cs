/*
 * Feeds the content pipeline one source holding two broken set-ups and expects a single
 * ContentBuildException that names both. BadPages puts one fault in a template and the other in a
 * scene, so both kinds of content have to be checked.
 */
using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.Presentation;

// Set-ups that would fail silently in the game are refused when the content is built.
public sealed class PresentationContentCheckTests
{
    [Fact]
    public void A_wrapper_without_an_animator_and_an_effect_without_icons_fail_the_build()
    {
        EngineHost.Current?.Dispose();
        var folder = Path.Combine(Path.GetTempPath(), "vek-presentation-bad-" + Guid.NewGuid().ToString("N"));

        // Both messages are looked for in the same exception, so the build must gather its
        // problems instead of stopping at the first.
        var error = Assert.Throws<ContentBuildException>(() => ContentPipeline.BuildInto([new BadPages()], folder));

        Assert.Contains("'Prop' has an AniWrapper but no Animator", error.Message, StringComparison.Ordinal);
        Assert.Contains("UICurrencyCollect with cnt 0", error.Message, StringComparison.Ordinal);
        // A refused build must leave no output folder behind that could be loaded later.
        Assert.False(Directory.Exists(folder));
    }

    private sealed class BadPages : IContentSource
    {
        public void Contribute(ContentBuild build)
        {
            var prop = new SceneObject("Prop");
            prop.AddComponent<AniWrapper>();
            build.AddTemplate("audio", "Assets/Res/Audio/prop.template", prop);

            build.AddScene("level", "Assets/Res/Level/reward.scene", _ =>
            {
                var page = new SceneObject("Reward");
                page.AddComponent<UICurrencyCollect>().cnt = 0;
            });
        }
    }
}
