using System.Collections;

namespace Engine;

/// <summary>A running routine: an enumerator resumed across frames according to what it yields.</summary>
/// <remarks>
/// Yields: null (next frame), <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, <see cref="WaitEndOfFrame"/>,
/// <see cref="WaitFixedStep"/>, <see cref="IAsyncOperation"/>, <see cref="IWaitCondition"/>, another
/// <see cref="Routine"/>, or a nested <see cref="IEnumerator"/> (run at once, the outer goes on when it ends).
/// </remarks>
public sealed class Routine : IWaitCondition
{
    private readonly Stack<IEnumerator> m_stack = new();
    internal WaitKind m_wait;
    internal object? m_waitObject;
    internal double m_waitUntilTime;
    internal int m_waitFrame;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        m_stack.Push(body);
    }

    /// <summary>The component that started it (null for ownerless routines).</summary>
    public Component? Owner { get; }

    /// <summary>True once finished or stopped.</summary>
    public bool IsFinished { get; private set; }

    /// <inheritdoc />
    public bool KeepWaiting => !IsFinished;

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        IsFinished = true;
        m_stack.Clear();
        m_waitObject = null;
    }

    // Runs the enumerator until its next wait; returns false when the routine ended.
    internal bool Advance(TimeState time)
    {
        while (!IsFinished)
        {
            var top = m_stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
#pragma warning disable CA1031 // a failing routine ends with a log line; the frame goes on
            catch (Exception ex)
#pragma warning restore CA1031
            {
                ConsoleLog.Exception(ex);
                Stop();
                return false;
            }
            if (IsFinished)
                return false;
            if (!moved)
            {
                m_stack.Pop();
                if (m_stack.Count == 0)
                {
                    IsFinished = true;
                    return false;
                }
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                m_stack.Push(nested);
                continue;
            }
            SetWait(yielded, time);
            return true;
        }
        return false;
    }

    private void SetWait(object? yielded, TimeState time)
    {
        m_waitObject = yielded;
        // A "next frame" wait begun inside a fixed step ends at this frame's routine point.
        m_waitFrame = time.InFixedStep ? time.FrameCount - 1 : time.FrameCount;
        switch (yielded)
        {
            case WaitSeconds s:
                m_wait = WaitKind.ScaledTime;
                m_waitUntilTime = time.Time + s.Seconds;
                break;
            case WaitRealSeconds r:
                m_wait = WaitKind.RealTime;
                m_waitUntilTime = time.RealTime + r.Seconds;
                break;
            case WaitEndOfFrame:
                m_wait = WaitKind.EndOfFrame;
                break;
            case WaitFixedStep:
                m_wait = WaitKind.FixedStep;
                break;
            case IAsyncOperation:
                m_wait = WaitKind.Operation;
                break;
            case IWaitCondition:
                m_wait = WaitKind.Condition;
                break;
            default:
                m_wait = WaitKind.NextFrame;
                break;
        }
    }

    // True when the current wait is over at a routine point.
    internal bool IsReady(TimeState time) => m_wait switch
    {
        WaitKind.NextFrame => time.FrameCount > m_waitFrame,
        WaitKind.ScaledTime => time.Time >= m_waitUntilTime - 1e-6,
        WaitKind.RealTime => time.RealTime >= m_waitUntilTime - 1e-6,
        WaitKind.Operation => ((IAsyncOperation)m_waitObject!).IsDone,
        WaitKind.Condition => !((IWaitCondition)m_waitObject!).KeepWaiting,
        _ => false,
    };

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        EndOfFrame,
        FixedStep,
        Operation,
        Condition,
    }
}
