using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>The engine console: prints each line and hands it to the registered <see cref="LogHandler"/>s.</summary>
/// <remarks>
/// Safe to call from any thread. Handlers run synchronously on the logging thread; a line logged from inside a
/// handler is printed but not handed to the handlers again, so a handler that logs cannot recurse forever.
/// </remarks>
[StackTraceHidden]
public static class ConsoleLog
{
    private static readonly Lock HandlerGate = new();
    private static readonly Lock WriteGate = new();
    private static LogHandler[] s_handlers = [];
    private static TextWriter? s_output;
    private static TextWriter? s_errorOutput;

    [ThreadStatic]
    private static bool t_dispatching;

    /// <summary>Writer for info lines; standard output as UTF-8 by default, and setting null restores that.</summary>
    [AllowNull]
    public static TextWriter Output
    {
        get => Volatile.Read(ref s_output) ?? LazyInitializer.EnsureInitialized(ref s_output, () => OpenStandard(Console.OpenStandardOutput()));
        set => Volatile.Write(ref s_output, value);
    }

    /// <summary>Writer for warnings, errors, assertions and exceptions; standard error as UTF-8 by default, and setting null restores that.</summary>
    [AllowNull]
    public static TextWriter ErrorOutput
    {
        get => Volatile.Read(ref s_errorOutput) ?? LazyInitializer.EnsureInitialized(ref s_errorOutput, () => OpenStandard(Console.OpenStandardError()));
        set => Volatile.Write(ref s_errorOutput, value);
    }

    /// <summary>Logs an ordinary message to <see cref="Output"/>.</summary>
    public static void Info(object? message) => Emit(LogKind.Log, ToText(message), null, null);

    /// <summary>Logs a warning to <see cref="ErrorOutput"/>.</summary>
    public static void Warning(object? message) => Emit(LogKind.Warning, ToText(message), null, null);

    /// <summary>Logs an error to <see cref="ErrorOutput"/>.</summary>
    public static void Error(object? message) => Emit(LogKind.Error, ToText(message), null, null);

    /// <summary>Logs an exception: the text is its type and message, the stack trace its own.</summary>
    public static void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        string text = exception.GetType().FullName + ": " + exception.Message;
        // The console gets the full text so inner exceptions are not lost.
        Emit(LogKind.Exception, text, exception.StackTrace ?? string.Empty, exception.ToString());
    }

    /// <summary>Logs <paramref name="message"/> as a failed assertion when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, object? message)
    {
        if (!condition)
        {
            Emit(LogKind.Assert, message is null ? "Assertion failed" : ToText(message), null, null);
        }
    }

    /// <summary>Registers a handler for every logged line; adding an equal delegate again changes nothing.</summary>
    public static void AddHandler(LogHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        lock (HandlerGate)
        {
            // Delegates compare by target and method, so a handler re-created from the same method is found.
            if (Array.IndexOf(s_handlers, handler) >= 0)
            {
                return;
            }

            Volatile.Write(ref s_handlers, [.. s_handlers, handler]);
        }
    }

    /// <summary>Unregisters a handler equal to <paramref name="handler"/>; unknown handlers are ignored.</summary>
    public static void RemoveHandler(LogHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        lock (HandlerGate)
        {
            int index = Array.IndexOf(s_handlers, handler);
            if (index < 0)
            {
                return;
            }

            var next = new List<LogHandler>(s_handlers);
            next.RemoveAt(index);
            Volatile.Write(ref s_handlers, next.ToArray());
        }
    }

    private static void Emit(LogKind kind, string text, string? stackTrace, string? consoleText)
    {
        WriteLine(kind == LogKind.Log ? Output : ErrorOutput, consoleText ?? text);

        // Handlers see a snapshot, so adding or removing one while dispatching is safe.
        LogHandler[] handlers = Volatile.Read(ref s_handlers);
        if (handlers.Length == 0 || t_dispatching)
        {
            return;
        }

        // Frames of this class are marked hidden, so the trace starts at the caller.
        string stack = stackTrace ?? new StackTrace(true).ToString().TrimEnd();
        t_dispatching = true;
        try
        {
            foreach (LogHandler handler in handlers)
            {
                try
                {
                    handler(text, stack, kind);
                }
#pragma warning disable CA1031 // A faulty handler must not stop logging or the other handlers.
                catch (Exception ex)
#pragma warning restore CA1031
                {
                    WriteLine(ErrorOutput, string.Create(
                        CultureInfo.InvariantCulture,
                        $"Log handler '{MethodLookup.DescribeDelegate(handler)}' threw {ex.GetType().FullName}: {ex.Message}"));
                }
            }
        }
        finally
        {
            t_dispatching = false;
        }
    }

    private static void WriteLine(TextWriter writer, string line)
    {
        lock (WriteGate)
        {
            try
            {
                writer.WriteLine(line);
            }
            catch (IOException)
            {
                // A closed console (e.g. a broken pipe) must not take the game down.
            }
            catch (ObjectDisposedException)
            {
            }
        }
    }

    private static string ToText(object? message) =>
        message is null ? "null" : Convert.ToString(message, CultureInfo.InvariantCulture) ?? string.Empty;

    private static StreamWriter OpenStandard(Stream stream) =>
        new(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
}
