/*
 * Damages one file in a copy of the shipped content, boots from that copy and checks how the boot
 * reports it. Damage runs before the BootScope is created, so the game meets the file already
 * changed. The outcome is read in three places: the captured log, the log file through ReadShared,
 * and the screen, where the alert flag of each case says whether the Alter dialog or the
 * DamagedContentNotice must appear. A last test runs the check on untouched content and expects no
 * findings.
 */
using Engine;
using Vek;

namespace Game.Tests.Boot;

// Shipped files changed after the build: the boot names each one, starts nothing else and tells the player on screen,
// through the framework's alert dialog while the files it is made of are whole, else with the plain drawn message.
public sealed class DamagedContentTests
{
    private const string Bundles = "AssetBundles/StandaloneWindows/";

    /// <summary>
    /// The expected wording follows the kind of damage: a flip keeps the length and shows only as
    /// changed content, while truncating or emptying shows as a wrong byte count. The last argument
    /// is false where the dialog cannot be built, as with base.qo, but true for audio.qo.
    /// </summary>
    [Theory]
    [InlineData(Bundles + "level.qo", "flip", "has been changed since the build", true)]
    [InlineData("Settings/config.db", "delete", "is missing", true)]
    [InlineData("Settings/config.db", "empty", "has 0 bytes where the build wrote", true)]
    [InlineData(Bundles + "audio.qo", "truncate", "bytes where the build wrote", true)]
    [InlineData(Bundles + "base.qo", "truncate", "bytes where the build wrote", false)]
    [InlineData(Bundles + "res_uicommon.qo", "truncate", "bytes where the build wrote", false)]
    [InlineData(Bundles + "buildInfo.json", "flip", "has been changed since the build", false)]
    [InlineData("meta.json", "delete", "is missing", false)]
    [InlineData("Scenes/init.scene", "truncate", "bytes where the build wrote", false)]
    public void A_damaged_file_stops_the_boot_and_is_named_in_the_log_the_daily_file_and_on_screen(string file, string damage, string problem, bool alert)
    {
        var content = BootScope.CopyOfShipped();
        Damage(content + "/" + file, damage);
        using var scope = new BootScope(content, ownsContent: true);
        scope.Expect("Damaged content: '" + file + "' ");
        // Without the alert's bundle the UI root may never have laid out its layers, and asking for one says so.
        if (!alert)
            scope.Allow("Error layer index");

        scope.BootToStart();
        // Gives a boot that wrongly carried on five more frames to send STARTUP or load the start
        // scene before their absence is checked.
        scope.Step(5);

        Assert.DoesNotContain(AppFacade.STARTUP, scope.Journal);
        Assert.DoesNotContain(EnterGameCommand.SCENE, scope.Loaded);
        var line = Assert.Single(scope.Texts, t => t.Contains("Damaged content: ", StringComparison.Ordinal));
        Assert.StartsWith("Damaged content: '" + file + "' ", line, StringComparison.Ordinal);
        Assert.Contains(problem, line, StringComparison.Ordinal);
        Assert.Contains(line, ReadShared(Log.FilePath!), StringComparison.Ordinal);

        var name = Path.GetFileName(file);
        // Becomes null when the UI root, the layer or the dialog is absent, which is what the
        // plain-notice cases expect; two dialogs make SingleOrDefault throw.
        var dialog = UIRoot2d.Instance?.GetLayerByIndex(UILayer.HighLayer)?.Owner.GetComponentsInChildren<Alter>().SingleOrDefault();
        var notice = SceneObject.Find("DamagedContentNotice")?.GetComponent<DamagedContentNotice>();
        if (alert)
        {
            Assert.Null(notice);
            Assert.NotNull(dialog);
            Assert.Equal(DamagedContentNotice.TITLE, dialog.TitleText!.Text);
            Assert.Contains("(" + name + ")", dialog.ContentText!.Text, StringComparison.Ordinal);
            Assert.False(dialog.CancelButton!.Owner.ActiveSelf);

            // Pressing the only button left showing must end the game, and the stop is checked
            // after one more frame.
            dialog.SureButton!.OnClick.Invoke();
            scope.Step();
            Assert.True(scope.Host.IsStopped);
        }
        else
        {
            Assert.Null(dialog);
            Assert.NotNull(notice);
            Assert.Contains("(" + name + ")", notice.text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Whole_content_passes_the_check()
    {
        Assert.Empty(PackagedContentCheck.Run(BootScope.ShippedContent));
    }

    private static void Damage(string path, string damage)
    {
        switch (damage)
        {
            case "flip":
                var bytes = File.ReadAllBytes(path);
                // Changes 16 bytes from the middle onwards and keeps the length. XOR with a
                // non-zero value alters each byte it touches; the file needs at least 31 bytes, or
                // the loop runs past its end.
                for (var i = 0; i < 16; i++)
                    bytes[bytes.Length / 2 + i] ^= 0x5A;
                File.WriteAllBytes(path, bytes);
                break;
            case "truncate":
                var whole = File.ReadAllBytes(path);
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            default:
                File.Delete(path);
                break;
        }
    }

    private static string ReadShared(string path)
    {
        // Shares write access so that the log file can be read while the logger still holds it
        // open.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
