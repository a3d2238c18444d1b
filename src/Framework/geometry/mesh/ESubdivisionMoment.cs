namespace Vek;

/// <summary>When a <see cref="MeshSubdivision"/> runs.</summary>
public enum ESubdivisionMoment
{
    /// <summary>When the component is created.</summary>
    Created = 0,

    /// <summary>When the component first runs.</summary>
    FirstRun = 1,

    /// <summary>Only through <see cref="MeshSubdivision.Subdivision"/>.</summary>
    Manual = 2,
}
