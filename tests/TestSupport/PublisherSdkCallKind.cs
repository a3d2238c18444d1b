using Engine;

namespace TestSupport;

/// <summary>Which operation of the publisher's SDK a <see cref="PublisherSdkCall"/> records.</summary>
public enum PublisherSdkCallKind
{
    /// <summary><see cref="IPublisherSdk.Init"/>.</summary>
    Init,

    /// <summary><see cref="IPublisherSdk.AddReadyListener"/>.</summary>
    AddReadyListener,

    /// <summary><see cref="IPublisherSdk.LevelStarted"/>.</summary>
    LevelStarted,

    /// <summary><see cref="IPublisherSdk.LevelCompleted"/>.</summary>
    LevelCompleted,

    /// <summary><see cref="IPublisherSdk.LevelFailed"/>.</summary>
    LevelFailed,

    /// <summary><see cref="IPublisherSdk.CustomEvent"/>.</summary>
    CustomEvent,

    /// <summary><see cref="IPublisherSdk.Track"/>.</summary>
    Track,
}
