using ContentBuilder.Art;

namespace ContentBuilder.GameContent;

/// <summary>The drawn UI sprites as the build takes them: the two atlases, the currency sprites and the role photos.</summary>
internal sealed class UiSpriteGroups(IReadOnlyList<IReadOnlyList<(string Name, byte[] Png, SpriteInfo Info)>> groups)
{
    public const int Count = 4;

    public IReadOnlyList<IReadOnlyList<(string Name, byte[] Png, SpriteInfo Info)>> All { get; } = groups;

    public IReadOnlyList<(string Name, byte[] Png, SpriteInfo Info)> Common => All[0];

    public IReadOnlyList<(string Name, byte[] Png, SpriteInfo Info)> Atlas => All[1];

    public IReadOnlyList<(string Name, byte[] Png, SpriteInfo Info)> Currencies => All[2];

    public IReadOnlyList<(string Name, byte[] Png, SpriteInfo Info)> Portraits => All[3];

    /// <summary>Draws every sprite and encodes it.</summary>
    public static UiSpriteGroups Draw() => new(
    [
        SpriteBundles.ForAtlas(UiSpriteSet.Common()),
        SpriteBundles.ForAtlas(UiSpriteSet.Atlas()),
        SpriteBundles.ForAtlas(UiSpriteSet.Currencies()),
        SpriteBundles.ForAtlas(RolePortraits.All()),
    ]);

    /// <summary>From the cache in <paramref name="cacheFolder"/> when it was made by the same art code, else drawn (and kept there).</summary>
    public static UiSpriteGroups LoadOrDraw(string? cacheFolder)
    {
        if (cacheFolder is null)
            return Draw();
        var key = UiSpriteCache.Key();
        if (UiSpriteCache.Load(cacheFolder, key) is { } cached)
            return cached;
        var drawn = Draw();
        UiSpriteCache.Store(cacheFolder, key, drawn);
        return drawn;
    }
}
