/*
 * Runs routines through their life: Start runs a body at once up to its first wait, and the three
 * resume methods later advance those whose wait has ended. All three go through Resume and differ
 * only in the readiness test they pass. A routine with an owner is also listed on that component,
 * which is how StopOwnedBy finds it.
 */
using System.Collections;

namespace Engine;

// Keeps the host's running routines and resumes them at the frame's routine points.
internal sealed class RoutineScheduler
{
    private readonly EngineHost m_host;
    private readonly List<Routine> m_running = new();
    private readonly List<Routine> m_snapshot = new();

    public RoutineScheduler(EngineHost host) => m_host = host;

    /// <summary>
    /// Stopped routines still count until a Resume pass removes them.
    /// </summary>
    public int Count => m_running.Count;

    public Routine Start(Component? owner, IEnumerator body)
    {
        EngineThread.Assert();
        var routine = new Routine(owner, body);
        if (owner is not null)
        {
            if (owner.IsDestroyed || owner.m_owner is not { ActiveInHierarchy: true })
            {
                ConsoleLog.Warning($"Routine not started: '{owner.Name}' is inactive or destroyed.");
                routine.Stop();
                return routine;
            }
            (owner.m_routines ??= new List<Routine>()).Add(routine);
        }
        // The routine is already on its owner's list here, so StopOwnedBy also reaches it if
        // called during this first run.
        if (routine.Advance(m_host.TimeState))
            m_running.Add(routine);
        else
            owner?.m_routines?.Remove(routine);
        return routine;
    }

    public void StopOwnedBy(Component c)
    {
        if (c.m_routines is not { Count: > 0 } list)
            return;
        foreach (var r in list)
            r.Stop();
        list.Clear();
    }

    public void ResumeFrame() => Resume(static (r, t) => r.m_wait is not (Routine.WaitKind.EndOfFrame or Routine.WaitKind.FixedStep) && r.IsReady(t));

    public void ResumeFixed() => Resume(static (r, _) => r.m_wait == Routine.WaitKind.FixedStep);

    public void ResumeEndOfFrame() => Resume(static (r, _) => r.m_wait == Routine.WaitKind.EndOfFrame);

    private void Resume(Func<Routine, TimeState, bool> ready)
    {
        if (m_running.Count == 0)
            return;
        var time = m_host.TimeState;
        m_snapshot.Clear();
        // Resumed bodies may start routines, which appends to m_running; looping over a copy keeps
        // that legal and leaves new ones for a later pass.
        m_snapshot.AddRange(m_running);
        foreach (var r in m_snapshot)
        {
            if (r.IsFinished || !ready(r, time))
                continue;
            if (!r.Advance(time))
                r.Owner?.m_routines?.Remove(r);
        }
        m_snapshot.Clear();
        m_running.RemoveAll(static r => r.IsFinished);
    }
}
