/*
 * Checks that mouse buttons read straight from the X server come out as the engine's button
 * numbers, complete and in order. The first tests need no server: they cover the mapping alone and
 * the reasons given when no display can be opened. The last starts its own Xvfb, clicks with
 * xdotool and drains the source, then swaps the pointer mapping through Xlib and clicks again. Its
 * steps depend on each other: the server must be up before the source opens, and the source must
 * be open before the clicks, or they are missed.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Tests;

public sealed class X11RawButtonsTests
{
    // "" is no mapping (each button does itself); "3,2,1" is a left-handed swap; 0 turns a button off.
    [Theory]
    [InlineData("", 1, 0)]
    [InlineData("", 2, 2)]
    [InlineData("", 3, 1)]
    [InlineData("", 4, -1)]
    [InlineData("", 7, -1)]
    [InlineData("", 8, -1)]
    [InlineData("", 0, -1)]
    [InlineData("3,2,1,4,5", 1, 1)]
    [InlineData("3,2,1,4,5", 3, 0)]
    [InlineData("3,2,1,4,5", 4, -1)]
    [InlineData("3,2,1", 9, -1)]
    [InlineData("0,2,3", 1, -1)]
    public void Physical_buttons_map_through_the_pointer_mapping_to_the_engine_buttons_and_wheel_steps_are_left_out(string mapping, int physical, int button)
    {
        // Entry n - 1 holds the logical button for physical button n. With "3,2,1,4,5", physical 1
        // becomes logical 3, the engine's button 1. The empty case is handled apart because
        // splitting an empty string still gives one empty piece, which byte.Parse rejects.
        var map = mapping.Length == 0 ? [] : mapping.Split(',').Select(byte.Parse).ToArray();
        Assert.Equal(button, X11RawButtons.ButtonOf(physical, map));
    }

    [Fact]
    public void Without_a_display_there_is_no_source_and_the_reason_says_why()
    {
        // The environment is passed in as a function, so the test can unset or change DISPLAY
        // without touching the real process.
        Assert.Null(X11RawButtons.TryOpen(_ => null, out var unset));
        Assert.Equal("DISPLAY is not set", unset);
        // Gives a display number from 1200 to 1499, where no server is expected, and which cannot
        // meet the 1500 to 1799 used by the click test.
        Assert.Null(X11RawButtons.TryOpen(v => v == "DISPLAY" ? ":" + (1200 + Environment.ProcessId % 300) : null, out var refused));
        Assert.Contains("was refused", refused, StringComparison.Ordinal);
    }

    // Presses shorter than anything a frame could see, on a virtual display: every one arrives, in order.
    [Fact]
    public void Back_to_back_clicks_on_a_virtual_display_arrive_one_by_one_in_order()
    {
        var xvfb = SmokeHostProcess.FindOnPath("Xvfb")
            ?? throw new InvalidOperationException("Xvfb is not installed: install the Debian package xvfb (.ci/run does).");
        var xdotool = SmokeHostProcess.FindOnPath("xdotool")
            ?? throw new InvalidOperationException("xdotool is not installed: install the Debian package xdotool (.ci/run does).");
        // Derived from the process id, so test processes running side by side are unlikely to pick
        // the same display.
        var display = ":" + (1500 + Environment.ProcessId % 300);
        using var server = Process.Start(new ProcessStartInfo(xvfb) { ArgumentList = { display, "-screen", "0", "320x240x24", "-nolisten", "tcp" }, UseShellExecute = false, RedirectStandardError = true })!;
        try
        {
            X11RawButtons? source = null;
            string reason = "";
            // The server needs a moment to open its socket; this is a guard, not a timing.
            for (var i = 0; i < 50 && source is null; i++)
            {
                // Up to 50 tries 100 ms apart, about five seconds. The reason from the last failed
                // try becomes the assertion's message.
                source = X11RawButtons.TryOpen(v => v == "DISPLAY" ? display : null, out reason);
                if (source is null)
                    Thread.Sleep(100);
            }
            Assert.True(source is not null, reason);
            using (source)
            {
                // Five clicks, but button 4 is a wheel step and is left out, so four presses and
                // four releases are expected.
                var click = new ProcessStartInfo(xdotool) { ArgumentList = { "click", "1", "click", "1", "click", "3", "click", "4", "click", "2" }, UseShellExecute = false };
                click.Environment["DISPLAY"] = display;
                using (var run = Process.Start(click)!)
                    run.WaitForExit(10000);

                var events = new List<(int Button, bool Down)>();
                // Drain adds to the list, so events gather over several rounds. The loop stops at
                // eight or after about a second, and a shortfall then shows in the comparison.
                for (var i = 0; i < 50 && events.Count < 8; i++)
                {
                    source.Drain(events);
                    Thread.Sleep(20);
                }
                // Physical 1, 3 and 2 arrive as engine buttons 0, 1 and 2.
                Assert.Equal([(0, true), (0, false), (0, true), (0, false), (1, true), (1, false), (2, true), (2, false)], events);

                // A left-handed swap made while the source is open: physical button 1 is now the secondary one.
                SwapPrimaryAndSecondary(display);
                // Only the arguments are replaced; the start info keeps the DISPLAY set earlier.
                click.ArgumentList.Clear();
                click.ArgumentList.Add("click");
                click.ArgumentList.Add("1");
                using (var run = Process.Start(click)!)
                    run.WaitForExit(10000);
                // Needed because Drain appends: the old eight events would end the loop at once.
                events.Clear();
                for (var i = 0; i < 50 && events.Count < 2; i++)
                {
                    source.Drain(events);
                    Thread.Sleep(20);
                }
                // The same physical button gave 0 before the swap, so the open source must have
                // picked up the new mapping.
                Assert.Equal([(1, true), (1, false)], events);
            }
            // Closed twice (the window closes it, then its backend is dropped): the second does nothing, and a closed source reads nothing.
            source.Dispose();
            var none = new List<(int Button, bool Down)>();
            source.Drain(none);
            Assert.Empty(none);
        }
        finally
        {
            // In the finally block, so a failed assertion does not leave the server running.
            server.Kill();
            server.WaitForExit(5000);
        }
    }

    /// <summary>
    /// Uses a connection of its own; the pointer mapping belongs to the server, so the change
    /// reaches the source's connection as well.
    /// </summary>
    private static void SwapPrimaryAndSecondary(string display)
    {
        var connection = XOpenDisplay(display);
        // XOpenDisplay returns a null pointer when it cannot connect.
        Assert.NotEqual(0, connection);
        try
        {
            var map = new byte[64];
            // Returns how many buttons the pointer has. Setting the mapping needs exactly that
            // count, not the array's length.
            var count = XGetPointerMapping(connection, map, map.Length);
            (map[0], map[2]) = (map[2], map[0]);
            // Zero means success; the server answers busy if a button to be remapped is held down.
            Assert.Equal(0, XSetPointerMapping(connection, map, count));
            // Waits until the server has handled the requests, so the next click already meets the
            // new mapping. The 0 keeps queued events.
            XSync(connection, 0);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>
    /// The returned handle is what the other calls take, and it must be released with
    /// XCloseDisplay.
    /// </summary>
    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XGetPointerMapping(nint display, byte[] map, int count);

    [DllImport("libX11.so.6")]
    private static extern int XSetPointerMapping(nint display, byte[] map, int count);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);
}
