/*
 * Appends each new context line to a text file while recording is switched on. Written lines are
 * remembered in one in-memory list, whatever their path, and repeats are skipped.
 */
using System.Text;
using Engine;

namespace Vek;

/// <summary>Optional recorder that appends each distinct loaded-resource context to a text file.</summary>
public static class ResLoadRecorder
{
    static ResLoadRecorder() => StaticResets.Register(ResetForTests);

    private static readonly List<string> s_curCtxs = [];
    private static bool s_recorde;

    public static void SetRecordToggle(bool value) => s_recorde = value;

    public static void AppendLineToFile(string path, string ctx)
    {
        if (!s_recorde)
            return;
        // Comes before the repeat check, so the file exists even when nothing new is written.
        if (!File.Exists(path))
            File.WriteAllText(path, string.Empty);
        if (s_curCtxs.Contains(ctx))
            return;
        File.AppendAllText(path, ctx + "\n", new UTF8Encoding(false));
        // Remembered only after the append, so a line whose write threw can be tried again.
        s_curCtxs.Add(ctx);
    }

    public static void ClearFileCtx(string path)
    {
        if (!s_recorde)
            return;
        File.WriteAllText(path, string.Empty);
    }

    internal static void ResetForTests()
    {
        s_curCtxs.Clear();
        s_recorde = false;
    }
}
