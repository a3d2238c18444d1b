using Engine;
using Vek;

namespace ContentBuilder;

// Set-ups of presentation components that would fail silently in the game: an animation wrapper with no animator
// plays nothing, and a currency effect with no icons never calls its completion, so its screen waits for good.
internal static class PresentationChecks
{
    public static void Check(ContentBuild build, string asset, IEnumerable<SceneObject> roots)
    {
        foreach (var root in roots)
        {
            foreach (var wrapper in root.GetComponentsInChildren<AniWrapper>(includeInactive: true))
            {
                if (wrapper.Owner.GetComponent<Animator>() is null)
                    build.Fail(asset, $"'{wrapper.Owner.Name}' has an AniWrapper but no Animator on the same object; add one, or the wrapper plays nothing");
            }
            foreach (var effect in root.GetComponentsInChildren<UICurrencyCollect>(includeInactive: true))
            {
                if (effect.cnt < 1)
                    build.Fail(asset, $"'{effect.Owner.Name}' has a UICurrencyCollect with cnt {effect.cnt}; set cnt to 1 or more, or its completion never runs");
            }
        }
    }
}
