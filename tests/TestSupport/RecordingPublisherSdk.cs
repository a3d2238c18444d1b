using Engine;

namespace TestSupport;

/// <summary>A publisher's SDK for tests: records every call in order and becomes ready on the next frame or when told.</summary>
public sealed class RecordingPublisherSdk : IPublisherSdk
{
    private readonly ReadinessQueue m_ready = new(nameof(RecordingPublisherSdk));
    private readonly List<PublisherSdkCall> m_calls = new();
    private readonly bool m_readyOnNextFrame;

    /// <summary>Creates the recorder; with <paramref name="readyOnNextFrame"/> false it waits for <see cref="ReportReady"/>.</summary>
    public RecordingPublisherSdk(bool readyOnNextFrame = true) => m_readyOnNextFrame = readyOnNextFrame;

    /// <summary>Every call so far, in order.</summary>
    public IReadOnlyList<PublisherSdkCall> Calls => m_calls;

    /// <summary>Listeners not yet called.</summary>
    public int WaitingListeners => m_ready.WaitingCount;

    /// <inheritdoc/>
    public bool IsReady => m_ready.IsReady;

    /// <inheritdoc/>
    public bool IsInitialised { get; private set; }

    /// <summary>Makes the SDK ready now (initialised or not): the listeners added so far run inside this call.</summary>
    public void ReportReady()
    {
        EngineThread.Assert();
        m_ready.BecomeReadyNow();
    }

    /// <inheritdoc/>
    public void AddReadyListener(Action listener)
    {
        EngineThread.Assert();
        m_ready.Add(listener);
        m_calls.Add(new PublisherSdkCall(PublisherSdkCallKind.AddReadyListener));
    }

    /// <inheritdoc/>
    public void Init()
    {
        EngineThread.Assert();
        m_calls.Add(new PublisherSdkCall(PublisherSdkCallKind.Init));
        if (IsInitialised)
            return;
        IsInitialised = true;
        if (m_readyOnNextFrame)
            m_ready.BecomeReadyNextFrame();
    }

    /// <inheritdoc/>
    public void LevelStarted(int level) => Record(new PublisherSdkCall(PublisherSdkCallKind.LevelStarted, Level: level));

    /// <inheritdoc/>
    public void LevelCompleted(int level) => Record(new PublisherSdkCall(PublisherSdkCallKind.LevelCompleted, Level: level));

    /// <inheritdoc/>
    public void LevelFailed(int level) => Record(new PublisherSdkCall(PublisherSdkCallKind.LevelFailed, Level: level));

    /// <inheritdoc/>
    public void CustomEvent(string name, IReadOnlyDictionary<string, object?>? args)
    {
        ArgumentNullException.ThrowIfNull(name);
        // A copy, so a caller that reuses its dictionary does not rewrite history.
        var copy = args is null ? null : new Dictionary<string, object?>(args, StringComparer.Ordinal);
        Record(new PublisherSdkCall(PublisherSdkCallKind.CustomEvent, Name: name, Args: copy));
    }

    /// <inheritdoc/>
    public void Track(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Record(new PublisherSdkCall(PublisherSdkCallKind.Track, Name: name));
    }

    /// <summary>Forgets the calls recorded so far (readiness and listeners stay).</summary>
    public void ClearCalls() => m_calls.Clear();

    private void Record(PublisherSdkCall call)
    {
        EngineThread.Assert();
        m_calls.Add(call);
    }
}
