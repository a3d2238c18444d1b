namespace Engine;

/// <summary>Chooses the scale factor of the root canvas on its object, so pages designed at a reference size fit the screen.</summary>
[RequiresComponent(typeof(UiCanvas))]
public sealed class UiScaler : Component
{
    /// <summary>The design size the game's pages are built at.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(750f, 1334f);

    [Saved("scaleMode")] private UiScaleMode m_scaleMode = UiScaleMode.ScaleWithScreenSize;
    [Saved("referenceResolution")] private Vector2 m_referenceResolution = DefaultReferenceResolution;
    [Saved("matchWidthOrHeight")] private float m_match;
    [Saved("scaleFactor")] private float m_scaleFactor = 1f;

    /// <summary>Constant pixel size or scale with the screen size (the default).</summary>
    public UiScaleMode ScaleMode
    {
        get => m_scaleMode;
        set
        {
            m_scaleMode = value;
            Refresh();
        }
    }

    /// <summary>The size pages are designed at (750 x 1334 by default); both sides must be positive.</summary>
    public Vector2 ReferenceResolution
    {
        get => m_referenceResolution;
        set
        {
            if (!(value.x > 0f) || !(value.y > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution needs a positive width and height, such as 750 x 1334.");
            m_referenceResolution = value;
            Refresh();
        }
    }

    /// <summary>0 matches the width, 1 the height, values between blend the two (in log space); clamped to 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => m_match;
        set
        {
            m_match = FloatMath.Clamp01(value);
            Refresh();
        }
    }

    /// <summary>The scale factor used in constant pixel size mode; must be positive.</summary>
    public float ConstantScaleFactor
    {
        get => m_scaleFactor;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A scale factor must be positive; use 1 for one canvas unit per pixel.");
            m_scaleFactor = value;
            Refresh();
        }
    }

    /// <summary>The scale factor for a screen of this size in pixels.</summary>
    public float ComputeScaleFactor(Vector2 screenSize)
    {
        if (m_scaleMode == UiScaleMode.ConstantPixelSize)
            return m_scaleFactor > 0f ? m_scaleFactor : 1f;
        var reference = m_referenceResolution;
        if (!(reference.x > 0f) || !(reference.y > 0f) || !(screenSize.x > 0f) || !(screenSize.y > 0f))
            return 1f;
        var logWidth = MathF.Log2(screenSize.x / reference.x);
        var logHeight = MathF.Log2(screenSize.y / reference.y);
        var match = FloatMath.Clamp01(m_match);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
    }

    private void Refresh()
    {
        UiChanges.Bump();
        if (m_owner is not null && Owner.GetComponent<UiCanvas>() is { } canvas)
            canvas.UpdateRootPlacement();
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Refresh();

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Refresh();
}
