/*
 * Checks a state machine that keeps states by enum id and calls enter, execute and exit on them
 * for one owner object. Each test starts with a new engine host and a machine that already knows
 * Idle and Run. The traced states write their calls into the shared racer's journal, so the order
 * of calls can be read from one list. Tests call the machine directly, except the timing test,
 * where a component updates it from stepped frames.
 */
using Engine;
using Vek;

namespace Framework.Tests.FSM;

public sealed class FSMMachineTests : IDisposable
{
    private readonly TestChecks m_checks = TestChecks.Begin();
    public enum RacerState
    {
        /// <summary>
        /// Keeps the value 0 by standing first, because the machine must report the enum's zero
        /// value while no state is current.
        /// </summary>
        None,
        Idle,
        Run,
    }

    private sealed class Racer
    {
        public List<string> Journal { get; } = new();
    }

    private sealed class TracedState(RacerState id) : FSMState<Racer, RacerState>
    {
        public override RacerState StateID => id;

        public override void Enter()
        {
            base.Enter();
            entity.Journal.Add("enter " + id);
        }

        public override void Execute()
        {
            base.Execute();
            entity.Journal.Add("execute " + id);
        }

        public override void Exit()
        {
            base.Exit();
            entity.Journal.Add("exit " + id);
        }
    }

    /// <summary>
    /// Does not override StateID, which is what registration must reject with an ArgumentException.
    /// </summary>
    private sealed class NamelessState : FSMState<Racer, RacerState>;

    // Drives the machine from the per-frame pass, where the frame delta is the one the states add up.
    private sealed class Driver : Component, IFrameUpdate
    {
        public FSMMachine<Racer, RacerState>? Machine { get; set; }

        public void OnFrame() => Machine?.FSMUpdate();
    }

    private readonly Racer m_racer = new();
    private readonly FSMMachine<Racer, RacerState> m_machine;
    private readonly TracedState m_idle = new(RacerState.Idle);
    private readonly TracedState m_run = new(RacerState.Run);

    public FSMMachineTests()
    {
        // Ends a host that may still be current, so that the machine and its states run against a
        // new one.
        EngineHost.Current?.Dispose();
        EngineHost.Create();
        m_machine = new FSMMachine<Racer, RacerState>(m_racer);
        m_machine.RegisterState(m_idle);
        m_machine.RegisterState(m_run);
    }

    public void Dispose()
    {
        EngineHost.Current?.Dispose();
        m_checks.End();
    }

    [Fact]
    public void Registering_gives_the_state_its_owner_and_returns_it()
    {
        Assert.Same(m_racer, m_idle.entity);
        Assert.Null(m_machine.RegisterState(null));
        Assert.Same(m_run, m_machine.GetState(RacerState.Run));
    }

    [Fact]
    public void Nothing_current_reads_as_zero_and_updates_do_nothing()
    {
        m_machine.FSMUpdate();

        Assert.Equal(RacerState.None, m_machine.GetCurrentState());
        Assert.Empty(m_racer.Journal);
    }

    [Fact]
    public void Changes_exit_the_old_state_enter_the_new_one_and_remember_the_previous()
    {
        Assert.Same(m_idle, m_machine.ChangeState(RacerState.Idle));
        // The first change has no state to leave, so no exit is journalled and there is no
        // previous state yet.
        Assert.Null(m_machine.PreviousState);
        Assert.Equal(new[] { "enter Idle" }, m_racer.Journal);

        m_machine.ChangeState(RacerState.Run);

        Assert.Equal(new[] { "enter Idle", "exit Idle", "enter Run" }, m_racer.Journal);
        Assert.Same(m_idle, m_machine.PreviousState);
        Assert.Equal(RacerState.Run, m_machine.GetCurrentState());
    }

    [Fact]
    public void Time_in_a_state_adds_the_frame_deltas_survives_a_change_to_itself_and_resets_on_leaving()
    {
        var host = EngineHost.Current!;
        new SceneObject("racer").AddComponent<Driver>().Machine = m_machine;
        m_machine.ChangeState(RacerState.Idle);
        host.Step(0.1f);
        host.Step(0.25f);
        // Drops "enter Idle" and the two executes before it, so that an exit or a second enter
        // caused by changing Idle to itself would show up below.
        m_racer.Journal.Clear();
        m_machine.ChangeState(RacerState.Idle);
        host.Step(0.5f);

        Assert.Equal(new[] { "execute Idle" }, m_racer.Journal);
        // The sum is 0.1 + 0.25 + 0.5 = 0.85, which proves that the change to itself did not
        // restart the time. Five decimals absorb the float rounding.
        Assert.Equal(0.85f, m_idle.curTime, 5);
        m_machine.ChangeState(RacerState.Run);
        Assert.Equal(0f, m_idle.curTime);
    }

    [Fact]
    public void A_global_state_runs_instead_of_the_current_one()
    {
        m_machine.ChangeState(RacerState.Idle);
        m_machine.GlobalState = m_run;
        // Removes "enter Idle", leaving just what the one update below does: Run executes and
        // Idle, though still current, does not.
        m_racer.Journal.Clear();
        m_machine.FSMUpdate();

        Assert.Equal(new[] { "execute Run" }, m_racer.Journal);
    }

    [Fact]
    public void Programming_errors_raise_with_their_texts()
    {
        var empty = new FSMMachine<Racer, RacerState>(m_racer);

        var unknown = Assert.Throws<KeyNotFoundException>(() => empty.ChangeState(RacerState.Run));
        Assert.Equal("There is no State assiciated with that definition", unknown.Message);
        var nameless = Assert.Throws<ArgumentException>(() => empty.RegisterState(new NamelessState()));
        Assert.Equal("State ID not spicified in child class", nameless.Message);
        // The constructor already registered a state with the id Idle, so a second one must be
        // refused and not replace the first.
        Assert.Throws<ArgumentException>(() => m_machine.RegisterState(new TracedState(RacerState.Idle)));
    }
}
