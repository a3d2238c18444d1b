using Engine;

namespace Vek;

/// <summary>Registers the flowchart component, its records and every operation type, so scene data can name them.</summary>
/// <remarks>An explicit list: types are never found by scanning assemblies, which the code-module loader can add to at run time.</remarks>
public static class FlowchartSavedTypes
{
    public static void Register()
    {
        SavedTypes.Register<StepFlowchart>();
        SavedTypes.Register<StepContent>();
        SavedTypes.Register<StepWired>();
        SavedTypes.Register<StepParameter>();
        SavedTypes.Register<StringParameter>();
        SavedTypes.Register<IntParameter>();
        SavedTypes.Register<FloatParameter>();
        SavedTypes.Register<BoolParameter>();
        SavedTypes.Register<Vector2Parameter>();
        SavedTypes.Register<Vector3Parameter>();
        SavedTypes.Register<SceneObjectParameter>();

        SavedTypes.Register<IfBoolean>();
        SavedTypes.Register<IfCondition>();
        SavedTypes.Register<CallMethod>();
        SavedTypes.Register<SetBoolean>();
        SavedTypes.Register<BackSteps>();
        SavedTypes.Register<SkipSteps>();
        SavedTypes.Register<Pause>();
        SavedTypes.Register<SendMessage>();
        SavedTypes.Register<ReceiveMessage>();
        SavedTypes.Register<WaitSeconds>();
        SavedTypes.Register<DebugLog>();
        SavedTypes.Register<LoadSceneObject>();
        SavedTypes.Register<SetActive>();
        SavedTypes.Register<SetParent>();

        SavedTypes.Register<PlayAnimation>();
        SavedTypes.Register<DOLocalMove>();
        SavedTypes.Register<DOLocalRotate>();
        SavedTypes.Register<DOLocalScale>();
        SavedTypes.Register<DOMove>();
        SavedTypes.Register<DORotate>();
        SavedTypes.Register<DOPath>();
        SavedTypes.Register<SetFollowTarget>();
        SavedTypes.Register<SwitchCamera>();
        SavedTypes.Register<SwitchProjection>();
    }
}
