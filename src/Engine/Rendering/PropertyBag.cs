namespace Engine;

// Named values of a material or property block, keyed by property id.
internal sealed class PropertyBag
{
    private readonly Dictionary<int, Entry> m_entries = new();

    public int Count => m_entries.Count;

    public void Set(int id, ShaderPropertyKind kind, Vector4 value) => m_entries[id] = new Entry(kind, value, null);

    public void SetTexture(int id, Texture? texture) => m_entries[id] = new Entry(ShaderPropertyKind.Texture, default, texture);

    public bool TryGet(int id, out Vector4 value)
    {
        if (m_entries.TryGetValue(id, out var e) && e.Kind != ShaderPropertyKind.Texture)
        {
            value = e.Value;
            return true;
        }
        value = default;
        return false;
    }

    public bool TryGetTexture(int id, out Texture? texture)
    {
        if (m_entries.TryGetValue(id, out var e) && e.Kind == ShaderPropertyKind.Texture)
        {
            texture = e.Texture;
            return true;
        }
        texture = null;
        return false;
    }

    public bool Has(int id) => m_entries.ContainsKey(id);

    public bool Has(int id, ShaderPropertyKind kind) => m_entries.TryGetValue(id, out var e) && e.Kind == kind;

    public void Clear() => m_entries.Clear();

    public void CopyFrom(PropertyBag other)
    {
        m_entries.Clear();
        foreach (var pair in other.m_entries)
            m_entries[pair.Key] = pair.Value;
    }

    private readonly record struct Entry(ShaderPropertyKind Kind, Vector4 Value, Texture? Texture);
}
