namespace Engine;

/// <summary>Text drawn in the 3D scene in its object's x-y plane; the backend draws the glyphs.</summary>
/// <remarks>A character size of 1 makes one pixel of the font size a tenth of a world unit.</remarks>
public sealed class TextMesh : Renderer
{
    /// <summary>Font size used when <see cref="FontSize"/> is 0.</summary>
    public const int DefaultFontSize = 13;

    /// <summary>World units per font pixel at character size 1.</summary>
    public const float UnitsPerPixel = 0.1f;

    [Saved("fontStyle")] private FontStyle m_fontStyle;
    [Saved("characterSize")] private float m_characterSize = 1f;
    [Saved("colour")] private Colour m_colour = Colour.White;
    [Saved("anchor")] private Vector2 m_anchor = new(0.5f, 0.5f);
    [Saved("text")] private string m_text = "";
    [Saved("fontSize")] private int m_fontSize;
    private (string Text, int Size, FontStyle Style, IGraphicsBackend? Backend) m_measuredFor = ("", -1, FontStyle.Normal, null);
    private Vector2 m_measured;

    /// <summary>The text; lines split at '\n'.</summary>
    public string Text
    {
        get => m_text ?? "";
        set => m_text = value ?? "";
    }

    /// <summary>Font size in pixels; 0 uses <see cref="DefaultFontSize"/>.</summary>
    public int FontSize
    {
        get => m_fontSize;
        set => m_fontSize = Math.Max(0, value);
    }

    /// <summary>The size actually drawn.</summary>
    public int EffectiveFontSize => m_fontSize > 0 ? m_fontSize : DefaultFontSize;

    /// <summary>Font face.</summary>
    public FontStyle FontStyle
    {
        get => m_fontStyle;
        set => m_fontStyle = value;
    }

    /// <summary>Scale of the glyphs.</summary>
    public float CharacterSize
    {
        get => m_characterSize;
        set => m_characterSize = value;
    }

    /// <summary>Text colour.</summary>
    public Colour Colour
    {
        get => m_colour;
        set => m_colour = value;
    }

    /// <summary>The point of the text box at the object's origin, as fractions ((0.5, 0.5) is the centre, (0, 1) the top-left).</summary>
    public Vector2 Anchor
    {
        get => m_anchor;
        set => m_anchor = value;
    }

    /// <summary>The text box in local units.</summary>
    public Vector2 LocalSize => Measure() * (CharacterSize * UnitsPerPixel);

    internal override bool HasContent => Text.Length > 0;

    internal override Material DefaultMaterial => Material.DefaultSprite;

    internal override Bounds ComputeLocalBounds(out Matrix4x4 localToWorld)
    {
        localToWorld = Transform.LocalToWorldMatrix;
        var size = LocalSize;
        var centre = new Vector2((0.5f - Anchor.x) * size.x, (0.5f - Anchor.y) * size.y);
        return new Bounds(new Vector3(centre.x, centre.y, 0f), new Vector3(size.x, size.y, 0f));
    }

    internal override void CollectDraws(CameraPass pass, in Matrix4x4 world, float depth, int frame) =>
        PassBuilder.Add(pass, MeshDrawKind.Text, this, null, 0, world, MaterialForSlot(0), null, depth);

    // Measuring can be costly in a real backend, so it is redone only when what it depends on changes.
    private Vector2 Measure()
    {
        var size = EffectiveFontSize;
        var backend = Graphics.Backend;
        var last = m_measuredFor;
        if (!ReferenceEquals(Text, last.Text) || size != last.Size || FontStyle != last.Style || !ReferenceEquals(backend, last.Backend))
        {
            m_measured = backend.MeasureText(Text, size, FontStyle);
            m_measuredFor = (Text, size, FontStyle, backend);
        }
        return m_measured;
    }
}
