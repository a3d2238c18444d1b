using Engine;

namespace Vek;

/// <summary>Re-parents the target under <see cref="Parent"/> (the scene root when none), keeping its world placement, then applies the fixed local values; finishes at once.</summary>
[Serializable]
[Operation("Object/SetParent")]
public sealed class SetParent : StepOperation
{
    public SceneObjectParameter Parent = new();
    public SceneObjectParameter Target = new();
    public bool IsFixPosition;
    public Vector3 FixedPosition = Vector3.Zero;
    public bool IsFixRotate;
    public Vector3 FixedRotate = Vector3.Zero;
    public bool IsFixScale;
    public Vector3 FixedScale = Vector3.One;

    /// <inheritdoc/>
    public override string Intro => "设置场景物体的父物体";

    /// <inheritdoc/>
    protected override void OnInit()
    {
        Parent.Bind(Flowchart!);
        Target.Bind(Flowchart!);
    }

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        var target = Target.GetValue();
        if (target.IsAlive())
        {
            var parent = Parent.GetValue();
            var transform = target!.Transform;
            transform.SetParent(parent.IsAlive() ? parent!.Transform : null, true);
            if (IsFixPosition)
                transform.LocalPosition = FixedPosition;
            if (IsFixRotate)
                transform.LocalEulerAngles = FixedRotate;
            if (IsFixScale)
                transform.LocalScale = FixedScale;
        }
        End(false);
    }
}
