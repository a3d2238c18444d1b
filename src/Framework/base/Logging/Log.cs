using System.Globalization;
using System.Text;
using Engine;

namespace Vek;

/// <summary>The static logger: named channels to the engine console and, after <see cref="Init"/>, to the daily file.</summary>
/// <remarks>One lock guards building and writing a line, so lines logged from worker threads never interleave. While the
/// daily file is open it also gets every error, failed assertion and exception logged straight to the engine console
/// (bundle and component failures), so the file holds every error of the day.</remarks>
public static class Log
{
    static Log() => StaticResets.Register(ResetForTests);

    /// <summary>A channel taking a list of strings.</summary>
    public delegate void Logger(params string[] strings);

    /// <summary>A channel taking a composite format and its arguments.</summary>
    public delegate void LoggerFormat(string format, params object?[] args);

    private enum ConsoleForm
    {
        None,
        Plain,
        Italic,
        Bold,
    }

    private enum ConsoleLevel
    {
        None,
        Info,
        Warning,
    }

    private const string InfoLabel = "INFO";
    private const string WarnLabel = "WARN";
    private const string ErrorLabel = "ERROR";
    private const string ExceptionLabel = "Exception";
    private const string m_strTag = "   ";

    private static readonly Dictionary<string, string> m_s_logColors = new(StringComparer.Ordinal)
    {
        ["TU"] = "210,6,255",
        ["ZOR"] = "255,238,6",
        ["MOV"] = "86,156,214",
        ["KEP"] = "255,0,114",
        ["DAL"] = "71,0,255",
        ["RI"] = "0,235,255",
        ["VAQ"] = "30, 144, 255",
        [InfoLabel] = "0, 0, 0",
        [ErrorLabel] = "240, 25, 25",
        [WarnLabel] = "175, 96, 26",
    };

    private static readonly Lock s_lock = new();
    private static readonly StringBuilder m_tempBuild = new();
    private static bool m_s_open_warn;
    private static bool m_s_open_error;
    private static FileStream? m_FileStream;
    private static StreamWriter? m_StreamWriter;
    private static (float r, float g, float b, float a) m_sTempColor;

    /// <summary>Info channel, label "INFO".</summary>
    public static readonly Logger Info = strings => Write(InfoLabel, strings, ConsoleLevel.Info, ConsoleForm.Plain, true);

    /// <summary>Developer channel "ZOR".</summary>
    public static readonly Logger ZOR = strings => Write("ZOR", strings, ConsoleLevel.Info, ConsoleForm.Plain, true);

    /// <summary>Developer channel "TU".</summary>
    public static readonly Logger TU = strings => Write("TU", strings, ConsoleLevel.Info, ConsoleForm.Plain, true);

    /// <summary>Developer channel "MOV".</summary>
    public static readonly Logger MOV = strings => Write("MOV", strings, ConsoleLevel.Info, ConsoleForm.Plain, true);

    /// <summary>Developer channel "KEP".</summary>
    public static readonly Logger KEP = strings => Write("KEP", strings, ConsoleLevel.Info, ConsoleForm.Plain, true);

    /// <summary>Developer channel "DAL".</summary>
    public static readonly Logger DAL = strings => Write("DAL", strings, ConsoleLevel.Info, ConsoleForm.Plain, true);

    /// <summary>Developer channel "RI".</summary>
    public static readonly Logger RI = strings => Write("RI", strings, ConsoleLevel.Info, ConsoleForm.Plain, true);

    /// <summary>Developer channel "VAQ".</summary>
    public static readonly Logger VAQ = strings => Write("VAQ", strings, ConsoleLevel.Info, ConsoleForm.Plain, true);

    /// <summary>Error channel: bold on desktop at warning level, plain text at info level on phones.</summary>
    public static readonly Logger Error = strings =>
        Write(ErrorLabel, strings, Platform.IsPhone ? ConsoleLevel.Info : ConsoleLevel.Warning, ConsoleForm.Bold, false);

    /// <summary>Exception channel: file only.</summary>
    public static readonly Logger Exception = strings => Write(ExceptionLabel, strings, ConsoleLevel.None, ConsoleForm.None, false);

    /// <summary>Warning channel, italic on desktop.</summary>
    public static readonly Logger Warn = strings => Write(WarnLabel, strings, ConsoleLevel.Warning, ConsoleForm.Italic, false);

    /// <summary>Formats, then logs like <see cref="Info"/>.</summary>
    public static readonly LoggerFormat InfoFormat = (format, args) => Info(FormatText(format, args));

    // Kept on the info label and level: callers and the log readers rely on it.
    /// <summary>Formats, then logs like <see cref="Info"/> (label "INFO").</summary>
    public static readonly LoggerFormat ErrorFormat = (format, args) => Info(FormatText(format, args));

    /// <summary>Formats, then logs like <see cref="Info"/> (label "INFO").</summary>
    public static readonly LoggerFormat WarnFormat = (format, args) => Info(FormatText(format, args));

    /// <summary>Whether warnings were switched on by <see cref="Init"/>; informational only.</summary>
    public static bool OpenWarn => m_s_open_warn;

    /// <summary>Whether errors were switched on by <see cref="Init"/>; informational only.</summary>
    public static bool OpenError => m_s_open_error;

    /// <summary>The open daily file's full path, or null before <see cref="Init"/> (or after a failed open).</summary>
    public static string? FilePath { get; private set; }

    /// <summary>Records the switches and opens (appending) the day's file under <see cref="PathHelper.DataPath"/>.</summary>
    /// <remarks>A second call closes the open file first; a failed open is reported on the console and logging goes on console-only.</remarks>
    public static void Init(bool openWarn, bool openError)
    {
        string path = PathHelper.DataPath + "logs/WEX-" + Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ".log";
        lock (s_lock)
        {
            m_s_open_warn = openWarn;
            m_s_open_error = openError;
            CloseFile();
            try
            {
                string folder = PathHelper.DataPath + "logs/";
                if (!Directory.Exists(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                m_FileStream = stream;
                m_StreamWriter = new StreamWriter(stream, new UTF8Encoding(false));
                FilePath = path;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                CloseFile();
                ConsoleLog.Error($"Log file '{path}' cannot be opened ({ex.Message}); logging goes to the console only. Check that the data folder is writable.");
                return;
            }
        }

        ConsoleLog.AddHandler(OnConsoleLine);
        ConsoleLog.Info(path);
    }

    // Lines of this logger reach the console as info or warnings, so an error here never comes back from Write.
    private static void OnConsoleLine(string text, string stackTrace, LogKind kind)
    {
        if (kind is not (LogKind.Error or LogKind.Assert or LogKind.Exception))
            return;
        lock (s_lock)
        {
            if (m_StreamWriter is null)
                return;
            string label = kind == LogKind.Exception ? ExceptionLabel : ErrorLabel;
            string prefix = Prefix(label);
            try
            {
                // An exception's own trace says where it went wrong; an error's is only where it was logged.
                m_StreamWriter.WriteLine(kind == LogKind.Exception && stackTrace.Length > 0 ? prefix + " " + text + "\n" + stackTrace : prefix + " " + text);
                m_StreamWriter.Flush();
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException)
            {
                CloseFile();
            }
        }
    }

    /// <summary>Closes the file and clears the switches.</summary>
    internal static void ResetForTests()
    {
        ConsoleLog.RemoveHandler(OnConsoleLine);
        lock (s_lock)
        {
            CloseFile();
            m_s_open_warn = false;
            m_s_open_error = false;
        }
    }

    // "[label hh:mm:ss.fff]": the head of a line on the console and in the file.
    private static string Prefix(string label) =>
        string.Format(CultureInfo.InvariantCulture, "[{0} {1}]", label, Clock.Now.ToString("hh:mm:ss.fff", CultureInfo.InvariantCulture));

    private static void CloseFile()
    {
        m_StreamWriter?.Dispose();
        m_FileStream?.Dispose();
        m_StreamWriter = null;
        m_FileStream = null;
        FilePath = null;
    }

    // Logging never fails: a format that does not fit its arguments is logged as it stands, arguments after it.
    private static string FormatText(string format, object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format ?? string.Empty, args ?? []);
        }
        catch (FormatException)
        {
            return string.Join(m_strTag, new[] { format ?? string.Empty }.Concat((args ?? []).Select(a => Convert.ToString(a, CultureInfo.InvariantCulture) ?? string.Empty)));
        }
    }

    private static void Write(string label, string[]? strings, ConsoleLevel level, ConsoleForm form, bool colonInFile)
    {
        string? consoleText = null;
        lock (s_lock)
        {
            string prefix = Prefix(label);
            m_tempBuild.Clear();
            if (strings is not null)
            {
                for (int i = 0; i < strings.Length; i++)
                {
                    if (i > 0)
                    {
                        m_tempBuild.Append(m_strTag);
                    }

                    m_tempBuild.Append(strings[i]);
                }
            }

            string text = m_tempBuild.ToString();
            if (level != ConsoleLevel.None)
            {
                consoleText = Platform.IsPhone ? prefix + " " + text : RichText(label, prefix, text, form);
            }

            if (m_StreamWriter is not null)
            {
                try
                {
                    m_StreamWriter.WriteLine(colonInFile ? prefix + " : " + text : prefix + " " + text);
                    m_StreamWriter.Flush();
                }
                catch (Exception ex) when (ex is IOException or ObjectDisposedException)
                {
                    CloseFile();
                    ConsoleLog.Error($"Log file write failed ({ex.Message}); logging goes to the console only.");
                }
            }

        }

        // Outside the lock: console handlers may log in turn, and each console line is written whole anyway.
        if (consoleText is not null)
        {
            if (level == ConsoleLevel.Warning)
            {
                ConsoleLog.Warning(consoleText);
            }
            else
            {
                ConsoleLog.Info(consoleText);
            }
        }
    }

    private static string RichText(string label, string prefix, string text, ConsoleForm form)
    {
        ParseColor(m_s_logColors[label]);
        int r = ToByte(m_sTempColor.r);
        int g = ToByte(m_sTempColor.g);
        int b = ToByte(m_sTempColor.b);
        string pattern = form switch
        {
            ConsoleForm.Italic => "<i><color=#{0:X2}{1:X2}{2:X2}>{3}</color> {4}\n</i>",
            ConsoleForm.Bold => "<b><color=#{0:X2}{1:X2}{2:X2}>{3}</color> {4}</b>\n",
            _ => "<color=#{0:X2}{1:X2}{2:X2}>{3}</color> {4}\n",
        };
        return string.Format(CultureInfo.InvariantCulture, pattern, r, g, b, prefix, text);
    }

    private static void ParseColor(string colorText)
    {
        string[] parts = colorText.Split(',');
        m_sTempColor = (Component(parts[0]), Component(parts[1]), Component(parts[2]), 0f);
    }

    private static float Component(string part) => int.Parse(part.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture) / 255f;

    private static int ToByte(float component) => (int)(component * 255f);
}
