using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Draws a polyline as a flat ribbon turned towards the camera, with widths and colours blended from start to end.</summary>
/// <remarks>The ribbon faces the first camera that draws it each frame. Meshes are built only for GPU backends.</remarks>
public sealed class LineRenderer : Renderer
{
    [Saved("useWorldSpace")] private bool m_useWorldSpace = true;
    [Saved("loop")] private bool m_loop;
    [Saved("startWidth")] private float m_startWidth = 0.1f;
    [Saved("endWidth")] private float m_endWidth = 0.1f;
    [Saved("widthMultiplier")] private float m_widthMultiplier = 1f;
    [Saved("startColour")] private Colour m_startColour = Colour.White;
    [Saved("endColour")] private Colour m_endColour = Colour.White;
    [Saved("textureMode")] private LineTextureMode m_textureMode;
    [Saved("positions")] private List<Vector3> m_positions = new();
    private Mesh? m_mesh;
    private int m_builtFrame = -1;

    /// <summary>Number of points; growing adds points at the origin.</summary>
    public int PositionCount
    {
        get => m_positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (m_positions.Count < value)
                m_positions.Add(Vector3.Zero);
            if (m_positions.Count > value)
                m_positions.RemoveRange(value, m_positions.Count - value);
        }
    }

    /// <summary>Points are world positions when true, else positions in the object's local space.</summary>
    public bool UseWorldSpace
    {
        get => m_useWorldSpace;
        set => m_useWorldSpace = value;
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop
    {
        get => m_loop;
        set => m_loop = value;
    }

    /// <summary>Width at the first point.</summary>
    public float StartWidth
    {
        get => m_startWidth;
        set => m_startWidth = value;
    }

    /// <summary>Width at the last point.</summary>
    public float EndWidth
    {
        get => m_endWidth;
        set => m_endWidth = value;
    }

    /// <summary>Scales both widths.</summary>
    public float WidthMultiplier
    {
        get => m_widthMultiplier;
        set => m_widthMultiplier = value;
    }

    /// <summary>Colour at the first point.</summary>
    public Colour StartColour
    {
        get => m_startColour;
        set => m_startColour = value;
    }

    /// <summary>Colour at the last point.</summary>
    public Colour EndColour
    {
        get => m_endColour;
        set => m_endColour = value;
    }

    /// <summary>How the texture runs along the line.</summary>
    public LineTextureMode TextureMode
    {
        get => m_textureMode;
        set => m_textureMode = value;
    }

    internal override bool HasContent => m_positions.Count >= 2;

    internal override Material DefaultMaterial => Material.DefaultSprite;

    /// <summary>Moves one point.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        m_positions[index] = position;
    }

    /// <summary>One point.</summary>
    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return m_positions[index];
    }

    /// <summary>Replaces every point (the count becomes the span's length).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        m_positions.Clear();
        foreach (var p in positions)
            m_positions.Add(p);
    }

    /// <summary>Copies the points into a span as far as it reaches; returns how many were copied.</summary>
    public int GetPositions(Span<Vector3> destination)
    {
        var n = Math.Min(destination.Length, m_positions.Count);
        CollectionsMarshal.AsSpan(m_positions)[..n].CopyTo(destination);
        return n;
    }

    internal override Bounds ComputeLocalBounds(out Matrix4x4 localToWorld)
    {
        localToWorld = UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;
        if (m_positions.Count == 0)
            return default;
        Vector3 min = m_positions[0], max = m_positions[0];
        foreach (var p in m_positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var half = MathF.Max(StartWidth, EndWidth) * WidthMultiplier * 0.5f;
        var b = default(Bounds);
        b.SetMinMax(min - new Vector3(half, half, half), max + new Vector3(half, half, half));
        return b;
    }

    internal override void CollectDraws(CameraPass pass, in Matrix4x4 world, float depth, int frame)
    {
        m_mesh ??= new Mesh { Name = "Line" };
        if (Graphics.Backend.SupportsGpu && (frame <= 0 || frame != m_builtFrame))
        {
            var eye = UseWorldSpace ? pass.CameraPosition : Transform.WorldToLocalMatrix.MultiplyPoint3x4(pass.CameraPosition);
            RibbonBuilder.Build(m_mesh, CollectionsMarshal.AsSpan(m_positions), Loop, eye, StartWidth * WidthMultiplier, EndWidth * WidthMultiplier,
                StartColour, EndColour, TextureMode == LineTextureMode.Tile);
            m_builtFrame = frame;
        }
        PassBuilder.Add(pass, MeshDrawKind.Mesh, this, m_mesh, 0, world, MaterialForSlot(0), null, depth);
    }

    /// <inheritdoc/>
    protected internal override void OnDestroyed()
    {
        if (m_mesh is not null)
            DestroyNow(m_mesh);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)m_positions.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, string.Create(CultureInfo.InvariantCulture, $"The line has {m_positions.Count} points; raise PositionCount first."));
    }
}
