/*
 * Checks flowchart data across a save and load. One test loads the fixture's built scene through
 * the bundle manager, compares the operations with what the fixture authored, then steps frames
 * until both flowcharts log completion. The other writes the same objects to JSON and parses it
 * with one type name changed. Both open a FlowchartScope first, because it installs the engine
 * systems that the scene objects run on.
 */
using Engine;
using Vek;

namespace Framework.Tests.Flowchart;

public sealed class FlowchartSceneTests
{
    [Fact]
    public void TwoFlowchartsOfALoadedScenePassAMessageThenMoveAndSwitchCamera()
    {
        using var scope = new FlowchartScope();
        scope.LoadScene(FlowchartContentSource.Scene);
        var receiver = SceneObject.Find("Receiver")!.GetComponent<StepFlowchart>()!;
        var sender = SceneObject.Find("Sender")!.GetComponent<StepFlowchart>()!;
        var box = SceneObject.Find("Box")!.Transform;
        var brain = SceneObject.Find("Main Camera")!.GetComponent<CameraBrain>()!;

        // Loaded with every operation's own type and fields.
        var move = Assert.IsType<DOLocalMove>(receiver.Contents[1]!.Operations[0]);
        Assert.Equal(new Vector3(1f, 2f, 3f), move.MoveValue);
        Assert.True(move.IsFreezeY);
        Assert.Same(box.Owner, move.Target.CustomValue);
        var switchTo = Assert.IsType<SwitchCamera>(receiver.Contents[1]!.Operations[1]);
        Assert.Same(SceneObject.Find("CamB")!.GetComponent<VirtualCamera>(), switchTo.switchCamera);
        Assert.Equal("Text", Assert.IsType<ReceiveMessage>(receiver.Contents[0]!.Operations[0]).Content.ParameterName);
        Assert.IsType<Vek.WaitSeconds>(sender.Contents[0]!.Operations[0]);

        // The cap of 100 frames is 2 s of host time, so a lost message fails the count below
        // instead of looping forever.
        var frames = 0;
        while (scope.Count(StepFlowchart.CompletedLine) < 2 && frames < 100)
        {
            scope.Frame();
            frames++;
            // The receiver must stay on its waiting step until the sender has finished.
            if (!sender.IsCompleted)
                Assert.Equal(0, receiver.StepIndex);
        }

        Assert.Equal(2, scope.Count(StepFlowchart.CompletedLine));
        Assert.True(sender.IsCompleted && receiver.IsCompleted);
        Assert.Equal("open", receiver.GetStringParameter("Text"));
        Assert.Equal(new Vector3(6f, 5f, 8f), box.LocalPosition);
        Assert.Equal("CamB", brain.ActiveVirtualCamera!.Name);
        Assert.False(brain.IsBlending);
        // CamB was authored with 5 and CamA with 10, so the switch put CamB one above its rival.
        Assert.Equal(11, switchTo.switchCamera!.Priority);
    }

    [Fact]
    public void TheSameDataWithAnUnknownOperationTypeIsRefusedAtLoad()
    {
        using var scope = new FlowchartScope();
        var roots = FlowchartContentSource.BuildScene();
        var json = SceneDataWriter.Write(FlowchartContentSource.Scene, roots);
        // Parsing needs only the text, so the built objects can go.
        foreach (var root in roots)
            EngineObject.DestroyNow(root);
        Assert.Equal(6, SceneData.Parse(json).RootCount);

        var renamed = json.Replace("\"Vek.SwitchCamera\"", "\"Vek.SwitchCameraSoon\"", StringComparison.Ordinal);
        // Guards the test itself: if the replacement matched nothing, the refusal below would
        // prove nothing.
        Assert.NotEqual(json, renamed);
        var refused = Assert.Throws<UnknownSavedTypeException>(() => SceneData.Parse(renamed));
        Assert.Equal("Vek.SwitchCameraSoon", refused.TypeName);
        Assert.Contains("Operations[1]", refused.Message, StringComparison.Ordinal);
    }
}
