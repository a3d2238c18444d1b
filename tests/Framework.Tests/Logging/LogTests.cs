/*
 * Checks what Log sends to the engine console and to its daily file, with the wall clock stopped
 * so that prefixes and the file name can be compared as exact text. FolderScope supplies the data
 * folder and collects console lines; ReadFile reads the daily file back. Log.Init has to run
 * before anything reaches a file, and until then the channels write to the console only.
 * Table-driven tests name a channel in a short string, which Invoke turns into the real call.
 */
using System.Text.RegularExpressions;
using Engine;
using Framework.Tests.Paths;
using Vek;

namespace Framework.Tests.Logging;

public sealed partial class LogTests : IDisposable
{
    // 21:05:07.042 local: the prefix shows the 12-hour hour.
    private static readonly DateTime Evening = new(2026, 12, 30, 21, 5, 7, 42, DateTimeKind.Local);

    /// <summary>
    /// Created by the field initialiser, hence before the constructor body replaces the wall clock.
    /// </summary>
    private readonly FolderScope m_scope = new();

    public LogTests() => Clock.WallClock = new FixedClock(Evening);

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Columns are the call for Invoke, whether to run as a phone, the console line's kind and
    /// text, and the file line. A null console text means the call must log nothing there. On a
    /// phone the colour tags and the trailing newline are dropped, while the file line stays the
    /// same.
    /// </summary>
    public static TheoryData<string, bool, LogKind?, string?, string> Channels => new()
    {
        { "Info a b c", false, LogKind.Log, "<color=#000000>[INFO 09:05:07.042]</color> a   b   c\n", "[INFO 09:05:07.042] : a   b   c" },
        { "Info empty", false, LogKind.Log, "<color=#000000>[INFO 09:05:07.042]</color> \n", "[INFO 09:05:07.042] : " },
        { "Warn x", false, LogKind.Warning, "<i><color=#AF601A>[WARN 09:05:07.042]</color> x\n</i>", "[WARN 09:05:07.042] x" },
        { "Error x", false, LogKind.Warning, "<b><color=#F01919>[ERROR 09:05:07.042]</color> x</b>\n", "[ERROR 09:05:07.042] x" },
        { "Error x", true, LogKind.Log, "[ERROR 09:05:07.042] x", "[ERROR 09:05:07.042] x" },
        { "Info a b c", true, LogKind.Log, "[INFO 09:05:07.042] a   b   c", "[INFO 09:05:07.042] : a   b   c" },
        { "ErrorFormat", false, LogKind.Log, "<color=#000000>[INFO 09:05:07.042]</color> 1-two\n", "[INFO 09:05:07.042] : 1-two" },
        { "WarnFormat", true, LogKind.Log, "[INFO 09:05:07.042] 1-two", "[INFO 09:05:07.042] : 1-two" },
        { "InfoFormat", false, LogKind.Log, "<color=#000000>[INFO 09:05:07.042]</color> 1-two\n", "[INFO 09:05:07.042] : 1-two" },
        { "TU x", false, LogKind.Log, "<color=#D206FF>[TU 09:05:07.042]</color> x\n", "[TU 09:05:07.042] : x" },
        { "Exception x", false, null, null, "[Exception 09:05:07.042] x" },
        { "BadFormat", false, LogKind.Log, "<color=#000000>[INFO 09:05:07.042]</color> {1}   only\n", "[INFO 09:05:07.042] : {1}   only" },
    };

    [Theory]
    [MemberData(nameof(Channels))]
    public void Channel_writes_its_console_text_and_file_line(string call, bool phone, LogKind? kind, string? console, string fileLine)
    {
        if (call.StartsWith("Error x", StringComparison.Ordinal))
            m_scope.Expect("[ERROR 09:05:07.042]");
        if (phone)
        {
            // The platform is set before Init, so both the start-up and the call itself see a
            // phone.
            Platform.Current = RuntimePlatformKind.Android;
        }

        Log.Init(true, true);
        // Init logs the file path to the console, so the count is taken after it to leave only the
        // lines of the tested call.
        int before = m_scope.Lines.Count;
        Invoke(call);

        var emitted = m_scope.Lines.Skip(before).ToArray();
        if (console is null)
        {
            Assert.Empty(emitted);
        }
        else
        {
            var line = Assert.Single(emitted);
            Assert.Equal(console, line.Text);
            Assert.Equal(kind, line.Kind);
        }

        Assert.Equal(fileLine, ReadFile().Last());
    }

    [Theory]
    [InlineData("TU", "D206FF")]
    [InlineData("ZOR", "FFEE06")]
    [InlineData("MOV", "569CD6")]
    [InlineData("KEP", "FF0072")]
    [InlineData("DAL", "4700FF")]
    [InlineData("RI", "00EBFF")]
    [InlineData("VAQ", "1E90FF")]
    public void Developer_channels_carry_their_own_label_and_colour(string channel, string hex)
    {
        // Init is not called, which shows that the developer channels reach the console without a
        // file.
        Invoke(channel + " m");
        Assert.Equal($"<color=#{hex}>[{channel} 09:05:07.042]</color> m\n", m_scope.Texts.Last());
    }

    [Fact]
    public void Before_init_nothing_reaches_a_file_and_exception_stays_silent()
    {
        Log.Exception("lost");
        Log.Info("console only");
        Assert.Null(Log.FilePath);
        // Comparing the whole list proves that the earlier Exception call left no console line.
        Assert.Equal(["<color=#000000>[INFO 09:05:07.042]</color> console only\n"], m_scope.Texts);
        Assert.False(Directory.Exists(PathHelper.DataPath + "logs/"));
    }

    [Fact]
    public void Init_opens_the_daily_file_under_the_data_folder_and_a_second_init_appends()
    {
        Log.Init(true, true);
        Assert.Equal(PathHelper.DataPath + "logs/WEX-2026-12-30.log", Log.FilePath);
        Assert.Contains(Log.FilePath, m_scope.Texts);
        Assert.True(Log.OpenWarn && Log.OpenError);
        Log.Info("first");

        // The second Init replaces the two flags but keeps the same day's file, so "first" must
        // survive. Info is still written with both flags off.
        Log.Init(false, false);
        Log.Info("second");

        Assert.Equal(["[INFO 09:05:07.042] : first", "[INFO 09:05:07.042] : second"], ReadFile());
        Assert.False(Log.OpenWarn);
    }

    [Theory]
    [InlineData("error", "[ERROR 09:05:07.042] broken")]
    [InlineData("assert", "[ERROR 09:05:07.042] broken")]
    [InlineData("exception", "[Exception 09:05:07.042] System.InvalidOperationException: broken")]
    [InlineData("warning", null)]
    [InlineData("info", null)]
    [InlineData("own error", "[ERROR 09:05:07.042] broken")]
    public void Errors_logged_straight_to_the_console_reach_the_daily_file_once(string kind, string? fileLine)
    {
        Log.Init(true, true);
        // Only the rows that produce an error announce one; the warning and info rows must leave
        // the file untouched.
        if (kind is not ("warning" or "info"))
            m_scope.Expect("broken");
        int before = ReadFile().Length;
        switch (kind)
        {
            case "error": ConsoleLog.Error("broken"); break;
            case "assert": ConsoleLog.Assert(false, "broken"); break;
            case "exception": ConsoleLog.Exception(Thrown()); break;
            case "warning": ConsoleLog.Warning("broken"); break;
            case "info": ConsoleLog.Info("broken"); break;
            // "own error" goes through Log itself, which writes to the file and also to the
            // console. It must not be picked up from the console and written a second time.
            default: Log.Error("broken"); break;
        }

        // Only the lines added by this call are kept, so the comparison does not depend on what
        // Init wrote.
        string[] added = ReadFile()[before..];
        if (fileLine is null)
        {
            Assert.Empty(added);
        }
        else
        {
            Assert.Equal(fileLine, added[0]);
            // An exception brings its stack trace; anything else is one line.
            Assert.Equal(kind == "exception", added.Length > 1);
            if (kind == "exception")
            {
                Assert.Contains(nameof(Thrown), added[1], StringComparison.Ordinal);
            }
        }
    }

    [Fact]
    public void A_failed_open_is_reported_and_logging_goes_on_console_only()
    {
        m_scope.Expect("Log file");
        // A file where the logs folder should be makes the open fail.
        FolderScope.Touch(PathHelper.DataPath + "logs");

        Log.Init(true, true);
        Log.Info("still here");

        Assert.Null(Log.FilePath);
        Assert.Contains(m_scope.Lines, l => l.Kind == LogKind.Error && l.Text.Contains("console only", StringComparison.Ordinal));
        Assert.Contains("<color=#000000>[INFO 09:05:07.042]</color> still here\n", m_scope.Texts);
    }

    [Fact]
    public void Lines_from_many_threads_never_interleave()
    {
        Log.Init(true, true);
        const int threads = 8;
        const int perThread = 200;
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            for (int i = 0; i < perThread; i++)
            {
                Log.MOV("thread" + t, "line" + i, "end");
            }
        })).ToArray();
        foreach (var w in workers)
        {
            w.Start();
        }

        // All writers must have ended before the file is read, or the count could fall short.
        foreach (var w in workers)
        {
            w.Join();
        }

        string[] lines = ReadFile();
        Assert.Equal(threads * perThread, lines.Length);
        // The pattern catches torn or merged lines, and the count of 8 × 200 = 1600 catches lost
        // ones. The distinct check rules out one line written twice in place of another.
        Assert.All(lines, l => Assert.Matches(LinePattern(), l));
        Assert.Equal(threads * perThread, lines.Distinct().Count());
    }

    /// <summary>
    /// Log.MOV joins its three arguments with three spaces. One digit is enough for the thread
    /// number because the threads are 0 to 7.
    /// </summary>
    [GeneratedRegex(@"^\[MOV 09:05:07\.042\] : thread\d   line\d+   end$")]
    private static partial Regex LinePattern();

    /// <summary>
    /// The first word picks the channel and the rest become its arguments, so "Info a b c" calls
    /// Log.Info with three strings. "Info empty" is the exception and passes an empty array. An
    /// unknown name throws, so a mistyped row cannot pass unnoticed.
    /// </summary>
    private static void Invoke(string call)
    {
        string[] parts = call.Split(' ');
        string[] args = call == "Info empty" ? [] : parts[1..];
        switch (parts[0])
        {
            case "Info": Log.Info(args); break;
            case "Warn": Log.Warn(args); break;
            case "Error": Log.Error(args); break;
            case "Exception": Log.Exception(args); break;
            case "TU": Log.TU(args); break;
            case "ZOR": Log.ZOR(args); break;
            case "MOV": Log.MOV(args); break;
            case "KEP": Log.KEP(args); break;
            case "DAL": Log.DAL(args); break;
            case "RI": Log.RI(args); break;
            case "VAQ": Log.VAQ(args); break;
            case "ErrorFormat": Log.ErrorFormat("{0}-{1}", 1, "two"); break;
            case "WarnFormat": Log.WarnFormat("{0}-{1}", 1, "two"); break;
            case "InfoFormat": Log.InfoFormat("{0}-{1}", 1, "two"); break;
            // The format asks for a second argument that is not given. The expected result is the
            // raw format and argument joined by spaces, not an exception.
            case "BadFormat": Log.InfoFormat("{1}", "only"); break;
            default: throw new ArgumentOutOfRangeException(nameof(call), call, "unknown channel");
        }
    }

    /// <summary>
    /// The exception is really thrown and caught because .NET fills in the stack trace only on a
    /// throw. The test then looks for this method's name in that trace.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("broken");
        }
        catch (InvalidOperationException ex)
        {
            return ex;
        }
    }

    /// <summary>
    /// Sharing both read and write lets the file be opened while a writer still holds it. Empty
    /// entries are dropped, so the final newline adds no line, and a trailing carriage return is
    /// trimmed.
    /// </summary>
    private static string[] ReadFile()
    {
        using var stream = new FileStream(Log.FilePath!, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
    }
}

// A wall clock stopped at one local moment.
internal sealed class FixedClock(DateTime local) : TimeProvider
{
    /// <summary>
    /// The local time is converted with the machine's own offset, and LocalTimeZone converts it
    /// back. The log therefore shows 09:05:07.042 in whatever zone the tests run.
    /// </summary>
    public override DateTimeOffset GetUtcNow() => new DateTimeOffset(local).ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Local;
}
