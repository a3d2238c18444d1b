namespace Engine;

/// <summary>One item of a camera pass: a sub-mesh (or a 3D text run) with its placement and material.</summary>
public readonly struct MeshDraw
{
    internal MeshDraw(MeshDrawKind kind, Renderer source, Mesh? mesh, int subMeshIndex, Matrix4x4 worldMatrix, Material? material,
        Texture? mainTextureOverride, float depth, int sequence)
    {
        Kind = kind;
        Source = source;
        Mesh = mesh;
        SubMeshIndex = subMeshIndex;
        WorldMatrix = worldMatrix;
        Material = material;
        MainTextureOverride = mainTextureOverride;
        PropertyBlock = source.PropertyBlockOrNull;
        SortingOrder = source.SortingOrder;
        RenderQueue = material?.RenderQueue ?? RenderQueues.Geometry;
        Depth = depth;
        Sequence = sequence;
    }

    /// <summary>Mesh or text.</summary>
    public MeshDrawKind Kind { get; }

    /// <summary>The renderer that asked for the draw (read a <see cref="TextMesh"/> from it for text).</summary>
    public Renderer Source { get; }

    /// <summary>The mesh to draw; null for text.</summary>
    public Mesh? Mesh { get; }

    /// <summary>Which sub-mesh of <see cref="Mesh"/>.</summary>
    public int SubMeshIndex { get; }

    /// <summary>Local-to-world matrix (left-handed, y up, +z forward).</summary>
    public Matrix4x4 WorldMatrix { get; }

    /// <summary>The material to draw with.</summary>
    public Material? Material { get; }

    /// <summary>A texture to use instead of the material's main texture (a sprite's), or null.</summary>
    public Texture? MainTextureOverride { get; }

    /// <summary>Per-renderer values on top of the material's, or null.</summary>
    public MaterialPropertyBlock? PropertyBlock { get; }

    /// <summary>The renderer's sorting order (lower draws first within a queue).</summary>
    public int SortingOrder { get; }

    /// <summary>The material's render queue.</summary>
    public int RenderQueue { get; }

    /// <summary>True for transparent queues, which come after the opaque ones, back to front.</summary>
    public bool IsTransparent => RenderQueue > RenderQueues.LastOpaque;

    /// <summary>Camera-space depth of the renderer's bounds centre (distance along the camera's forward).</summary>
    public float Depth { get; }

    // Collection order; the last tie-breaker so equal draws keep a stable order from frame to frame.
    internal int Sequence { get; }
}
