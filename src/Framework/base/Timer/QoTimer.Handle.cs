using Engine;

namespace Vek;

public sealed partial class QoTimer
{
    /// <summary>A caller's view of one scheduled event: whether it is still pending, and a way to cancel it.</summary>
    public sealed class Handle
    {
        internal Event? m_Event;
        internal int m_Id;
        internal int m_StartIterations = 1;
        internal float m_FirstDueTime;

        /// <summary>True while the event this handle was given is still scheduled (not run out, cancelled or reused).</summary>
        public bool Active => m_Event is { } e && m_Id != 0 && e.Id != 0 && e.Id == m_Id;

        /// <summary>Iterations of the event when the handle was attached.</summary>
        public int StartIterations => m_StartIterations;

        /// <summary>Due time of the event when the handle was attached.</summary>
        public float FirstDueTime => m_FirstDueTime;

        /// <summary>The id of the event this handle expects; 0 cancels it, another value attaches to that scheduled event.</summary>
        public int Id
        {
            get => m_Id;
            set
            {
                if (value == 0)
                {
                    // Only touch the event while it is still ours: a pooled event may carry someone else's callback by now.
                    if (Active)
                    {
                        m_Event!.DueTime = 0f;
                        m_Event.Id = 0;
                    }
                    m_Id = 0;
                    return;
                }

                var found = FindScheduled(value);
                if (found is null)
                {
                    m_Event = null;
                    m_Id = 0;
                    ConsoleLog.Error("Error: (" + this + ") Failed to assign event with Id '" + value + "'.");
                    return;
                }

                m_Event = found;
                m_Id = value;
                m_StartIterations = found.Iterations;
                m_FirstDueTime = found.DueTime;
            }
        }

        /// <summary>Cancels the event when it is still pending; otherwise does nothing.</summary>
        public void Cancel() => QoTimer.Cancel(this);

        public override string ToString() => "QoTimer.Handle " + m_Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
