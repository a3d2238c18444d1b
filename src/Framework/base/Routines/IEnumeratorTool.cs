using System.Collections;
using System.Globalization;
using Engine;

namespace Vek;

/// <summary>Static front for routines started by id and for main-thread action queues; one runner placed in a scene serves them each frame.</summary>
/// <remarks>All state is static, so every runner serves the same queues. Main thread only: the queues take no lock.</remarks>
public sealed class IEnumeratorTool : Component, IFrameUpdate
{
    static IEnumeratorTool() => StaticResets.Register(ResetForTests);

    private static readonly Queue<ActionTask> actionTaskQueue = new();
    private static readonly Queue<ActionTask> actionTaskQueueImmediately = new();
    private static readonly Dictionary<int, IEnumerator> iEnumeratorDictionary = new();
    private static readonly Dictionary<int, Routine> s_runningRoutines = new();
    private static readonly Queue<int> IEnumeratorQueue = new();
    private static readonly Queue<int> stopIEIdQueue = new();
    private static int counter = -1;
    private static bool s_stopAll;

    /// <summary>Queues an action served one per frame, in order.</summary>
    public static void ExecAction(Action action, Action? callBack = null) =>
        actionTaskQueue.Enqueue(new ActionTask { willDoAction = action, callBackAction = callBack });

    /// <summary>Queues an action run in the next frame together with every other immediate one, before the plain queue.</summary>
    public static void ExecActionImmediately(Action action, Action? callBack = null) =>
        actionTaskQueueImmediately.Enqueue(new ActionTask { willDoAction = action, callBackAction = callBack });

    /// <summary>Queues the routine to start at the runner's next frame and returns its id (0 first; never reused).</summary>
    /// <remarks>Hides the component's own start on purpose: callers reach routines by id through the type.</remarks>
    public static new int StartRoutine(IEnumerator ie)
    {
        ArgumentNullException.ThrowIfNull(ie);
        counter++;
        IEnumeratorQueue.Enqueue(counter);
        iEnumeratorDictionary[counter] = ie;
        return counter;
    }

    /// <summary>Queues a stop request; an id not running when it is served is logged and ignored.</summary>
    public static void StopRoutine(int id) => stopIEIdQueue.Enqueue(id);

    /// <summary>Stops every routine the runner runs at its next frame.</summary>
    public static void StopAllRoutine() => s_stopAll = true;

    /// <summary>Runs <paramref name="action"/> after <paramref name="f"/> seconds of real time, whatever the time scale.</summary>
    public static void WaitingForExec(float f, Action? action) => StartRoutine(WaitThenRun(f, action));

    public void OnFrame()
    {
        if (s_stopAll)
        {
            ConsoleLog.Info("停止所有携程");
            StopAllRoutines();
            s_stopAll = false;
        }
        while (stopIEIdQueue.Count > 0)
        {
            var id = stopIEIdQueue.Dequeue();
            if (s_runningRoutines.Remove(id, out var routine))
                routine.Stop();
            else
                ConsoleLog.Error(string.Format(CultureInfo.InvariantCulture, "此id协程不存在,无法停止:{0}", id));
        }
        while (IEnumeratorQueue.Count > 0)
        {
            var id = IEnumeratorQueue.Dequeue();
            if (iEnumeratorDictionary.Remove(id, out var ie))
                s_runningRoutines[id] = base.StartRoutine(ie);
        }
        while (actionTaskQueueImmediately.Count > 0)
            Run(actionTaskQueueImmediately.Dequeue());
        if (actionTaskQueue.Count > 0)
            Run(actionTaskQueue.Dequeue());
    }

    private static void Run(ActionTask task)
    {
        if (task.willDoAction is null)
        {
            // Skipped with a line instead of throwing, so the tasks behind it are still served this frame.
            ConsoleLog.Error("IEnumeratorTool: an action task without an action was skipped; pass an action to ExecAction");
            return;
        }
        task.willDoAction();
        task.callBackAction?.Invoke();
    }

    private static IEnumerator WaitThenRun(float seconds, Action? action)
    {
        yield return new WaitRealSeconds(seconds);
        action?.Invoke();
    }

    internal static void ResetForTests()
    {
        actionTaskQueue.Clear();
        actionTaskQueueImmediately.Clear();
        iEnumeratorDictionary.Clear();
        s_runningRoutines.Clear();
        IEnumeratorQueue.Clear();
        stopIEIdQueue.Clear();
        counter = -1;
        s_stopAll = false;
    }
}
