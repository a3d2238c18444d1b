using Engine;

namespace Vek;

/// <summary>The plain drawn message for damaged content: what the player is told when not even the alert page can be
/// loaded. Drawn by the immediate-mode GUI above everything, with a button that quits the game.</summary>
public sealed class DamagedContentNotice : Component, IGuiPass
{
    public const string TITLE = "Damaged game files";
    public const string QUIT = "Quit";

    /// <summary>The text shown: which files are damaged and what to do.</summary>
    [NotSaved] public string text = string.Empty;

    /// <summary>Where the quit button was last drawn, in GUI pixels (top-left origin, y down).</summary>
    public Rect QuitButton { get; private set; }

    private GuiStyle? m_title;
    private GuiStyle? m_body;
    private GuiStyle? m_button;

    /// <summary>The player's words for a list of damaged files: which ones, and that the game must be installed again.</summary>
    public static string TextFor(IEnumerable<DamagedFile> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        var all = files.Select(f => f.Name).Distinct(StringComparer.Ordinal).ToList();
        // A long list would not fit the dialog; the log names every file.
        var names = all.Count <= 3 ? string.Join(", ", all) : string.Join(", ", all.Take(3)) + " and " + (all.Count - 3) + " more";
        return "Some of the game's files are damaged or missing (" + names + "), so the game cannot go on. "
            + "Please install the game again.";
    }

    /// <summary>Puts the notice on a new object kept across scenes.</summary>
    public static DamagedContentNotice Show(string text)
    {
        var holder = new SceneObject("DamagedContentNotice");
        EngineObject.KeepAcrossScenes(holder);
        var notice = holder.AddComponent<DamagedContentNotice>();
        notice.text = text;
        return notice;
    }

    public void OnGui()
    {
        float w = ScreenInfo.Width, h = ScreenInfo.Height;
        // Sizes follow the screen's width, so a phone and a small window read alike.
        var unit = Math.Max(8f, w / 25f);
        m_title ??= new GuiStyle(Gui.Skin.Label) { Name = "damaged-title", FontStyle = FontStyle.Bold, Alignment = UiAnchor.MiddleCenter, WordWrap = true };
        m_body ??= new GuiStyle(Gui.Skin.Label) { Name = "damaged-text", Alignment = UiAnchor.UpperCenter, WordWrap = true };
        m_button ??= new GuiStyle(Gui.Skin.Button) { Name = "damaged-quit", FontStyle = FontStyle.Bold };
        m_title.FontSize = (int)(unit * 1.4f);
        m_body.FontSize = (int)unit;
        m_button.FontSize = (int)(unit * 1.2f);

        // Twice: the skin's box is translucent, and nothing of a half-loaded scene behind should show through.
        Gui.Box(new Rect(0f, 0f, w, h), string.Empty);
        Gui.Box(new Rect(0f, 0f, w, h), string.Empty);
        var margin = unit * 1.5f;
        Gui.Label(new Rect(margin, h * 0.28f, w - (2f * margin), unit * 3f), TITLE, m_title);
        Gui.Label(new Rect(margin, (h * 0.28f) + (unit * 3.5f), w - (2f * margin), unit * 10f), text, m_body);
        var bw = unit * 8f;
        QuitButton = new Rect((w - bw) / 2f, h * 0.62f, bw, unit * 2.6f);
        if (Gui.Button(QuitButton, QUIT, m_button))
            AppInfo.Quit();
    }
}
