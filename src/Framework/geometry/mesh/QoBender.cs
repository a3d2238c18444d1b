#pragma warning disable CA1051 // Scene-editor fields.
using Engine;

namespace Vek;

/// <summary>Bends its object's mesh into an arc of radius 1 / <see cref="bendValue"/> in one of three axis cases.</summary>
/// <remarks>Every bend starts again from the vertices first read, so bends never accumulate.</remarks>
public sealed class QoBender : Component, IFrameUpdate
{
    public bool updateEveryFrame;
    public bool recalculateNormals = true;
    public Direction_ ppBendDirection = Direction_.Y;
    public float bendValue;
    public bool mirrored;
    [NotSaved] public Vector3[]? m_originalVertices;
    [NotSaved] public Vector3[]? m_workingVertices;
    public MeshFilter? m_meshHolder;

    protected override void OnWake()
    {
        m_meshHolder ??= GetComponent<MeshFilter>();
        // A holder set in the scene needs its vertices read too, or the first bend would have nothing to start from.
        if (m_meshHolder.IsAlive())
            InitMeshInfo();
    }

    /// <summary>Reads the holder's own mesh instance as the straight shape.</summary>
    public void InitMeshInfo()
    {
        if (!m_meshHolder.IsAlive())
            return;
        m_originalVertices = m_meshHolder!.Mesh.Vertices;
        m_workingVertices = (Vector3[])m_originalVertices.Clone();
    }

    public void OnFrame()
    {
        if (updateEveryFrame && m_meshHolder.IsAlive() && m_meshHolder!.SharedMesh is not null)
            Bending();
    }

    /// <summary>Bends every vertex from the straight shape by <see cref="bendValue"/> and shows the result.</summary>
    public void Bending()
    {
        if (!m_meshHolder.IsAlive())
            return;
        if (m_originalVertices is null || m_workingVertices is null)
            InitMeshInfo();
        var original = m_originalVertices!;
        var working = m_workingVertices!;
        for (var i = 0; i < original.Length; i++)
            working[i] = BendVertex(original[i], bendValue);
        var mesh = m_meshHolder!.Mesh;
        mesh.SetVertices(working);
        if (recalculateNormals)
            mesh.RecalculateNormals();
    }

    /// <summary>One vertex bent by a value: the coordinate along the bend becomes arc length on a circle of radius 1 / value.</summary>
    public Vector3 BendVertex(Vector3 vert, float val)
    {
        if (val == 0f || (vert.y < 0f && !mirrored))
            return vert;
        var r = 1f / val;
        switch (ppBendDirection)
        {
            case Direction_.X:
            {
                var theta = vert.z * val;
                return new Vector3(((vert.x + r) * MathF.Cos(theta)) - r, vert.y, (vert.x + r) * MathF.Sin(theta));
            }
            case Direction_.Y:
            {
                var theta = vert.y * val;
                return new Vector3(((vert.x + r) * MathF.Cos(theta)) - r, (vert.x + r) * MathF.Sin(theta), vert.z);
            }
            case Direction_.Z:
            {
                var theta = vert.x * val;
                return new Vector3((vert.z + r) * MathF.Sin(theta), vert.y, ((vert.z + r) * MathF.Cos(theta)) - r);
            }
            default:
                return vert;
        }
    }

    /// <summary>Sets the bend value, bending at once unless the component bends every frame anyway.</summary>
    public void BendObjectByValue(float entry)
    {
        bendValue = entry;
        if (!updateEveryFrame)
            Bending();
    }
}
