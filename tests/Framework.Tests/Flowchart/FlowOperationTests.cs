/*
 * Runs the flowchart's operations one at a time and checks when each finishes, whether it ends
 * broken, and what it changes or logs. FlowchartScope supplies the engine, the frames and the
 * captured log; its Run puts an operation into a flowchart and begins it, so an operation that
 * needs no waiting is already complete when Run returns. The others are advanced with Frame or
 * Frames. ConditionProbe, obtained through Receiver, is the target for operations that call
 * methods by name. Larger tests build a flowchart of several steps to check navigation and
 * pausing.
 */
using System.Reflection;
using Engine;
using Vek;

namespace Framework.Tests.Flowchart;

public sealed class FlowOperationTests
{
    // finishFrame: -1 = inside the pass in which it began; n = the frame it finishes on; 0 = not within 6 frames.
    [Theory]
    [InlineData(true, false, false, 3, 3, false)]
    [InlineData(false, false, false, 0, -1, true)]
    [InlineData(false, true, false, 0, -1, false)]
    [InlineData(false, true, true, 0, -1, true)]
    [InlineData(true, true, true, 0, 0, false)]
    [InlineData(true, true, true, 2, 2, false)]
    public void IfBooleanFinishesAsItsCheckSays(bool loop, bool reverse, bool initial, int flipAtFrame, int finishFrame, bool broken)
    {
        // Without a loop the check decides at once: a pass completes normally and a miss completes
        // as broken. With a loop a miss just waits. For example, loop with reverse and a true flag
        // misses until the flag flips to false at frame 2, and finishes there unbroken.
        using var scope = new FlowchartScope();
        var flag = new StepParameter { Type = ParameterType.Boolean, Name = "flag", BooleanValue = initial };
        var test = new IfBoolean { IsLoop = loop, IsReverse = reverse };
        test.Parameter.ParameterName = "flag";
        FlowchartScope.Run(test, f => f.Parameters.Add(flag));
        // Only a row marked -1 may be complete straight after Run; such rows then skip the frame
        // loop.
        Assert.Equal(finishFrame == -1, test.IsCompleted);
        for (var frame = 1; frame <= 6 && finishFrame != -1; frame++)
        {
            // The flag flips before the frame runs, so the check in that same frame sees it. A
            // flipAtFrame of 0 matches no frame and leaves the flag alone.
            if (frame == flipAtFrame)
                flag.BooleanValue = !initial;
            scope.Frame();
            Assert.Equal(finishFrame > 0 && frame >= finishFrame, test.IsCompleted);
        }
        Assert.Equal(finishFrame != 0, test.IsCompleted);
        Assert.Equal(broken, test.IsBroken);
        Assert.True(test.Branch);
    }

    [Theory]
    [InlineData("none", "Ready", "IfCondition: Target is null!!!")]
    [InlineData("other", "Ready", "IfCondition: Component ConditionProbe belongs to another scene object than Target Target!!!")]
    [InlineData("component", "", "IfCondition: Condition is null!!!")]
    [InlineData("component", "<None>", "IfCondition: Condition is null!!!")]
    [InlineData("component", "Inherited", "IfCondition: Can't find condition Inherited!!!")]
    [InlineData("component", "Missing", "IfCondition: Can't find condition Missing!!!")]
    [InlineData("component", "Count", "IfCondition: Can't not call filter condition Count!!!")]
    [InlineData("component", "Takes", "IfCondition: Can't not call filter condition Takes!!!")]
    [InlineData("target", "Ready", "IfCondition: Can't find condition Ready!!!")]
    public void IfConditionLogsEachAuthoringErrorOnceAndWaits(string receiver, string condition, string error)
    {
        using var scope = new FlowchartScope();
        scope.Expect(error);
        // Count fails as a condition because it returns an int, and Takes because it has a
        // parameter. Inherited is reported as not found because the lookup covers only methods
        // declared on the probe's own class. The "target" row passes no component, so Ready is
        // sought on the scene object, which lacks it.
        var (target, component) = Receiver(receiver);
        var test = FlowchartScope.Run(new IfCondition { Target = target, Component = component, Condition = condition });
        scope.Frames(3);
        Assert.False(test.IsCompleted);
        // Three more frames must not repeat the message: the operation reports once and then stays
        // waiting, neither completed nor retrying aloud.
        Assert.Equal(1, scope.Count(error));
        Assert.Equal(1, scope.Lines.Count(l => l.Kind == LogKind.Error));
    }

    [Theory]
    [InlineData("none", "Poke", "CallMethod: Target is null!!!")]
    [InlineData("other", "Poke", "CallMethod: Component ConditionProbe belongs to another scene object than Target Target!!!")]
    [InlineData("component", "", "CallMethod: Method is null!!!")]
    [InlineData("component", "<None>", "CallMethod: Method is null!!!")]
    [InlineData("component", "InheritedPoke", "CallMethod: Can't find method InheritedPoke!!!")]
    [InlineData("component", "Count", "CallMethod: Can't not call special method Count!!!")]
    [InlineData("component", "Takes", "CallMethod: Can't not call special method Takes!!!")]
    [InlineData("component", "get_Value", "CallMethod: Can't not call special method get_Value!!!")]
    [InlineData("component", "set_Value", "CallMethod: Can't not call special method set_Value!!!")]
    public void CallMethodLogsEachAuthoringErrorOnceAndWaits(string receiver, string method, string error)
    {
        using var scope = new FlowchartScope();
        scope.Expect(error);
        var (target, component) = Receiver(receiver);
        // A callable method returns nothing and takes no argument, so Count and Takes are refused.
        // Property accessors are refused too, even set_Value, while IfCondition accepts a bool
        // getter.
        var call = FlowchartScope.Run(new CallMethod { Target = target, Component = component, Method = method });
        scope.Frames(3);
        Assert.False(call.IsCompleted);
        Assert.Equal(1, scope.Count(error));
        Assert.Equal(1, scope.Lines.Count(l => l.Kind == LogKind.Error));
        // The "none" row has no component, hence the fallback to 0; for the others this proves
        // that no call slipped through before the error.
        Assert.Equal(0, (component as ConditionProbe)?.Pokes ?? 0);
    }

    [Fact]
    public void CallMethodCallsOnceAndIfConditionCallsUntilItPasses()
    {
        using var scope = new FlowchartScope();
        var (target, component) = Receiver("component");
        var probe = (ConditionProbe)component!;
        var call = FlowchartScope.Run(new CallMethod { Target = target, Component = probe, Method = "Poke" });
        Assert.True(call.IsCompleted);
        var waiting = FlowchartScope.Run(new IfCondition { Target = target, Component = probe, Condition = "Ready", IsLoop = true });
        // Runs while ready is still false, so the reversed check passes at once. It reads the
        // IsOpen getter, which does not raise Checks.
        var property = FlowchartScope.Run(new IfCondition { Target = target, Component = probe, Condition = "get_IsOpen", IsReverse = true });
        Assert.True(property.IsCompleted && !property.IsBroken);
        scope.Frames(2);
        probe.ready = true;
        scope.Frame();
        Assert.True(waiting.IsCompleted && !waiting.IsBroken);
        // Ready is called once when the operation begins, once in each of the two frames, and once
        // in the frame where it passes: 1 + 2 + 1 = 4. The extra frame afterwards must leave that
        // number alone.
        Assert.Equal(4, probe.Checks);
        scope.Frame();
        Assert.Equal((1, 4), (probe.Pokes, probe.Checks));
    }

    [Theory]
    [InlineData("call", "none", "Poke", "<None>")]
    [InlineData("call", "component", "Poke", "ConditionProbe.Poke")]
    [InlineData("call", "component", "Count", "<None>")]
    [InlineData("call", "component", "", "<None>")]
    [InlineData("call", "other", "Poke", "<None>")]
    [InlineData("if", "component", "get_IsOpen", "ConditionProbe.IsOpen")]
    [InlineData("if", "component", "Ready", "ConditionProbe.Ready")]
    [InlineData("if", "component", "Inherited", "<None>")]
    [InlineData("if", "other", "get_ActiveSelf", "SceneObject.ActiveSelf")]
    public void MethodOptionsNameTheReceiverTypeAndTheMethod(string kind, string receiver, string name, string option)
    {
        using var scope = new FlowchartScope();
        var (target, component) = Receiver(receiver);
        // A getter is shown without its "get_" prefix, and a method the operation could not call
        // shows as "<None>". With a component from another object the lookup falls to the target
        // itself, so get_ActiveSelf gives SceneObject.ActiveSelf while Poke finds nothing.
        Assert.Equal(option, kind == "call" ? CallMethod.GetMethodOption(target, component, name) : IfCondition.GetMethodOption(target, component, name));
        // 22 is Public (16) + Instance (4) + DeclaredOnly (2). DeclaredOnly is what hides
        // inherited methods from both operations.
        Assert.Equal((BindingFlags)22, CallMethod.GetBindingFlags());
        Assert.Equal((BindingFlags)22, IfCondition.GetBindingFlags());
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void SetBooleanWritesTheReferenceExclusiveOrReverse(bool reference, bool reverse, bool written)
    {
        using var scope = new FlowchartScope();
        // Starts as the opposite of the expected result, so a SetBoolean that wrote nothing would
        // fail. Reference true with reverse true gives false; when just one of them is true the
        // result is true.
        var target = new StepParameter { Type = ParameterType.Boolean, Name = "out", BooleanValue = !written };
        var set = new SetBoolean { IsReverse = reverse };
        set.Parameter.ParameterName = "out";
        set.Reference.IsCustomize = true;
        set.Reference.CustomValue = reference;
        FlowchartScope.Run(set, f => f.Parameters.Add(target));
        Assert.True(set.IsCompleted);
        Assert.Equal(written, target.BooleanValue);
    }

    [Fact]
    public void MessagesPassTextBetweenFlowchartsOnlyWithAnArgument()
    {
        using var scope = new FlowchartScope();
        var text = new StepParameter { Type = ParameterType.String, Name = "text", StringValue = "before" };
        var receive = new ReceiveMessage();
        receive.Message.IsCustomize = true;
        receive.Message.CustomValue = "door";
        receive.Content.ParameterName = "text";
        FlowchartScope.Run(receive, f => f.Parameters.Add(text));
        // A message without an argument does not satisfy the receiver, which keeps listening for
        // one that carries text.
        CrossCtxEvtManager.PubNoArgEvt("door");
        Assert.False(receive.IsCompleted);

        var send = new SendMessage();
        send.Message.IsCustomize = true;
        send.Message.CustomValue = "door";
        send.Content.IsCustomize = true;
        send.Content.CustomValue = "open";
        FlowchartScope.Run(send);
        // The receiver finishes inside the sender's own run, with no frame between them.
        Assert.True(send.IsCompleted && receive.IsCompleted);
        Assert.Equal("open", text.StringValue);
        // False means that nobody took the message: a receiver stops listening once it has been
        // served.
        Assert.False(CrossCtxEvtManager.PubEvt("door", "again"));
    }

    [Fact]
    public void ANoneArgumentIsStoredAsNoneAndAnEmptyIdSendsNothing()
    {
        using var scope = new FlowchartScope();
        var receive = new ReceiveMessage();
        receive.Message.IsCustomize = true;
        receive.Message.CustomValue = "door";
        receive.Content.IsCustomize = true;
        // Gives the content a value first, so that the null stored later is visible as a change.
        receive.Content.CustomValue = "before";
        FlowchartScope.Run(receive);
        var heard = 0;
        CrossCtxEvtManager.AddEvtListener("", _ => heard++);
        // A sender left at its defaults completes without publishing, and the default receiver
        // below likewise completes without waiting for a message.
        var send = FlowchartScope.Run(new SendMessage());
        Assert.True(send.IsCompleted);
        Assert.Equal(0, heard);
        var quiet = FlowchartScope.Run(new ReceiveMessage());
        Assert.True(quiet.IsCompleted);
        // An explicit null still counts as an argument, unlike PubNoArgEvt, so the receiver
        // completes and overwrites "before" with null.
        CrossCtxEvtManager.PubEvt("door", null);
        Assert.True(receive.IsCompleted);
        Assert.Null(receive.Content.CustomValue);
    }

    [Fact]
    public void AReceiverEndedByItsStepStopsListening()
    {
        using var scope = new FlowchartScope();
        var receive = new ReceiveMessage();
        receive.Message.IsCustomize = true;
        receive.Message.CustomValue = "door";
        // The receiver is ended from outside through its flowchart, not by a message. Its listener
        // has to go with it, or the publish below would still be taken.
        FlowchartScope.Run(receive).Flowchart!.Back(1);
        receive.Flowchart!.End(false);
        Assert.True(receive.IsCompleted);
        Assert.False(CrossCtxEvtManager.PubEvt("door", "late"));

        var destroyed = new ReceiveMessage();
        destroyed.Message.IsCustomize = true;
        destroyed.Message.CustomValue = "door";
        // Destroying the owner is the second way out: the waiting receiver ends as broken and must
        // also give up its listener.
        EngineObject.DestroyNow(FlowchartScope.Run(destroyed).Flowchart!.Owner);
        Assert.True(destroyed.IsCompleted && destroyed.IsBroken);
        Assert.False(CrossCtxEvtManager.PubEvt("door", "after"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void WaitSecondsAtTimeScaleZeroFinishesOnlyOnRealTime(bool ignoreTimeScale, bool finishes)
    {
        using var scope = new FlowchartScope();
        // At scale zero the game time stands still, so the wait can progress only on real time.
        Clock.TimeScale = 0f;
        var wait = FlowchartScope.Run(new Vek.WaitSeconds { WaitTime = 0.1f, IgnoreTimeScale = ignoreTimeScale });
        scope.Frames(4);
        // The two checks bracket the 0.1 seconds: four of the scope's frames are too few and six
        // are enough. They depend on the scope's frame length, so changing that means choosing new
        // counts.
        Assert.False(wait.IsCompleted);
        scope.Frames(2);
        Assert.Equal(finishes, wait.IsCompleted);
    }

    [Theory]
    [InlineData(ELogType.Info, LogKind.Log)]
    [InlineData(ELogType.Warning, LogKind.Warning)]
    [InlineData(ELogType.Error, LogKind.Error)]
    [InlineData((ELogType)3, null)]
    public void DebugLogWritesNameAndMessageAtItsLevel(ELogType type, LogKind? kind)
    {
        using var scope = new FlowchartScope();
        // Only the error row logs at error level, so only that row announces its line to the scope
        // beforehand.
        if (kind == LogKind.Error)
            scope.Expect("Door: opened");
        var log = new DebugLog { Name = "Door", LogType = type };
        log.LogMessage.IsCustomize = true;
        log.LogMessage.CustomValue = "opened";
        FlowchartScope.Run(log);
        Assert.True(log.IsCompleted);
        var lines = scope.Lines.Where(l => l.Text == "Door: opened").Select(l => (LogKind?)l.Kind).ToArray();
        // The undefined level 3 writes nothing, yet the operation completes. For the defined
        // levels exactly one line must appear, at the matching kind.
        Assert.Equal(kind is null ? [] : [kind], lines);
    }

    [Fact]
    public void LoadSceneObjectCopiesTheTemplateToTheSceneRoot()
    {
        using var scope = new FlowchartScope();
        var load = new LoadSceneObject();
        load.ResDir.IsCustomize = true;
        load.ResDir.CustomValue = FlowchartContentSource.Bundle;
        load.ResName.IsCustomize = true;
        load.ResName.CustomValue = FlowchartContentSource.Crate;
        load.Target.ParameterName = "crate";
        var flowchart = FlowchartScope.Flowchart(FlowchartScope.Step(load));
        // The parameter has to exist before Begin, because the load completes during Begin and
        // stores the copy under this name.
        flowchart.Parameters.Add(new StepParameter { Type = ParameterType.SceneObject, Name = "crate" });
        flowchart.Begin();
        var copy = flowchart.GetSceneObjectParameter("crate");
        Assert.True(load.IsCompleted);
        Assert.NotNull(copy);
        Assert.Null(copy!.Transform.Parent);
        Assert.False(copy.IsTemplate);
        Assert.Equal("Lid", copy.Transform.GetChild(0).Name);
        var record = Assets.assets.Single(a => a.assetPath?.Contains(FlowchartContentSource.Crate, StringComparison.Ordinal) == true);
        // The living copy holds one reference on its asset. Destroying the copy gives it back,
        // which is checked after two frames.
        Assert.Equal(1, record.references);
        EngineObject.DestroyNow(copy);
        scope.Frames(2);
        Assert.Equal(0, record.references);
    }

    [Theory]
    [InlineData(FlowchartContentSource.Bundle, "")]
    [InlineData("", FlowchartContentSource.Crate)]
    [InlineData(FlowchartContentSource.Bundle, "nothing")]
    public void LoadSceneObjectWithoutATemplateSetsNoneAndFinishes(string dir, string name)
    {
        using var scope = new FlowchartScope();
        // The bundle manager reports a name it cannot place itself; the operation adds nothing.
        if (name == "nothing")
            scope.Expect("No bundle file '' on the search paths");
        var load = new LoadSceneObject();
        load.ResDir.IsCustomize = true;
        load.ResDir.CustomValue = dir;
        load.ResName.IsCustomize = true;
        load.ResName.CustomValue = name;
        load.Target.IsCustomize = true;
        // A stale object is put in place first, so that the null check shows a failed load
        // clearing its target and not merely leaving it alone.
        load.Target.CustomValue = new SceneObject("stale");
        FlowchartScope.Run(load);
        Assert.True(load.IsCompleted);
        Assert.Null(load.Target.CustomValue);
        // Just the "nothing" row reaches the bundle manager and logs its error; the other two
        // finish silently.
        Assert.Equal(name == "nothing" ? 1 : 0, scope.Count("could not load res nothing from flowchart"));
        Assert.Equal(name == "nothing" ? 1 : 0, scope.Lines.Count(l => l.Kind == LogKind.Error));
    }

    [Fact]
    public void SetActiveTogglesItsTargetAndWaitsWithoutOne()
    {
        using var scope = new FlowchartScope();
        scope.Expect("SetActive: Target is null!!!");
        var door = new SceneObject("door");
        var hide = new SetActive { IsActive = false };
        hide.Target.IsCustomize = true;
        hide.Target.CustomValue = door;
        FlowchartScope.Run(hide);
        Assert.True(hide.IsCompleted);
        Assert.False(door.ActiveSelf);
        // Without a target the operation logs once and stays waiting, so the steps after it would
        // not run.
        var unset = FlowchartScope.Run(new SetActive());
        scope.Frame();
        Assert.False(unset.IsCompleted);
        Assert.Equal(1, scope.Count("SetActive: Target is null!!!"));
    }

    [Theory]
    [InlineData(false, false, 4f)]
    [InlineData(true, false, 4f)]
    [InlineData(false, true, 7f)]
    public void SetParentKeepsTheWorldPlacementUnlessFixed(bool toParent, bool fixPosition, float worldX)
    {
        using var scope = new FlowchartScope();
        var oldParent = new SceneObject("old");
        oldParent.Transform.Position = new Vector3(3f, 0f, 0f);
        var newParent = new SceneObject("new");
        newParent.Transform.Position = new Vector3(-2f, 0f, 0f);
        var target = new SceneObject("target");
        target.Transform.SetParent(oldParent.Transform, false);
        // The old parent stands at x 3 and the local offset is 1, so the target begins at world x
        // 4, the value the rows without a fixed position must keep.
        target.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var set = new SetParent { IsFixPosition = fixPosition, FixedPosition = new Vector3(fixPosition && toParent ? 9f : 7f, 0f, 0f), IsFixScale = true, FixedScale = new Vector3(2f, 2f, 2f) };
        set.Target.IsCustomize = true;
        set.Target.CustomValue = target;
        set.Parent.IsCustomize = true;
        set.Parent.CustomValue = toParent ? newParent : null;
        FlowchartScope.Run(set);
        Assert.True(set.IsCompleted);
        Assert.Same(toParent ? newParent.Transform : null, target.Transform.Parent);
        // Under the new parent at x -2 the world x stays 4, which makes the local x 6. The row
        // with a fixed position has no parent, so its 7 is also the world x.
        Assert.Equal(worldX, target.Transform.Position.x, 4);
        Assert.Equal(new Vector3(2f, 2f, 2f), target.Transform.LocalScale);
        // With no target SetParent completes at once, whereas SetActive waits.
        Assert.True(FlowchartScope.Run(new SetParent()).IsCompleted);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    [InlineData(false, -1)]
    public void StepNavigationWithACountBelowOneLeavesTheOperationWaiting(bool back, int count)
    {
        using var scope = new FlowchartScope();
        StepOperation navigation = back ? new BackSteps { BackCount = count } : new SkipSteps { SkipCount = count };
        // The empty second step gives a skip somewhere to go, so staying at index 0 shows that a
        // count below one moves nothing.
        var flowchart = FlowchartScope.Flowchart(FlowchartScope.Step(navigation), new StepContent());
        flowchart.Begin();
        scope.Frames(2);
        Assert.True(navigation.IsBegan && !navigation.IsCompleted);
        Assert.Equal(0, flowchart.StepIndex);
    }

    [Fact]
    public void BackAndSkipStepsEndTheirStepThroughTheNavigation()
    {
        using var scope = new FlowchartScope();
        var journal = new List<string>();
        var back = new BackSteps { BackCount = 2 };
        var returning = FlowchartScope.Flowchart(FlowchartScope.Step(new Probe("A", journal) { FinishAfter = -1 }), FlowchartScope.Step(back));
        returning.Begin();
        // Skip ends the waiting A and enters step 1, whose BackSteps returns to step 0 at once and
        // runs A again. That explains "A A" without a single frame.
        returning.Skip(1);
        Assert.Equal("A A", string.Join(" ", journal));
        Assert.Equal(0, returning.StepIndex);
        // Going back resets the steps it passes, so the operation that caused the jump reads as
        // not begun.
        Assert.False(back.IsBegan);

        var skip = new SkipSteps();
        var skipping = FlowchartScope.Flowchart(FlowchartScope.Step(skip), FlowchartScope.Step(new Probe("C", journal)));
        skipping.Begin();
        // Leaving through its own navigation counts as a normal end, not a broken one. The default
        // count moves on to the next step, where C runs and finishes within Begin.
        Assert.True(skip.IsCompleted && !skip.IsBroken);
        Assert.True(skipping.IsCompleted);
        Assert.Equal("A A C", string.Join(" ", journal));
    }

    [Fact]
    public void ThePauseOperationHoldsTheFlowchartUntilAnOutsideCallerClearsIt()
    {
        using var scope = new FlowchartScope();
        var journal = new List<string>();
        var pause = new Vek.Pause();
        var flowchart = FlowchartScope.Flowchart(FlowchartScope.Step(pause), FlowchartScope.Step(new Probe("Z", journal)));
        flowchart.Begin();
        Assert.True(flowchart.Pause);
        scope.Frames(3);
        Assert.False(pause.IsCompleted);
        // The operation does not clear the pause itself; it waits for this to happen outside. One
        // frame is then enough to finish it and to run Z, which ends the flowchart.
        flowchart.Pause = false;
        scope.Frame();
        Assert.True(pause.IsCompleted && flowchart.IsCompleted);
        Assert.Equal("Z", string.Join(" ", journal));
    }

    [Fact]
    public void OperationsCarryTheirMenuEntriesAndIntroductions()
    {
        (Type Type, string Menu, string Intro)[] expected =
        [
            (typeof(IfBoolean), "Flowchart/IfBoolean", "检查布尔参数"), (typeof(IfCondition), "Flowchart/IfCondition", "检查条件"),
            (typeof(CallMethod), "Flowchart/CallMethod", "调用方法"), (typeof(SetBoolean), "Flowchart/SetBoolean", "设置布尔参数"),
            (typeof(BackSteps), "Flowchart/BackSteps", "回退步骤"), (typeof(SkipSteps), "Flowchart/SkipSteps", "跳过步骤"),
            (typeof(Vek.Pause), "Flowchart/Pause", "暂停步骤流程"), (typeof(SendMessage), "Flowchart/SendMessage", "发送消息"),
            (typeof(ReceiveMessage), "Flowchart/ReceiveMessage", "接收消息"), (typeof(Vek.WaitSeconds), "Time/WaitSeconds", "等待一段时间(秒)"),
            (typeof(DebugLog), "Debug/Log", "打印控制台日志"), (typeof(SetFollowTarget), "Camera/SetFollowTarget", "设置跟随目标"),
            (typeof(SwitchCamera), "Camera/SwitchCamera", "切换虚拟相机"), (typeof(SwitchProjection), "Camera/SwitchProjection", "切换相机投影"),
        ];
        foreach (var (type, menu, intro) in expected)
        {
            Assert.Equal(menu, type.GetCustomAttribute<OperationAttribute>()!.MenuItem);
            // Instances are made by reflection, so an operation added to this table needs a public
            // constructor without parameters as well as the menu attribute.
            Assert.Equal(intro, ((StepOperation)Activator.CreateInstance(type)!).Intro);
        }
        // Probe sets no introduction of its own, so it shows the base class's default text.
        Assert.Equal("Operation Introduction", new Probe("p", []).Intro);
    }

    private static (SceneObject? Target, Component? Component) Receiver(string kind)
    {
        // Creates scene objects, so call it after the FlowchartScope exists. "other" pairs the
        // target with a component from a different object, "target" gives no component, "none"
        // gives neither, and any other kind gives a matching pair.
        var target = new SceneObject("Target");
        var other = new SceneObject("Other");
        return kind switch
        {
            "none" => (null, null),
            "target" => (target, null),
            "other" => (target, other.AddComponent<ConditionProbe>()),
            _ => (target, target.AddComponent<ConditionProbe>()),
        };
    }
}
