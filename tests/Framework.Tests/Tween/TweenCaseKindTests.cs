/*
 * Tests the tween case classes one by one, without waiting for a tween to play. The s_kinds table
 * holds a factory, a reader and the expected texts for each kind; Kinds feeds its keys to a single
 * theory, which builds the case, applies the half-way value, completes it and then destroys the
 * target. Values are compared as formatted text, so vectors, colours and numbers fit one table.
 * Three further tests cover what the table cannot express: a refused empty path, cases without a
 * target, and an inactive object.
 */
using System.Globalization;
using Engine;
using Vek;

namespace Framework.Tests.Tween;

// Every plain case kind, built straight on a fresh target with linear easing: the value it applies half way, the value
// its completion applies, and whether it still holds once its target's object is destroyed.
public sealed class TweenCaseKindTests : IDisposable
{
    /// <summary>
    /// Start and End differ in red, green and alpha, and alpha runs the other way, so a channel
    /// that is skipped or swapped shows in the half-way text.
    /// </summary>
    private static readonly Colour Start = new(0f, 0f, 0f, 1f);
    private static readonly Colour End = new(1f, 0.5f, 0f, 0f);
    /// <summary>
    /// Must stay above s_material: static initialisers run in textual order, and below it the
    /// material would be built from null.
    /// </summary>
    private static readonly Shader Unlit = Shader.Find("Unlit/Colour")!;

    private readonly TweenScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Make prepares the start value and builds the case, and Read returns the current value as
    /// text. Half and End are compared literally, so they must match the type's own format.
    /// HoldsWithoutTarget is set only for kinds whose subject is not part of the scene object.
    /// </summary>
    private sealed record Kind(Func<SceneObject, TweenCase> Make, Func<SceneObject, string> Read, string Half, string End, bool HoldsWithoutTarget = false);

    /// <summary>
    /// The invariant culture keeps the decimal point on machines that write a comma. The shake rows
    /// format a magnitude, so the direction of the shake does not matter: strength 2 reads 1.00
    /// half way and 0.00 at the end.
    /// </summary>
    private static string F(float value) => value.ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Make and Read both call this and must reach the same component; adding a second one in Read
    /// would show its defaults instead of the tweened value.
    /// </summary>
    private static T Add<T>(SceneObject obj) where T : Component => obj.GetComponent<T>() ?? obj.AddComponent<T>();

    /// <summary>
    /// Shared by both material rows. Each Make sets its own property back to the start value, so
    /// the rows do not depend on their order.
    /// </summary>
    private static readonly Material s_material = new(Unlit);
    /// <summary>
    /// Shared by the two block rows, which likewise set their start value before building the case.
    /// </summary>
    private static readonly MaterialPropertyBlock s_block = new();
    private static readonly int s_colour = Shader.PropertyToId("_Color");
    private static readonly int s_float = Shader.PropertyToId("_Glow");

    /// <summary>
    /// Where Make sets no start, the component's default counts: PreferredHeight goes from -1 to 40
    /// and reads 19.5 half way. PushScale has two halves, so it stands at its first goal, 3, in the
    /// middle. Path measures distance: its legs are 1 and 3 long, so half way is 2, one unit up the
    /// second leg. Bezier starts and ends at zero with its inner points raised by 2, giving 0.75 *
    /// 2 = 1.5. The integer font sizes turn 12.5 into 12. RectShake only checks that the offset
    /// stays within half its strength of 4.
    /// </summary>
    private static readonly Dictionary<string, Kind> s_kinds = new()
    {
        ["Position"] = new(o => new TweenCaseTransfomPosition(o.Transform, new Vector3(2f, 4f, 6f)), o => o.Transform.Position.ToString(), "(1.00, 2.00, 3.00)", "(2.00, 4.00, 6.00)"),
        ["LocalMove"] = new(o => new TweenCaseTransfomLocalMove(o.Transform, new Vector3(2f, 0f, 0f)), o => o.Transform.LocalPosition.ToString(), "(1.00, 0.00, 0.00)", "(2.00, 0.00, 0.00)"),
        ["PositionX"] = new(o => { o.Transform.Position = new Vector3(0f, 1f, 1f); return new TweenCaseTransfomPositionX(o.Transform, 4f); }, o => o.Transform.Position.ToString(), "(2.00, 1.00, 1.00)", "(4.00, 1.00, 1.00)"),
        ["PositionY"] = new(o => new TweenCaseTransfomPositionY(o.Transform, 4f), o => o.Transform.Position.ToString(), "(0.00, 2.00, 0.00)", "(0.00, 4.00, 0.00)"),
        ["PositionZ"] = new(o => new TweenCaseTransfomPositionZ(o.Transform, 4f), o => o.Transform.Position.ToString(), "(0.00, 0.00, 2.00)", "(0.00, 0.00, 4.00)"),
        ["LocalPositionX"] = new(o => new TweenCaseTransfomLocalPositionX(o.Transform, -2f), o => o.Transform.LocalPosition.ToString(), "(-1.00, 0.00, 0.00)", "(-2.00, 0.00, 0.00)"),
        ["LocalPositionY"] = new(o => new TweenCaseTransfomLocalPositionY(o.Transform, -2f), o => o.Transform.LocalPosition.ToString(), "(0.00, -1.00, 0.00)", "(0.00, -2.00, 0.00)"),
        ["LocalPositionZ"] = new(o => new TweenCaseTransfomLocalPositionZ(o.Transform, -2f), o => o.Transform.LocalPosition.ToString(), "(0.00, 0.00, -1.00)", "(0.00, 0.00, -2.00)"),
        ["PositionXZ"] = new(o => new TweenCaseTransfomPositionXZ(o.Transform, 2f, 4f), o => o.Transform.Position.ToString(), "(1.00, 0.00, 2.00)", "(2.00, 0.00, 4.00)"),
        ["RotateAngle"] = new(o => new TweenCaseTransfomRotateAngle(o.Transform, new Vector3(0f, 90f, 0f)), o => o.Transform.EulerAngles.ToString(), "(0.00, 45.00, 0.00)", "(0.00, 90.00, 0.00)"),
        ["LocalRotateAngle"] = new(o => new TweenCaseTransfomLocalRotateAngle(o.Transform, new Vector3(0f, 0f, 60f)), o => o.Transform.LocalEulerAngles.ToString(), "(0.00, 0.00, 30.00)", "(0.00, 0.00, 60.00)"),
        ["RotateQuaternion"] = new(o => new TweenCaseTransfomRotateQuaternion(o.Transform, Quaternion.Euler(0f, 90f, 0f)), o => o.Transform.EulerAngles.ToString(), "(0.00, 45.00, 0.00)", "(0.00, 90.00, 0.00)"),
        ["LocalRotate"] = new(o => new TweenCaseTransfomLocalRotate(o.Transform, Quaternion.Euler(90f, 0f, 0f)), o => o.Transform.LocalEulerAngles.ToString(), "(45.00, 0.00, 0.00)", "(90.00, 0.00, 0.00)"),
        ["Scale"] = new(o => new TweenCaseTransfomScale(o.Transform, new Vector3(3f, 3f, 3f)), o => o.Transform.LocalScale.ToString(), "(2.00, 2.00, 2.00)", "(3.00, 3.00, 3.00)"),
        ["ScaleX"] = new(o => new TweenCaseTransfomScaleX(o.Transform, 3f), o => o.Transform.LocalScale.ToString(), "(2.00, 1.00, 1.00)", "(3.00, 1.00, 1.00)"),
        ["ScaleY"] = new(o => new TweenCaseTransfomScaleY(o.Transform, 3f), o => o.Transform.LocalScale.ToString(), "(1.00, 2.00, 1.00)", "(1.00, 3.00, 1.00)"),
        ["ScaleZ"] = new(o => new TweenCaseTransfomScaleZ(o.Transform, 3f), o => o.Transform.LocalScale.ToString(), "(1.00, 1.00, 2.00)", "(1.00, 1.00, 3.00)"),
        ["PushScale"] = new(o => new TweenCaseTransfomPushScale(o.Transform, new Vector3(3f, 3f, 3f), new Vector3(2f, 2f, 2f), 0.5f, 0.5f, CustomEase.Type.Linear, CustomEase.Type.Linear), o => o.Transform.LocalScale.ToString(), "(3.00, 3.00, 3.00)", "(2.00, 2.00, 2.00)"),
        ["Bezier"] = new(o => new TweenCaseBezierTransfomPosition(o.Transform, Vector3.Zero, 2f, 0f), o => o.Transform.Position.ToString(), "(0.00, 1.50, 0.00)", "(0.00, 0.00, 0.00)"),
        ["Path"] = new(o => new TweenCaseTransfomDoPath(o.Transform, [new Vector3(1f, 0f, 0f), new Vector3(1f, 3f, 0f)]), o => o.Transform.Position.ToString(), "(1.00, 1.00, 0.00)", "(1.00, 3.00, 0.00)"),
        ["Shake"] = new(o => new TweenCaseTransfomShake(o.Transform, 2f), o => F(o.Transform.Position.Magnitude), "1.00", "0.00"),
        ["AnchoredPosition"] = new(o => new TweenCaseRectTransformAnchoredPosition(Add<UiRect>(o), new Vector2(10f, 20f)), o => Add<UiRect>(o).AnchoredPosition.ToString(), "(5.00, 10.00)", "(10.00, 20.00)"),
        ["AnchoredPosition3D"] = new(o => new TweenCaseRectTransformAnchoredPosition3D(Add<UiRect>(o), new Vector3(10f, 20f, 30f)), o => Add<UiRect>(o).AnchoredPosition3D.ToString(), "(5.00, 10.00, 15.00)", "(10.00, 20.00, 30.00)"),
        ["VerticalOffset"] = new(o => new TweenCaseRectTransformAnchoredPositionWithVerticalOffset(Add<UiRect>(o), new Vector2(10f, 20f), Curve.Constant(0f, 1f, 2f)), o => Add<UiRect>(o).AnchoredPosition.ToString(), "(5.00, 20.00)", "(10.00, 20.00)"),
        ["SizeScale"] = new(o => new TweenCaseRectTransformSizeScale(Add<UiRect>(o), new Vector2(300f, 200f)), o => Add<UiRect>(o).SizeDelta.ToString(), "(200.00, 150.00)", "(300.00, 200.00)"),
        ["RectShake"] = new(o => new TweenCaseRectTransformShake(Add<UiRect>(o), 4f), o => F(Add<UiRect>(o).AnchoredPosition.Magnitude) is var m && float.Parse(m, CultureInfo.InvariantCulture) <= 2f ? "within" : m, "within", "within"),
        ["PreferredHeight"] = new(o => new TweenCaseLayoutElementPrefferedHeight(Add<UiLayoutHints>(o), 40f), o => F(Add<UiLayoutHints>(o).PreferredHeight), "19.50", "40.00"),
        ["SpriteColour"] = new(o => { Add<SpriteRenderer>(o).Colour = Start; return new TweenCaseSpriteRendererColor(Add<SpriteRenderer>(o), End); }, o => Add<SpriteRenderer>(o).Colour.ToString(), "RGBA(0.500, 0.250, 0.000, 0.500)", "RGBA(1.000, 0.500, 0.000, 0.000)"),
        ["TextMeshColour"] = new(o => { Add<TextMesh>(o).Colour = Start; return new TweenCaseTextMeshColor(Add<TextMesh>(o), End); }, o => Add<TextMesh>(o).Colour.ToString(), "RGBA(0.500, 0.250, 0.000, 0.500)", "RGBA(1.000, 0.500, 0.000, 0.000)"),
        ["GraphicColour"] = new(o => { Add<UiImage>(o).Colour = Start; return new TweenCaseGraphicColor(Add<UiImage>(o), End); }, o => Add<UiImage>(o).Colour.ToString(), "RGBA(0.500, 0.250, 0.000, 0.500)", "RGBA(1.000, 0.500, 0.000, 0.000)"),
        ["SpriteFade"] = new(o => { Add<SpriteRenderer>(o).Colour = new Colour(0.2f, 0.4f, 0.6f, 1f); return new TweenCaseSpriteRendererFade(Add<SpriteRenderer>(o), 0f); }, o => Add<SpriteRenderer>(o).Colour.ToString(), "RGBA(0.200, 0.400, 0.600, 0.500)", "RGBA(0.200, 0.400, 0.600, 0.000)"),
        ["TextMeshFade"] = new(o => { Add<TextMesh>(o).Colour = new Colour(0.2f, 0.4f, 0.6f, 1f); return new TweenCaseTextMeshFade(Add<TextMesh>(o), 0f); }, o => Add<TextMesh>(o).Colour.ToString(), "RGBA(0.200, 0.400, 0.600, 0.500)", "RGBA(0.200, 0.400, 0.600, 0.000)"),
        ["GraphicFade"] = new(o => { Add<UiImage>(o).Colour = new Colour(0.2f, 0.4f, 0.6f, 1f); return new TweenCaseGraphicFade(Add<UiImage>(o), 0f); }, o => Add<UiImage>(o).Colour.ToString(), "RGBA(0.200, 0.400, 0.600, 0.500)", "RGBA(0.200, 0.400, 0.600, 0.000)"),
        ["CanvasGroupFade"] = new(o => new TweenCaseCanvasGroupFade(Add<UiFadeGroup>(o), 0f), o => F(Add<UiFadeGroup>(o).Alpha), "0.50", "0.00"),
        ["ImageFill"] = new(o => new TweenCaseImageFill(Add<UiImage>(o), 0f), o => F(Add<UiImage>(o).FillAmount), "0.50", "0.00"),
        ["TextFontSize"] = new(o => { Add<UiText>(o).FontSize = 10; return new TweenCaseTextFontSize(Add<UiText>(o), 15); }, o => Add<UiText>(o).FontSize.ToString(CultureInfo.InvariantCulture), "12", "15"),
        ["TextMeshFontSize"] = new(o => { Add<TextMesh>(o).FontSize = 10; return new TweenCaseTextMeshFontSize(Add<TextMesh>(o), 15); }, o => Add<TextMesh>(o).FontSize.ToString(CultureInfo.InvariantCulture), "12", "15"),
        ["RichTextFontSize"] = new(o => { Add<UiLabel>(o).FontSize = 10f; return new TweenCaseRichTextFontSize(Add<UiLabel>(o), 15f); }, o => F(Add<UiLabel>(o).FontSize), "12.50", "15.00"),
        ["Volume"] = new(o => { Add<AudioSource>(o).Volume = 1f; return new TweenCaseAudioSourceVolume(Add<AudioSource>(o), 0f); }, o => F(Add<AudioSource>(o).Volume), "0.50", "0.00"),
        ["CameraSize"] = new(o => { Add<Camera>(o).OrthographicSize = 4f; return new TweenCaseCameraSize(Add<Camera>(o), 8f); }, o => F(Add<Camera>(o).OrthographicSize), "6.00", "8.00"),
        ["CameraFOV"] = new(o => { Add<Camera>(o).FieldOfView = 40f; return new TweenCaseCameraFOV(Add<Camera>(o), 60f); }, o => F(Add<Camera>(o).FieldOfView), "50.00", "60.00"),
        ["MaterialColour"] = new(_ => { s_material.SetColour(s_colour, Start); return new TweenCaseMaterialColor(s_colour, s_material, End); }, _ => s_material.GetColour(s_colour).ToString(), "RGBA(0.500, 0.250, 0.000, 0.500)", "RGBA(1.000, 0.500, 0.000, 0.000)", HoldsWithoutTarget: true),
        ["MaterialFloat"] = new(_ => { s_material.SetFloat(s_float, 2f); return new TweenCaseMaterialFloat(s_float, s_material, 4f); }, _ => F(s_material.GetFloat(s_float)), "3.00", "4.00", HoldsWithoutTarget: true),
        ["BlockColour"] = new(o => { s_block.SetColour(s_colour, Start); return new TweenCasePropertyBlockColor(s_colour, s_block, Add<MeshRenderer>(o), End); }, o => ReadBlock(o).GetColour(s_colour).ToString(), "RGBA(0.500, 0.250, 0.000, 0.500)", "RGBA(1.000, 0.500, 0.000, 0.000)"),
        ["BlockFloat"] = new(o => { s_block.SetFloat(s_float, 2f); return new TweenCasePropertyBlockFloat(s_float, s_block, Add<MeshRenderer>(o), 4f); }, o => F(ReadBlock(o).GetFloat(s_float)), "3.00", "4.00"),
    };

    /// <summary>
    /// Reads the values back from the renderer rather than from s_block, so a tween that changed
    /// the block but did not hand it to the renderer would fail.
    /// </summary>
    private static MaterialPropertyBlock ReadBlock(SceneObject o)
    {
        var block = new MaterialPropertyBlock();
        o.GetComponent<MeshRenderer>()!.GetPropertyBlock(block);
        return block;
    }

    /// <summary>
    /// A new entry in s_kinds becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> Kinds() => new(s_kinds.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kind_applies_its_value_half_way_its_exact_end_and_drops_with_its_target(string name)
    {
        var kind = s_kinds[name];
        var target = new SceneObject("target");
        var tween = kind.Make(target);

        // Progress is set by hand and Invoke called directly, so no frame runs and the value sits
        // at exactly one half.
        tween.state = 0.5f;
        tween.Invoke(0.5f);
        Assert.Equal(kind.Half, kind.Read(target));
        // Completes from the half-way state, so the end value has to be applied outright rather
        // than reached step by step.
        tween.DefaultComplete();
        Assert.Equal(kind.End, kind.Read(target));

        // Checked before the object is destroyed as well, so a case that never validates cannot
        // pass as one that dropped its target.
        Assert.True(tween.Validate());
        // Destroys at once, so the next line already sees the target gone. Cases on a component of
        // the object stop holding with it, while the two material cases go on, as the material
        // outlives the object.
        EngineObject.DestroyNow(target);
        Assert.Equal(kind.HoldsWithoutTarget, tween.Validate());
    }

    [Fact]
    public void An_empty_path_is_refused_at_construction()
    {
        var target = new SceneObject("target");

        // Assert.Throws accepts this exact exception type only, so a derived one would fail the
        // test.
        var refused = Assert.Throws<ArgumentException>(() => new TweenCaseTransfomDoPath(target.Transform, []));

        Assert.Contains("at least one point", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Logic_kinds_hold_without_any_target_and_end_by_themselves()
    {
        var player = new SceneObject("clip").AddComponent<ClipPlayer>();
        // None of these moves an object: one waits for a clip, one has no subject, and one passes
        // its value to a callback.
        var waits = new TweenCase[] { new AnimationWaitTweenCase(player), new TweenCaseDefault(), new TweenCaseFloat(0f, 1f, _ => { }) };
        Assert.All(waits, w => Assert.True(w.Validate()));

        // No clip was started on this player, so a single step is enough to complete the wait. Its
        // duration is Forever, so it relies on this check and not on time to end.
        waits[0].Invoke(0.02f);

        Assert.True(waits[0].isCompleted);
        Assert.Equal(CustomTween.Forever, waits[0].duration);
    }

    [Fact]
    public void A_local_angle_turn_stops_holding_while_its_object_is_inactive()
    {
        var target = new SceneObject("target");
        var tween = new TweenCaseTransfomLocalRotateAngle(target.Transform, Vector3.One);

        // The object still exists here. Being inactive is enough to make this case invalid, which
        // the table's test does not show because it only destroys targets.
        target.SetActive(false);

        Assert.False(tween.Validate());
    }
}
