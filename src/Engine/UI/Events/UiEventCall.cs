namespace Engine;

// Per receiver type: its kind (null for interfaces the engine does not know) and its call.
internal static class UiEventCall<T> where T : class
{
    public static readonly UiEventKind? Kind = UiEventTable.KindOf(typeof(T));
    public static readonly Action<T, UiEventData>? Call = (Action<T, UiEventData>?)UiEventTable.CallOf(typeof(T));
}
