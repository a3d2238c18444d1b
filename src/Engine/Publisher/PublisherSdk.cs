using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Where the game gets the publisher's SDK: the desktop stand-in unless another was set (tests set their own).</summary>
public static class PublisherSdk
{
    private static IPublisherSdk? s_current;

    static PublisherSdk() => StaticResets.Register(static () => s_current = null);

    /// <summary>The SDK in use; created on first read as a <see cref="DesktopPublisherSdk"/>. Setting null goes back to a fresh desktop one.</summary>
    [AllowNull]
    public static IPublisherSdk Current
    {
        get
        {
            EngineThread.Assert();
            return s_current ??= new DesktopPublisherSdk();
        }
        set
        {
            EngineThread.Assert();
            s_current = value;
        }
    }
}
