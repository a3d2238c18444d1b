namespace Engine;

// One counter for every change that can move or resize UI (fields, texts, activation). Layout compares it with the
// value it last ran at, so a steady UI is not laid out again.
internal static class UiChanges
{
    public static int Version { get; private set; }

    public static void Bump() => Version++;
}
