/*
 * Checks the static Platform class: its classification of each platform kind, its default and its
 * change event. The current platform is shared by the process, so Dispose resets it after each
 * case; the default test relies on that.
 */
using Xunit;

namespace Engine.Tests.Platforms;

public sealed class PlatformTests : IDisposable
{
    public void Dispose() => Platform.ResetToDefault();

    [Theory]
    [InlineData(RuntimePlatformKind.Editor, false, true, false)]
    [InlineData(RuntimePlatformKind.Android, true, false, false)]
    [InlineData(RuntimePlatformKind.IPhone, true, false, false)]
    [InlineData(RuntimePlatformKind.WindowsPlayer, false, false, true)]
    [InlineData(RuntimePlatformKind.LinuxPlayer, false, false, true)]
    [InlineData(RuntimePlatformKind.OSXPlayer, false, false, true)]
    public void Each_platform_is_exactly_one_of_phone_editor_or_desktop(RuntimePlatformKind kind, bool phone, bool editor, bool desktop)
    {
        Platform.Current = kind;

        // The phone flag is expected twice because IsPhone and IsMobile must agree.
        Assert.Equal((phone, phone, editor, desktop), (Platform.IsPhone, Platform.IsMobile, Platform.IsEditor, Platform.IsDesktop));
        Assert.Equal(kind.ToString(), Platform.Name);
    }

    [Fact]
    public void The_default_is_the_desktop_build_of_this_operating_system()
    {
        // Any system that is neither Windows nor macOS is expected to count as Linux.
        RuntimePlatformKind expected = OperatingSystem.IsWindows() ? RuntimePlatformKind.WindowsPlayer
            : OperatingSystem.IsMacOS() ? RuntimePlatformKind.OSXPlayer
            : RuntimePlatformKind.LinuxPlayer;

        Assert.Equal(expected, Platform.Current);
    }

    [Fact]
    public void Platform_changed_is_raised_once_per_actual_change()
    {
        var seen = new List<RuntimePlatformKind>();
        void OnChanged(RuntimePlatformKind kind) => seen.Add(kind);
        // Set before subscribing, so this change is not recorded and the starting value is known.
        // Of the three assignments that follow, the repeated Android one raises nothing, which
        // leaves two events.
        Platform.Current = RuntimePlatformKind.Editor;
        Platform.PlatformChanged += OnChanged;
        try
        {
            Platform.Current = RuntimePlatformKind.Android;
            Platform.Current = RuntimePlatformKind.Android;
            Platform.Current = RuntimePlatformKind.IPhone;
        }
        finally
        {
            Platform.PlatformChanged -= OnChanged;
        }

        Assert.Equal([RuntimePlatformKind.Android, RuntimePlatformKind.IPhone], seen);
        // A cast can produce an undefined enum value, so the setter has to check the range itself.
        Assert.Throws<ArgumentOutOfRangeException>(() => Platform.Current = (RuntimePlatformKind)99);
    }
}
