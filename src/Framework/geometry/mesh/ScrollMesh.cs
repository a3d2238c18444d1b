namespace Vek;

/// <summary>A mesh deformed by a <see cref="PaperScrollControl"/>.</summary>
[Serializable]
public sealed class ScrollMesh : SheetMesh;
