/*
 * Pins down what ConsoleLog does with a line: it prints the text to one of two writers and hands
 * text, stack trace and kind to the registered handlers. LogCapture supplies both writers and one
 * handler, so a test can compare what was printed with what was delivered. Record is a second
 * handler that some tests add, to check duplicates, removal and isolation from a failing
 * neighbour. Handlers are registered on a static class, so whatever a test adds is removed in a
 * finally block or in Dispose.
 */
using System.Globalization;
using Xunit;

namespace Engine.Tests.Diagnostics;

public sealed class ConsoleLogTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly List<string> _received = [];

    public void Dispose()
    {
        // Runs even after tests that never added Record, so removing an unknown handler must do no
        // harm.
        ConsoleLog.RemoveHandler(Record);
        _log.Dispose();
    }

    /// <summary>
    /// The bool says whether the line belongs on the error writer; only the plain info kind goes to
    /// the normal one.
    /// </summary>
    public static TheoryData<string, LogKind, bool> Calls => new()
    {
        { "info", LogKind.Log, false },
        { "warning", LogKind.Warning, true },
        { "error", LogKind.Error, true },
        { "assert", LogKind.Assert, true },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_call_prints_raw_text_to_its_stream_and_delivers_its_kind(string call, LogKind kind, bool toErrorOutput)
    {
        // Markup and non-ASCII characters must arrive unchanged in both the printed and the
        // delivered text.
        const string Text = "<color=#FF0000>[INFO 09:05:07.042]</color> 中文";
        switch (call)
        {
            case "info": ConsoleLog.Info(Text); break;
            case "warning": ConsoleLog.Warning(Text); break;
            case "error": ConsoleLog.Error(Text); break;
            // The condition has to be false, since a passing assertion logs nothing.
            default: ConsoleLog.Assert(false, Text); break;
        }

        (LogKind deliveredKind, string deliveredText, string stack) = Assert.Single(_log.Lines);
        Assert.Equal((kind, Text), (deliveredKind, deliveredText));
        // The trace starts at the caller, not inside the logger.
        Assert.Contains(nameof(Each_call_prints_raw_text_to_its_stream_and_delivers_its_kind), stack.Split('\n')[0], StringComparison.Ordinal);
        Assert.DoesNotContain("Engine.ConsoleLog.", stack, StringComparison.Ordinal);
        Assert.Equal(Text + Environment.NewLine, (toErrorOutput ? _log.ErrorOutput : _log.Output).ToString());
        // The other writer must stay empty, which rules out printing a line to both.
        Assert.Empty((toErrorOutput ? _log.Output : _log.ErrorOutput).ToString());
    }

    [Fact]
    public void An_exception_delivers_type_and_message_with_its_own_stack_trace()
    {
        // Really thrown and caught, because an exception that was only constructed has no stack
        // trace.
        InvalidOperationException thrown = Assert.Throws<InvalidOperationException>(ThrowBoom);

        ConsoleLog.Exception(thrown);

        (LogKind kind, string text, string stack) = Assert.Single(_log.Lines);
        Assert.Equal((LogKind.Exception, "System.InvalidOperationException: boom"), (kind, text));
        // ThrowBoom has already returned control when the exception is logged, so its name can
        // come only from the exception's own trace, not from the stack of the logging call.
        Assert.Contains(nameof(ThrowBoom), stack, StringComparison.Ordinal);
        Assert.Contains("boom", _log.ErrorOutput.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_passing_assertion_logs_nothing_and_messages_format_invariantly()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        // Under German rules 1.5 would be printed as "1,5", so the expected "1.5" proves that the
        // current culture is ignored.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            ConsoleLog.Assert(true, "never");
            ConsoleLog.Info(1.5);
            ConsoleLog.Info(null);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        // The passing assertion left no line, and the null message became the text "null".
        Assert.Equal(["1.5", "null"], _log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Adding_the_same_handler_again_does_not_duplicate_delivery_and_removal_stops_it()
    {
        // Re-created from the same method each time, as a console that re-installs its handler every second does.
        ConsoleLog.AddHandler(Record);
        // Each use of Record creates a separate delegate object, but delegates with the same
        // target and method are equal. Recognizing the duplicate, and removing it below, relies on
        // that equality.
        ConsoleLog.AddHandler(Record);
        ConsoleLog.Info("once");

        ConsoleLog.RemoveHandler(Record);
        ConsoleLog.Info("after removal");

        Assert.Equal(["once"], _received);
        Assert.Equal(["once", "after removal"], _log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void A_line_logged_on_a_worker_thread_reaches_the_handler_on_that_thread()
    {
        // The two start values differ, so the test cannot pass if neither assignment runs.
        int handlerThread = -1;
        int workerThread = -2;
        LogHandler onThread = (_, _, _) => handlerThread = Environment.CurrentManagedThreadId;
        ConsoleLog.AddHandler(onThread);
        try
        {
            var worker = new Thread(() =>
            {
                workerThread = Environment.CurrentManagedThreadId;
                ConsoleLog.Warning("from worker");
            });
            worker.Start();
            // Once the worker has ended, both ids are set, because the handler runs inside the
            // logging call on that same thread.
            worker.Join();
        }
        finally
        {
            ConsoleLog.RemoveHandler(onThread);
        }

        Assert.Equal(workerThread, handlerThread);
        Assert.Equal(["from worker"], _log.TextsOf(LogKind.Warning));
    }

    [Fact]
    public void A_throwing_handler_does_not_stop_logging_or_the_other_handlers()
    {
        // Registered ahead of Record, so that a delivery loop stopped by the exception would leave
        // Record without the line.
        ConsoleLog.AddHandler(Throw);
        ConsoleLog.AddHandler(Record);
        try
        {
            ConsoleLog.Info("still delivered");
        }
        finally
        {
            ConsoleLog.RemoveHandler(Throw);
        }

        Assert.Equal(["still delivered"], _received);
        // The info line itself goes to the normal writer, so the only line here is the report on
        // the failing handler, with its method name and the exception message.
        string errorLine = Assert.Single(_log.ErrorOutput.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(nameof(Throw), errorLine, StringComparison.Ordinal);
        Assert.Contains("handler failed", errorLine, StringComparison.Ordinal);
    }

    [Fact]
    public void A_handler_that_logs_is_printed_but_not_fed_back_to_the_handlers()
    {
        // This handler logs from within a delivery. If its warning were delivered as well, it
        // would call itself without end.
        LogHandler echo = (text, _, _) => ConsoleLog.Warning("echo " + text);
        ConsoleLog.AddHandler(echo);
        try
        {
            ConsoleLog.Info("ping");
        }
        finally
        {
            ConsoleLog.RemoveHandler(echo);
        }

        // The capturing handler saw only "ping"; the nested warning shows up solely in the printed
        // error output checked next.
        Assert.Equal(["ping"], _log.Lines.Select(l => l.Text));
        Assert.Equal("echo ping" + Environment.NewLine, _log.ErrorOutput.ToString());
    }

    private static void ThrowBoom() => throw new InvalidOperationException("boom");

    private static void Throw(string text, string stackTrace, LogKind kind) => throw new InvalidOperationException("handler failed");

    private void Record(string text, string stackTrace, LogKind kind) => _received.Add(text);
}
