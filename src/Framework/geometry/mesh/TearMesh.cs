namespace Vek;

/// <summary>A mesh deformed by a <see cref="TearControl"/>.</summary>
[Serializable]
public sealed class TearMesh : SheetMesh;
