using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.Flowchart;

// Bundle "flowchart": a crate template for the loading operation, and a scene with a main camera and its brain, two
// virtual cameras, a box at (5, 5, 5) and two flowcharts that start by themselves. "Sender" waits 0.1 s and sends
// "open" as "door.open"; "Receiver" waits for that message into its parameter "Text", then moves the box by
// (1, 2, 3) with y frozen and switches to "CamB" with a 0.1 s ease-in blend.
public sealed class FlowchartContentSource : IContentSource
{
    public const string Bundle = "flowchart";
    public const string Crate = "crate";
    public const string Scene = "flowcharts";
    public const string MessageId = "door.open";

    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        AppSavedTypes.Register();
        SavedTypes.Register<VirtualCamera>();
        SavedTypes.Register<CameraBrain>();
        var crate = new SceneObject(Crate);
        new SceneObject("Lid").Transform.SetParent(crate.Transform, false);
        build.AddTemplate(Bundle, $"Assets/Flowchart/{Crate}.template", crate);
        build.AddScene(Bundle, $"Assets/Flowchart/{Scene}.scene", _ => BuildScene());
    }

    /// <summary>Makes the scene's objects in the active scene and returns its roots.</summary>
    public static IReadOnlyList<SceneObject> BuildScene()
    {
        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>();
        main.AddComponent<CameraBrain>();
        var camA = new SceneObject("CamA").AddComponent<VirtualCamera>();
        camA.Priority = 10;
        var camB = new SceneObject("CamB").AddComponent<VirtualCamera>();
        camB.Priority = 5;
        camB.Transform.Position = new Vector3(0f, 10f, -10f);
        var box = new SceneObject("Box");
        box.Transform.LocalPosition = new Vector3(5f, 5f, 5f);

        var receiver = new SceneObject("Receiver").AddComponent<StepFlowchart>();
        receiver.IsAutoStartUp = true;
        receiver.Parameters.Add(new StepParameter { Type = ParameterType.String, Name = "Text", StringValue = "" });
        var receive = new ReceiveMessage { Name = "Wait for the door" };
        receive.Message.IsCustomize = true;
        receive.Message.CustomValue = MessageId;
        receive.Content.ParameterName = "Text";
        var move = new DOLocalMove { Name = "Move the box", IsRelative = true, MoveValue = new Vector3(1f, 2f, 3f), IsFreezeY = true, Duration = 0.2f };
        move.Target.IsCustomize = true;
        move.Target.CustomValue = box;
        var switchTo = new SwitchCamera { Name = "Look from above", switchCamera = camB, switchStyle = CameraBlendStyle.EaseIn, switchTime = 0.1f };
        var moveStep = new StepContent { Name = "Move" };
        moveStep.Operations.Add(move);
        moveStep.Operations.Add(switchTo);
        moveStep.Wireds.Add(new StepWired { Left = -1, Right = 0 });
        moveStep.Wireds.Add(new StepWired { Left = 0, Right = 1 });
        receiver.Contents.Add(Entry("Wait", receive));
        receiver.Contents.Add(moveStep);

        var sender = new SceneObject("Sender").AddComponent<StepFlowchart>();
        sender.IsAutoStartUp = true;
        var send = new SendMessage { Name = "Open the door" };
        send.Message.IsCustomize = true;
        send.Message.CustomValue = MessageId;
        send.Content.IsCustomize = true;
        send.Content.CustomValue = "open";
        var sendStep = new StepContent { Name = "Send" };
        sendStep.Operations.Add(new Vek.WaitSeconds { WaitTime = 0.1f });
        sendStep.Operations.Add(send);
        sendStep.Wireds.Add(new StepWired { Left = -1, Right = 0 });
        sendStep.Wireds.Add(new StepWired { Left = 0, Right = 1 });
        sender.Contents.Add(sendStep);
        return [main, camA.Owner, camB.Owner, box, receiver.Owner, sender.Owner];
    }

    private static StepContent Entry(string name, StepOperation operation)
    {
        var step = new StepContent { Name = name };
        step.Operations.Add(operation);
        step.Wireds.Add(new StepWired { Left = -1, Right = 0 });
        return step;
    }
}
