/*
 * Checks a static recorder that appends context lines to a file when it is switched on and skips
 * contexts it has already written. The tests share a temp file path per instance, and Dispose
 * deletes the file and ends the checks.
 */
using Vek;

namespace Framework.Tests.BundleRelease;

public sealed class ResLoadRecorderTests : IDisposable
{
    private readonly string m_file = Path.Combine(Path.GetTempPath(), "vek-recorder-" + Guid.NewGuid().ToString("N") + ".txt");

    private readonly TestChecks m_checks = TestChecks.Begin();

    public void Dispose()
    {
        // File.Delete does not throw when the file is missing, which is the case after the
        // switched-off test.
        File.Delete(m_file);
        m_checks.End();
    }

    [Fact]
    public void Switched_off_it_writes_nothing()
    {
        // The toggle is not set here, so the test relies on the recorder starting switched off.
        ResLoadRecorder.AppendLineToFile(m_file, "ctx");
        ResLoadRecorder.ClearFileCtx(m_file);
        Assert.False(File.Exists(m_file));
    }

    [Fact]
    public void Switched_on_each_context_is_written_once_and_clearing_keeps_the_memory()
    {
        ResLoadRecorder.SetRecordToggle(true);
        ResLoadRecorder.AppendLineToFile(m_file, "Audio/soundEffect");
        ResLoadRecorder.AppendLineToFile(m_file, "Audio/soundEffect");
        ResLoadRecorder.AppendLineToFile(m_file, "Level/start");
        Assert.Equal("Audio/soundEffect\nLevel/start\n", File.ReadAllText(m_file));

        ResLoadRecorder.ClearFileCtx(m_file);
        // Clearing empties the file but not the set of seen contexts, so this repeated line is
        // skipped and the file stays empty.
        ResLoadRecorder.AppendLineToFile(m_file, "Level/start");
        Assert.Equal("", File.ReadAllText(m_file));
    }
}
