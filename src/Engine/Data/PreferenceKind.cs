namespace Engine;

/// <summary>The kind a preference value was last set with.</summary>
internal enum PreferenceKind
{
    Int,
    Float,
    String,
}
