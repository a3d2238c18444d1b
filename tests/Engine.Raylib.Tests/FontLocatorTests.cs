/*
 * Checks which font files FontLocator picks and in what order, using empty files in a temporary
 * folder tree. Locate takes an optional named file and a list of folders, and returns the fallback
 * chain along with a warning. The last test covers the default folder list.
 */
namespace Engine.Raylib.Tests;

public sealed class FontLocatorTests
{
    [Fact]
    public void The_chain_is_named_file_then_CJK_face_then_Latin_face()
    {
        using var tree = new TempFolder();
        var named = tree.Touch("mine", "Custom.ttf");
        var latin = tree.Touch("user", "DejaVuSans.ttf");
        tree.Touch("system", "truetype", "dejavu", "DejaVuSans.ttf");
        var cjk = tree.Touch("system", "truetype", "droid", "DroidSansFallbackFull.ttf");
        // DejaVuSans.ttf lies in both folders and the user copy must win. The CJK face precedes it
        // though its folder is searched later.
        var chain = FontLocator.Locate(named, [tree.Path("user"), tree.Path("system")], out var warning);
        Assert.Null(warning);
        Assert.Equal([named, cjk, latin], chain);
    }

    [Fact]
    public void A_preferred_name_wins_over_folder_order_and_earlier_folders_win_for_one_name()
    {
        using var tree = new TempFolder();
        // This CJK face is in the earlier folder, yet the Droid one must be chosen: rank among
        // known names counts before folder order.
        tree.Touch("user", "NotoSansCJKsc-Regular.otf");
        var droid = tree.Touch("system", "DroidSansFallbackFull.ttf");
        var userNoto = tree.Touch("user", "a", "NotoSans-Regular.ttf");
        tree.Touch("system", "NotoSans-Regular.ttf");
        var chain = FontLocator.Locate(null, [tree.Path("user"), tree.Path("system")], out _);
        Assert.Equal([droid, userNoto], chain);
    }

    [Fact]
    public void A_named_file_that_is_missing_warns_and_is_skipped()
    {
        using var tree = new TempFolder();
        var latin = tree.Touch("fonts", "DejaVuSans.ttf");
        // The absent folder was never filled, and it must not disturb the search.
        var chain = FontLocator.Locate(tree.Path("nowhere.ttf"), [tree.Path("fonts"), tree.Path("absent")], out var warning);
        Assert.Equal([latin], chain);
        // The warning names the environment variable as well as the file, so the player can tell
        // which setting to correct.
        Assert.Contains(FontLocator.EnvironmentVariable, warning);
        Assert.Contains("nowhere.ttf", warning);
    }

    [Fact]
    public void Without_a_known_face_any_font_file_serves_and_without_any_the_chain_is_empty()
    {
        using var tree = new TempFolder();
        tree.Touch("fonts", "readme.txt");
        var other = tree.Touch("fonts", "b", "Other.otf");
        tree.Touch("fonts", "c", "Zeta.ttf");
        // Only one unknown font is taken, Other.otf and not Zeta.ttf as well, and the text file is
        // passed over.
        Assert.Equal([other], FontLocator.Locate(null, [tree.Path("fonts")], out _));
        Assert.Empty(FontLocator.Locate(null, [tree.Path("empty")], out _));
    }

    [Fact]
    public void The_user_folders_come_before_the_system_ones()
    {
        var folders = FontLocator.DefaultFolders("/home/ann");
        Assert.Equal(["/home/ann/.local/share/fonts", "/home/ann/.fonts", "/usr/local/share/fonts", "/usr/share/fonts"], folders);
        // Without a home folder just the system folders remain.
        Assert.Equal(["/usr/local/share/fonts", "/usr/share/fonts"], FontLocator.DefaultFolders(null));
    }
}
