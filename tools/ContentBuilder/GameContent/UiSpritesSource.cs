using ContentBuilder.Art;

namespace ContentBuilder.GameContent;

/// <summary>Adds the generated UI sprites: the "common" and "res_uicommon" atlases, the currency sprites and the role photos.</summary>
public sealed class UiSpritesSource : IContentSource
{
    /// <inheritdoc/>
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        build.AddAtlas(SpriteBundles.Common, "Assets/Res/UI/Common/common.atlas", SpriteBundles.ForAtlas(UiSpriteSet.Common()));
        build.Require("the common atlas", SpriteBundles.Common + "@" + SpriteBundles.Common);

        build.AddAtlas(SpriteBundles.UiCommon, "Assets/Res/UI/UiCommon/res_uicommon.atlas", SpriteBundles.ForAtlas(UiSpriteSet.Atlas()));
        build.Require("the shared UI atlas", SpriteBundles.UiCommon + "@" + SpriteBundles.UiCommon);

        foreach (var sprite in UiSpriteSet.Currencies())
        {
            build.AddSprite(SpriteBundles.Textures, $"Assets/Res/Textures/{sprite.Name}.png", sprite.ToPng(), SpriteBundles.InfoOf(sprite));
            build.Require("a currency sprite of the sign-in page", SpriteBundles.Textures + "@" + sprite.Name);
        }

        foreach (var sprite in RolePortraits.All())
        {
            build.AddSprite(SpriteBundles.Skins, $"Assets/Res/Skins/{sprite.Name}.png", sprite.ToPng(), SpriteBundles.InfoOf(sprite));
            build.Require("a skin shop photo", SpriteBundles.Skins + "@" + sprite.Name);
        }
    }
}
