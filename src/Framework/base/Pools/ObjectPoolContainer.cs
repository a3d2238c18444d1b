namespace Vek;

/// <summary>One pooled item and whether it is handed out.</summary>
public sealed class ObjectPoolContainer<T> where T : class
{
    private T? m_item;

    public T? Item
    {
        get => m_item;
        set => m_item = value;
    }

    public bool Used { get; private set; }

    public void Consume() => Used = true;

    public void Release() => Used = false;
}
