namespace Engine;

/// <summary>A set of sprites cut from one texture, looked up by name.</summary>
public sealed class SpriteAtlas : EngineObject
{
    private readonly Dictionary<string, Sprite> m_byName = new(StringComparer.Ordinal);
    private readonly List<Sprite> m_sprites = new();

    /// <summary>An atlas of sprites; the first sprite of a name wins.</summary>
    public SpriteAtlas(IEnumerable<Sprite> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        foreach (var sprite in sprites)
        {
            ArgumentNullException.ThrowIfNull(sprite, nameof(sprites));
            if (m_byName.TryAdd(sprite.Name, sprite))
                m_sprites.Add(sprite);
        }
    }

    /// <summary>Number of sprites.</summary>
    public int SpriteCount => m_sprites.Count;

    /// <summary>The sprites in their order.</summary>
    public IReadOnlyList<Sprite> Sprites => m_sprites;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return m_byName.TryGetValue(name, out var sprite) && !sprite.IsDestroyed ? sprite : null;
    }

    /// <summary>True when the sprite belongs to this atlas.</summary>
    public bool Contains(Sprite sprite) => sprite is not null && m_byName.TryGetValue(sprite.Name, out var own) && ReferenceEquals(own, sprite);

    internal override void DestroyNowCore() => IsDestroyed = true;
}
