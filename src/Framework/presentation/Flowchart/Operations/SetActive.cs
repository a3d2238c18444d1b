using Engine;

namespace Vek;

/// <summary>Shows or hides the target and finishes; without a target it logs the authoring error and waits.</summary>
[Serializable]
[Operation("Object/SetActive")]
public sealed class SetActive : StepOperation
{
    public SceneObjectParameter Target = new();
    public bool IsActive = true;

    /// <inheritdoc/>
    public override string Intro => "显示或隐藏场景物体";

    /// <inheritdoc/>
    protected override void OnInit() => Target.Bind(Flowchart!);

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        var target = Target.GetValue();
        if (!target.IsAlive())
        {
            ConsoleLog.Error("SetActive: Target is null!!!");
            return;
        }
        if (target!.ActiveSelf != IsActive)
            target.SetActive(IsActive);
        End(false);
    }
}
