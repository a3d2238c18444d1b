/*
 * Runs StepFlowchart on steps made of Probe operations and checks the order in which those
 * operations begin. Each probe adds its name to a journal shared by the test, so one joined string
 * such as "A B C Z" shows what started, in which order and how often. Begin starts a flowchart at
 * once, while the scope's frames supply the later passes that waiting operations need. The wiring
 * cases come from the small text notation that Graph parses, and the other tests put steps
 * together by hand to cover moving back, skipping, ending, pausing and the bound on steps begun in
 * one pass.
 */
using Engine;
using Vek;

namespace Framework.Tests.Flowchart;

public sealed class StepFlowchartWiringTests
{
    // Operations: "A" finishes inside its begin, "A:2" after its second update, "A:x" never; "t" is a branch that
    // passes, "f" one that fails, "!" an ordinary operation that finishes broken. Wires: "*" is the entry, "X>Y" a
    // normal wire, "X+>Y" a true one, "X->Y" a false one; "#5" names index 5. A second step holds "Z".
    [Theory]
    [InlineData("A B C", "*>A A>B B>C", 0, "A B C Z")]
    [InlineData("A B C", "*>A *>B A>C B>C", 0, "A B C Z")]
    [InlineData("A:t B C D", "A>C A+>B A->D *>A", 0, "A B C Z")]
    [InlineData("A:f B C D", "A>C A+>B A->D *>A", 0, "A D Z")]
    [InlineData("A:! B", "*>A A>B", 0, "A Z")]
    [InlineData("A B", "*>A A>B B>A", 0, "A B Z")]
    [InlineData("A B", "*+>A *->B", 0, "Z")]
    [InlineData("A:2 B", "*>A A>B", 0, "A")]
    [InlineData("A:2 B", "*>A A>B", 1, "A B Z")]
    [InlineData("A:x B", "*>A A>B", 3, "A")]
    [InlineData("A:2t B C", "A+>B A->C *>A", 1, "A B Z")]
    [InlineData("A:2f B C", "A+>B A->C *>A", 1, "A C Z")]
    public void WiresStartWhatTheFinishedOperationsLeadTo(string operations, string wires, int frames, string begun)
    {
        using var scope = new FlowchartScope();
        var journal = new List<string>();
        // Z sits in a second step, so it can begin only once the first step has completed. A
        // journal without Z therefore means that the first step is still waiting.
        var flowchart = FlowchartScope.Flowchart(Graph(operations, wires, journal), FlowchartScope.Step(new Probe("Z", journal)));
        flowchart.Begin();
        // Zero frames checks what happens inside Begin alone. "A:2 B" gives "A" with no frame run
        // but "A B Z" after one, so Begin itself must already have given A one of its two updates.
        scope.Frames(frames);
        Assert.Equal(begun, string.Join(" ", journal));
        // Z finishes inside its own begin, so an expected text ending in Z also means that the
        // whole flowchart is complete.
        Assert.Equal(begun.EndsWith('Z'), flowchart.IsCompleted);
    }

    /// <summary>
    /// The bad wire stands between two good ones in the list, which shows that only that wire is
    /// passed over and that the wires after it are still followed.
    /// </summary>
    [Fact]
    public void AWireToAMissingOperationIsReportedWithItsStepAndSkipped()
    {
        using var scope = new FlowchartScope();
        scope.Expect("leads to operation 5");
        var journal = new List<string>();
        // "#5" becomes a Right of 5, while the step has only the indexes 0 and 1.
        var step = Graph("A B", "*>A A>#5 A>B", journal);
        step.Name = "Doors";
        var flowchart = FlowchartScope.Flowchart(step);
        flowchart.Begin();
        Assert.Equal("A B", string.Join(" ", journal));
        Assert.True(flowchart.IsCompleted);
        // The full message is matched here, so the step's name and the wire's target are both part
        // of what must be reported, and it must appear once.
        Assert.Equal(1, scope.Count("StepFlowchart: a wire of step 'Doors' leads to operation 5, which the step does not have; the wire is skipped."));
    }

    [Fact]
    public void AFlowchartWithoutStepsCompletesWithinBeginAndStaysCompleted()
    {
        using var scope = new FlowchartScope();
        var flowchart = FlowchartScope.Flowchart();
        flowchart.Begin();
        Assert.True(flowchart.IsBegan && flowchart.IsCompleted);
        // Neither a second Begin nor a later frame may announce completion again, which is why the
        // count below is taken after both.
        flowchart.Begin();
        scope.Frame();
        Assert.Equal(1, scope.Count(StepFlowchart.CompletedLine));
        Assert.Contains(scope.Lines, l => l.Text == "步骤流程：所有步骤已完成 " && l.Kind == LogKind.Log);
    }

    [Fact]
    public void AutoStartBeginsAtStartAndStepsThatFinishAtOnceFollowInOneFrame()
    {
        using var scope = new FlowchartScope();
        var journal = new List<string>();
        // This flowchart is left without the auto-start flag, so the frame that starts the other
        // one must leave it unbegun.
        var idle = FlowchartScope.Flowchart(FlowchartScope.Step(new Probe("I", journal)));
        // The second step has no operations and must be passed over without costing a frame. C
        // never finishes, which stops the run at index 3 where it can be inspected.
        var flowchart = FlowchartScope.Flowchart(
            FlowchartScope.Step(new Probe("A", journal)), new StepContent(), FlowchartScope.Step(new Probe("B", journal)), FlowchartScope.Step(new Probe("C", journal) { FinishAfter = -1 }));
        // Setting the flag begins nothing by itself; the start happens in the next frame.
        flowchart.IsAutoStartUp = true;
        Assert.False(flowchart.IsBegan);
        scope.Frame();
        Assert.False(idle.IsBegan);
        Assert.Equal("A B C", string.Join(" ", journal));
        Assert.Equal(3, flowchart.StepIndex);
        Assert.Same(flowchart.Contents[3], flowchart.StepContent);
        // Begin on a flowchart that is already running must not restart it, so the journal stays
        // as it was.
        flowchart.Begin();
        Assert.Equal("A B C", string.Join(" ", journal));
    }

    /// <summary>
    /// Back counts the current step as one: Back(1) restarts it, and Back(0) leaves everything as
    /// it is.
    /// </summary>
    [Fact]
    public void BackOneRestartsTheCurrentStepAndBackZeroDoesNothing()
    {
        using var scope = new FlowchartScope();
        var journal = new List<string>();
        var done = new Probe("A", journal);
        var waiting = new Probe("B", journal) { FinishAfter = -1 };
        var flowchart = FlowchartScope.Flowchart(FlowchartScope.Step(done, waiting));
        flowchart.Begin();
        flowchart.Back(0);
        Assert.Equal("A B", string.Join(" ", journal));
        flowchart.Back(1);
        Assert.Equal("A B A B", string.Join(" ", journal));
        // The restart resets the finished operation as well as the one still waiting, once each.
        Assert.Equal((1, 1), (done.Resets, waiting.Resets));
        Assert.True(waiting.IsBegan && !waiting.IsCompleted);
        Assert.Equal(0, flowchart.StepIndex);
    }

    /// <summary>
    /// Counting the current step as one, three steps back from index 1 would be index -1. The move
    /// stops at index 0 instead of failing.
    /// </summary>
    [Fact]
    public void BackThreeOnTheSecondStepRestartsTheFirst()
    {
        using var scope = new FlowchartScope();
        var journal = new List<string>();
        var first = new Probe("A", journal) { FinishAfter = 2 };
        var second = new Probe("B", journal) { FinishAfter = -1 };
        var flowchart = FlowchartScope.Flowchart(FlowchartScope.Step(first), FlowchartScope.Step(second));
        flowchart.Begin();
        // A finishes on its second update, and these frames bring the flowchart to B before it is
        // moved back.
        scope.Frames(2);
        Assert.Equal(1, flowchart.StepIndex);
        flowchart.Back(3);
        Assert.Equal(0, flowchart.StepIndex);
        Assert.Equal("A B A", string.Join(" ", journal));
        Assert.Equal((1, 1), (first.Resets, second.Resets));
        // The step that was left is reset too, so neither it nor its operation still counts as
        // begun and both can run again later.
        Assert.False(second.IsBegan);
        Assert.False(flowchart.Contents[1]!.IsBegan);
    }

    /// <summary>
    /// Covers re-entry: Back is called while the step is still starting its entry operations, so a
    /// whole restart runs nested inside the first start.
    /// </summary>
    [Fact]
    public void BackOneFromInsideBeginCarriesOnOverTheRestartedStep()
    {
        using var scope = new FlowchartScope();
        var journal = new List<string>();
        // The probe moves back only on its first begin and returns without finishing. On its
        // second begin it finishes at once, so the restart happens exactly one time.
        var mover = new Probe("A", journal) { BackOnFirstBegin = 1 };
        var waiting = new Probe("B", journal) { FinishAfter = -1 };
        var after = new Probe("C", journal);
        var step = FlowchartScope.Step(mover, waiting);
        step.Operations.Add(after);
        // C is added after the step was built and hangs on A, so it can begin only after A's
        // second, completed run.
        step.Wireds.Add(new StepWired { Left = 0, Right = 2 });
        var flowchart = FlowchartScope.Flowchart(step);
        flowchart.Begin();
        scope.Frame();
        // The restarted run began A and B and, in its first pass, C after A; the interrupted entry loop then found B
        // begun and queued nothing twice.
        Assert.Equal("A A B C", string.Join(" ", journal));
        // B begins once because the first run was interrupted at A, before it reached B.
        Assert.Equal((2, 1, 1), (mover.Begins, waiting.Begins, after.Begins));
        Assert.Equal(1, mover.Resets);
        // B, at index 1, is the operation still waiting, which also keeps the step from
        // completing.
        Assert.Equal(1, step.GetPlayingIndex());
        Assert.False(step.IsCompleted);
    }

    /// <summary>
    /// The bound is counted per pass, so the run is cut once inside Begin and once more in the next
    /// frame. The flowchart stays usable and unfinished at step 0.
    /// </summary>
    [Fact]
    public void AStepThatRestartsItselfAtOnceIsCutEachPassInsteadOfRecursingWithoutEnd()
    {
        using var scope = new FlowchartScope();
        var flowchart = FlowchartScope.Flowchart(FlowchartScope.Step(new BackSteps()));
        flowchart.Begin();
        Assert.Equal(1, scope.Count("more than 200 steps began within one pass"));
        Assert.False(flowchart.IsCompleted);
        scope.Frame();
        Assert.Equal(2, scope.Count("more than 200 steps began within one pass"));
        Assert.Equal(0, flowchart.StepIndex);
    }

    /// <summary>
    /// The bound is inclusive: 200 instant steps complete inside Begin without a cut, while the
    /// 201st has to wait for the next frame.
    /// </summary>
    [Theory]
    [InlineData(200, 1, 0)]
    [InlineData(201, 1, 1)]
    public void ALongRunOfInstantStepsGoesOnNextFrameOnlyPastTheBound(int steps, int frames, int cuts)
    {
        using var scope = new FlowchartScope();
        var journal = new List<string>();
        var flowchart = FlowchartScope.Flowchart(Enumerable.Range(0, steps).Select(i => FlowchartScope.Step(new Probe("s" + i, journal))).ToArray());
        flowchart.Begin();
        // Without a cut the flowchart must be complete before any frame has run; with one it must
        // not be.
        Assert.Equal(cuts == 0, flowchart.IsCompleted);
        scope.Frames(frames);
        Assert.True(flowchart.IsCompleted);
        // A cut may delay a step but must neither drop nor repeat one, so the journal holds one
        // entry for each step.
        Assert.Equal(steps, journal.Count);
        Assert.Equal(cuts, scope.Count("more than 200 steps began within one pass"));
    }

    /// <summary>
    /// The first row skips one step from the last index, 2. The second skips five from index 1, far
    /// past the end of three steps. Both must simply complete the flowchart.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 1)]
    public void SkippingPastTheLastStepEndsTheFlowchart(int count, int fromStep)
    {
        using var scope = new FlowchartScope();
        var journal = new List<string>();
        var probes = new[] { new Probe("A", journal), new Probe("B", journal) { FinishAfter = -1 }, new Probe("C", journal) { FinishAfter = -1 } };
        var flowchart = FlowchartScope.Flowchart(probes.Select(p => FlowchartScope.Step(p)).ToArray());
        flowchart.Begin();
        // A finishes at once, so Begin stops at index 1 on B. One skip then moves to C at index 2.
        if (fromStep == 2)
            flowchart.Skip(1);
        Assert.Equal(fromStep, flowchart.StepIndex);
        // Skipping zero steps must neither move nor end the flowchart.
        flowchart.Skip(0);
        Assert.False(flowchart.IsCompleted);
        flowchart.Skip(count);
        Assert.True(flowchart.IsCompleted);
        Assert.Null(flowchart.StepContent);
        Assert.Equal(1, scope.Count(StepFlowchart.CompletedLine));
        // Skipping completes the running operation without marking it broken, unlike End(true).
        Assert.False(probes[fromStep].IsBroken);
        Assert.True(probes[fromStep].IsCompleted);
        // When the skip starts at B, C is jumped over: it never begins, but it is still told once
        // that it was skipped.
        if (fromStep == 1)
            Assert.Equal((0, 1), (probes[2].Begins, probes[2].Skips));
    }

    [Fact]
    public void EndingBrokenMarksTheUnfinishedOperationsBroken()
    {
        using var scope = new FlowchartScope();
        var journal = new List<string>();
        var waiting = new Probe("A", journal) { FinishAfter = -1 };
        var flowchart = FlowchartScope.Flowchart(FlowchartScope.Step(waiting));
        flowchart.Begin();
        flowchart.End(true);
        Assert.True(waiting.IsCompleted && waiting.IsBroken);
        Assert.True(flowchart.IsCompleted);
        // Back after the end must do nothing, so the ended operation is not reset.
        flowchart.Back(1);
        Assert.Equal(0, waiting.Resets);
    }

    [Fact]
    public void WhilePausedNothingMovesAndAFinishedWaitMovesOnOnceCleared()
    {
        using var scope = new FlowchartScope();
        var journal = new List<string>();
        var wait = new Vek.WaitSeconds { WaitTime = 0.05f };
        var step = FlowchartScope.Step(wait);
        var flowchart = FlowchartScope.Flowchart(step, FlowchartScope.Step(new Probe("Z", journal)));
        flowchart.Begin();
        flowchart.Pause = true;
        // Ten paused frames must leave the wait unfinished. After the pause is cleared, a single
        // frame has to finish it and go on through Z.
        scope.Frames(10);
        Assert.False(wait.IsCompleted);
        Assert.Equal(0, flowchart.StepIndex);
        flowchart.Pause = false;
        scope.Frame();
        Assert.True(wait.IsCompleted);
        Assert.True(flowchart.IsCompleted);
        Assert.Equal("Z", string.Join(" ", journal));
    }

    /// <summary>
    /// Builds a step from the notation described above the first test. Operations take their index
    /// from their place in the text, and wires keep their written order, so a case can also test
    /// the order in which wires are followed.
    /// </summary>
    private static StepContent Graph(string operations, string wires, List<string> journal)
    {
        var step = new StepContent();
        var names = new List<string>();
        foreach (var token in operations.Split(' '))
        {
            var parts = token.Split(':');
            var mode = parts.Length > 1 ? parts[1] : "";
            // The part after the colon may combine a leading digit with letters: "2t" gives
            // FinishAfter 2 and a passing branch. Only one digit is read, and with neither a digit
            // nor "x" the probe finishes inside its begin.
            var probe = new Probe(parts[0], journal)
            {
                FinishAfter = mode.Contains('x', StringComparison.Ordinal) ? -1 : mode.Length > 0 && char.IsDigit(mode[0]) ? mode[0] - '0' : 0,
                IsBranch = mode.Contains('t', StringComparison.Ordinal) || mode.Contains('f', StringComparison.Ordinal),
                FinishBroken = mode.Contains('f', StringComparison.Ordinal) || mode.Contains('!', StringComparison.Ordinal),
            };
            names.Add(parts[0]);
            step.Operations.Add(probe);
        }
        // The entry is index -1. A name must match one of the operations, because a failed lookup
        // in the list gives -1 as well and would wire from the entry.
        int IndexOf(string name) => name == "*" ? -1 : name.StartsWith('#') ? int.Parse(name[1..], System.Globalization.CultureInfo.InvariantCulture) : names.IndexOf(name);
        foreach (var wire in wires.Split(' '))
        {
            // The two-character marks are tested first because they contain ">" too. Splitting
            // "A+>B" at ">" alone would leave "A+", which names no operation.
            var (option, mark) = wire.Contains("+>", StringComparison.Ordinal) ? (EWiredOption.kTrue, "+>")
                : wire.Contains("->", StringComparison.Ordinal) ? (EWiredOption.kFalse, "->") : (EWiredOption.kNormal, ">");
            var ends = wire.Split(mark);
            step.Wireds.Add(new StepWired { Left = IndexOf(ends[0]), Right = IndexOf(ends[1]), Option = option });
        }
        return step;
    }
}
