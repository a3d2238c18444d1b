namespace Engine;

/// <summary>The publisher's SDK as the game uses it: start it, hear when it is ready, and report level starts and ends.</summary>
/// <remarks>Main thread only. Readiness listeners run on the main thread, each once; none runs inside the call that adds it.</remarks>
public interface IPublisherSdk
{
    /// <summary>True once the SDK reported that it finished starting.</summary>
    bool IsReady { get; }

    /// <summary>True once <see cref="Init"/> was called.</summary>
    bool IsInitialised { get; }

    /// <summary>Adds a listener called once when the SDK is ready; added after that, it is called on the next frame.</summary>
    void AddReadyListener(Action listener);

    /// <summary>Starts the SDK with its default settings; readiness may follow later. Calling it again does nothing.</summary>
    void Init();

    /// <summary>Reports that a level started.</summary>
    void LevelStarted(int level);

    /// <summary>Reports that a level was completed.</summary>
    void LevelCompleted(int level);

    /// <summary>Reports that a level was failed.</summary>
    void LevelFailed(int level);

    /// <summary>A custom event; this build only logs it.</summary>
    void CustomEvent(string name, IReadOnlyDictionary<string, object?>? args);

    /// <summary>A tracking event; this build only logs it.</summary>
    void Track(string name);
}
