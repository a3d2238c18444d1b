using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Hooks the tween runner into a host and registers the tween components for scene data.</summary>
/// <remarks>
/// Where tweens advance in the frame:
/// <list type="bullet">
/// <item><see cref="TweenUpdate.Fixed"/>: in every fixed step, in <see cref="FrameStage.Physics"/> before the
/// simulation, by the fixed step. Those that ignore the time scale take fixed steps of unscaled time, counted per frame
/// like the clock counts scaled ones (at most 5); steps that no fixed step took (a time scale of 0 runs none) are
/// taken at the start of the frame stage below.</item>
/// <item><see cref="TweenUpdate.Normal"/>: once a frame at the start of <see cref="FrameStage.Animation"/>, that is
/// after the per-frame pass, routines, delayed calls and scene loads, before animators; by the scaled or unscaled
/// frame delta.</item>
/// <item><see cref="TweenUpdate.Late"/>: once a frame at the start of <see cref="FrameStage.Layout"/>, after the late
/// pass and before UI layout, so UI it moves is laid out in the same frame.</item>
/// </list>
/// Within a stage tweens advance in creation order; one made during a stage first advances at the next one.
/// Using any tween call on a host without <see cref="Install"/> installs it.
/// </remarks>
public static class TweenSystem
{
    /// <summary>The order of the runner's callbacks within their stages (ahead of the engine systems at 0).</summary>
    public const int StageOrder = -1000;

    private static readonly ConditionalWeakTable<EngineHost, TweenRunner> s_runners = new();

    /// <summary>Installs the runner on the host; installing again on the same host does nothing.</summary>
    public static void Install(EngineHost host) => RunnerOf(host);

    /// <summary>True when the host has a tween runner.</summary>
    public static bool IsInstalled(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return s_runners.TryGetValue(host, out _);
    }

    internal static TweenRunner RunnerOf(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        EngineThread.Assert();
        if (s_runners.TryGetValue(host, out var existing))
            return existing;
        var runner = new TweenRunner(host);
        s_runners.Add(host, runner);
        SavedTypes.Register<TweenPath>();
        SavedTypes.Register<TweenPathMover>();
        SavedTypes.Register<TweenAnimation>();
        host.AddStage(FrameStage.Physics, runner.RunFixed, StageOrder);
        host.AddStage(FrameStage.Animation, runner.RunFrame, StageOrder);
        host.AddStage(FrameStage.Layout, runner.RunLate, StageOrder);
        return runner;
    }
}
