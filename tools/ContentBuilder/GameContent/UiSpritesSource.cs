namespace ContentBuilder.GameContent;

/// <summary>Adds the generated UI sprites: the "common" and "res_uicommon" atlases, the currency sprites and the role photos.</summary>
/// <remarks>The drawing touches no engine object, so it runs on a worker thread while the other sources run, and is kept between builds when a cache folder is given.</remarks>
public sealed class UiSpritesSource : IPreparedContentSource
{
    private Task<UiSpriteGroups>? m_sprites;

    /// <inheritdoc/>
    public void StartPreparing(string? cacheFolder) => m_sprites ??= Task.Run(() => UiSpriteGroups.LoadOrDraw(cacheFolder));

    /// <inheritdoc/>
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var sprites = m_sprites?.GetAwaiter().GetResult() ?? UiSpriteGroups.Draw();
        build.AddAtlas(SpriteBundles.Common, "Assets/Res/UI/Common/common.atlas", sprites.Common);
        build.Require("the common atlas", SpriteBundles.Common + "@" + SpriteBundles.Common);

        build.AddAtlas(SpriteBundles.UiCommon, "Assets/Res/UI/UiCommon/res_uicommon.atlas", sprites.Atlas);
        build.Require("the shared UI atlas", SpriteBundles.UiCommon + "@" + SpriteBundles.UiCommon);

        foreach (var (name, png, info) in sprites.Currencies)
        {
            build.AddSprite(SpriteBundles.Textures, $"Assets/Res/Textures/{name}.png", png, info);
            build.Require("a currency sprite of the sign-in page", SpriteBundles.Textures + "@" + name);
        }

        foreach (var (name, png, info) in sprites.Portraits)
        {
            build.AddSprite(SpriteBundles.Skins, $"Assets/Res/Skins/{name}.png", png, info);
            build.Require("a skin shop photo", SpriteBundles.Skins + "@" + name);
        }
    }
}
