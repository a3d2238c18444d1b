using Engine;

namespace TestSupport;

/// <summary>One call a <see cref="RecordingPublisherSdk"/> received.</summary>
/// <param name="Kind">The operation.</param>
/// <param name="Level">The level number of level reports, else null.</param>
/// <param name="Name">The event name of custom and tracking events, else null.</param>
/// <param name="Args">A copy of a custom event's arguments as they were at the call, else null.</param>
public sealed record PublisherSdkCall(PublisherSdkCallKind Kind, int? Level = null, string? Name = null, IReadOnlyDictionary<string, object?>? Args = null)
{
    /// <summary>A short form for assertions: "LevelStarted 12", "CustomEvent miniLevelStarted", "Init".</summary>
    public override string ToString() =>
        Level is { } level ? $"{Kind} {level.ToString(System.Globalization.CultureInfo.InvariantCulture)}"
        : Name is { } name ? $"{Kind} {name}"
        : Kind.ToString();
}
