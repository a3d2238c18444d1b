using System.Globalization;

namespace Engine;

/// <summary>The publisher's SDK on the desktop and headless: ready on the frame after <see cref="Init"/>, every report logged.</summary>
/// <remarks>There is no time-out and no network: the readiness comes from the engine's clock, so the game's start never waits for more than a frame.</remarks>
public sealed class DesktopPublisherSdk : IPublisherSdk
{
    private const string Prefix = "Publisher SDK (desktop): ";
    private readonly ReadinessQueue m_ready = new(nameof(DesktopPublisherSdk));

    /// <inheritdoc/>
    public bool IsReady => m_ready.IsReady;

    /// <inheritdoc/>
    public bool IsInitialised { get; private set; }

    /// <inheritdoc/>
    /// <exception cref="EngineNotRunningException">The SDK is ready or starting and no engine host runs to call the listener.</exception>
    public void AddReadyListener(Action listener)
    {
        EngineThread.Assert();
        m_ready.Add(listener);
    }

    /// <inheritdoc/>
    /// <exception cref="EngineNotRunningException">No engine host runs to keep time.</exception>
    public void Init()
    {
        EngineThread.Assert();
        if (IsInitialised)
            return;
        m_ready.BecomeReadyNextFrame();
        IsInitialised = true;
        ConsoleLog.Info(Prefix + "started with default settings; ready on the next frame.");
    }

    /// <inheritdoc/>
    public void LevelStarted(int level) => Level("started", level);

    /// <inheritdoc/>
    public void LevelCompleted(int level) => Level("completed", level);

    /// <inheritdoc/>
    public void LevelFailed(int level) => Level("failed", level);

    /// <inheritdoc/>
    public void CustomEvent(string name, IReadOnlyDictionary<string, object?>? args)
    {
        ArgumentNullException.ThrowIfNull(name);
        EngineThread.Assert();
        ConsoleLog.Info($"{Prefix}custom event '{name}' with {args?.Count ?? 0} argument(s) logged only.");
    }

    /// <inheritdoc/>
    public void Track(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        EngineThread.Assert();
        ConsoleLog.Info($"{Prefix}tracking event '{name}' logged only.");
    }

    private void Level(string what, int level)
    {
        EngineThread.Assert();
        var text = level.ToString(CultureInfo.InvariantCulture);
        if (IsReady)
            ConsoleLog.Info($"{Prefix}level {text} {what}.");
        else
            ConsoleLog.Warning($"{Prefix}level {text} {what} before the SDK was ready; report levels only after the ready listener ran.");
    }
}
