namespace Engine;

/// <summary>Decoders for the asset kinds the engine does not decode itself (sprites, textures, audio ...).</summary>
public static class AssetDecoders
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, AssetDecoder> Decoders = new(StringComparer.Ordinal);

    // The engine decodes its own kinds without an entry here, so none is the start.
    static AssetDecoders() => StaticResets.Register(static () =>
    {
        lock (Gate)
            Decoders.Clear();
    });

    /// <summary>Registers (or replaces) the decoder of a kind; the engine's own kinds cannot be taken over.</summary>
    public static void Register(string kind, AssetDecoder decoder)
    {
        ArgumentException.ThrowIfNullOrEmpty(kind);
        ArgumentNullException.ThrowIfNull(decoder);
        if (AssetKinds.IsBuiltIn(kind))
            throw new ArgumentException($"Kind '{kind}' is decoded by the engine itself: register decoders for other kinds only.", nameof(kind));
        lock (Gate)
            Decoders[kind] = decoder;
    }

    /// <summary>Removes the decoder of a kind; false when none was registered.</summary>
    public static bool Unregister(string kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        lock (Gate)
            return Decoders.Remove(kind);
    }

    internal static AssetDecoder? Find(string kind)
    {
        lock (Gate)
            return Decoders.GetValueOrDefault(kind);
    }
}
