/*
 * Draws the in-game log window with immediate-mode GUI calls, reading the log lists, counters and
 * filter flags that the rest of InGameLog keeps. LoadImages must run first, since it builds the
 * styles that OnGui checks for before drawing. OnGui then draws either a small frame-rate label or
 * the full panel, which stacks a tool bar, a scrolling list of entries and the selected entry's
 * stack trace. Clicks take effect during the same pass: the tool bar changes the filters and has
 * the list recalculated, and a clicked row becomes the entry the lower pane shows.
 */
using System.Globalization;
using Engine;

namespace Vek;

public partial class InGameLog
{
    private const float ToolbarHeight = 64f;
    private const string EmptyStackTrace = "stacktrace is empty";

    // Widths of the tool bar's nine controls, in shares of the screen width.
    private static readonly float[] s_toolShares = [0.9f, 1.1f, 1.6f, 1.2f, 1.1f, 1.1f, 1.1f, 1.1f, 0.8f];

    [NotSaved] public Texture2D? logIcon;
    [NotSaved] public Texture2D? warningIcon;
    [NotSaved] public Texture2D? errorIcon;
    [NotSaved] public Texture2D? barImage;
    [NotSaved] public Texture2D? buttonActiveImage;
    [NotSaved] public Texture2D? evenLogImage;
    [NotSaved] public Texture2D? oddLogImage;
    [NotSaved] public Texture2D? selectedImage;
    [NotSaved] public GuiSkin? logScrollerSkin;

    [NotSaved] public GuiContent clearContent = new("Clear");
    [NotSaved] public GuiContent collapseContent = new("Collapse");
    [NotSaved] public GuiContent clearOnNewSceneContent = new("Clear On New\nScene Loaded");
    [NotSaved] public GuiContent showFpsContent = new("Always\nShow Fps");
    [NotSaved] public GuiContent hideContent = new("  Hide  ");
    /// <summary>
    /// The text of these three contents starts empty because DrawToolbar writes the current count
    /// into it on every pass; only the tooltip stays fixed.
    /// </summary>
    [NotSaved] public GuiContent logContent = new("", "show or hide logs");
    [NotSaved] public GuiContent warningContent = new("", "show or hide warnings");
    [NotSaved] public GuiContent errorContent = new("", "show or hide errors");

    [NotSaved] public GuiStyle? barStyle;
    [NotSaved] public GuiStyle? buttonActiveStyle;
    [NotSaved] public GuiStyle? evenLogStyle;
    [NotSaved] public GuiStyle? oddLogStyle;
    [NotSaved] public GuiStyle? selectedLogStyle;
    [NotSaved] public GuiStyle? stackLabelStyle;
    [NotSaved] public GuiStyle? fpsStyle;

    /// <summary>
    /// One content object serves all rows and is refilled before each row is drawn, so nothing may
    /// rely on its text or image between draws.
    /// </summary>
    private readonly GuiContent m_row = new();
    private readonly GuiContent m_stack = new();
    /// <summary>
    /// True only while OnGui is past its style check; the finally block clears it even when drawing
    /// throws.
    /// </summary>
    private bool m_drawing;

    /// <summary>
    /// Fetches the textures and derives the styles from them. The drawing methods use these fields
    /// with null-forgiving operators, so they depend on this having completed.
    /// </summary>
    private void LoadImages()
    {
        logIcon = GuiBuiltIns.GetTexture("log_icon");
        warningIcon = GuiBuiltIns.GetTexture("warning_icon");
        errorIcon = GuiBuiltIns.GetTexture("error_icon");
        barImage = GuiBuiltIns.GetTexture("bar");
        buttonActiveImage = GuiBuiltIns.GetTexture("button_active");
        evenLogImage = GuiBuiltIns.GetTexture("even_log");
        oddLogImage = GuiBuiltIns.GetTexture("odd_log");
        selectedImage = GuiBuiltIns.GetTexture("selected");
        logScrollerSkin = GuiBuiltIns.GetSkin(GuiBuiltIns.LogsScrollerSkinName);

        logContent.Image = logIcon;
        warningContent.Image = warningIcon;
        errorContent.Image = errorIcon;

        var baseButton = GuiSkin.Default.Button;
        barStyle = new GuiStyle(baseButton) { Name = "bar", FontSize = 16 };
        barStyle.Normal.Background = barImage;
        // The On states apply to a toggle that is switched on, so active filters show the
        // highlighted background.
        barStyle.OnNormal.Background = buttonActiveImage;
        barStyle.OnActive.Background = buttonActiveImage;
        buttonActiveStyle = new GuiStyle(barStyle) { Name = "button_active" };
        buttonActiveStyle.Normal.Background = buttonActiveImage;

        var row = logScrollerSkin.Label;
        evenLogStyle = RowStyle(row, "even_log", evenLogImage);
        oddLogStyle = RowStyle(row, "odd_log", oddLogImage);
        selectedLogStyle = RowStyle(row, "selected", selectedImage);

        stackLabelStyle = new GuiStyle(GuiSkin.Default.Label) { Name = "stacktrace", FontSize = 16, WordWrap = true, Alignment = UiAnchor.UpperLeft };
        fpsStyle = new GuiStyle(GuiSkin.Default.Label) { Name = "fps", FontSize = 18, FontStyle = FontStyle.Bold };
        fpsStyle.Normal.Background = barImage;
    }

    /// <summary>
    /// Gives the normal, hover and pressed states one background, so a row, though drawn as a
    /// button, keeps its picture under the pointer.
    /// </summary>
    private static GuiStyle RowStyle(GuiStyle row, string name, Texture2D background)
    {
        var style = new GuiStyle(row) { Name = name };
        style.Normal.Background = background;
        style.Hover.Background = background;
        style.Active.Background = background;
        return style;
    }

    public void OnGui()
    {
        // barStyle stands for the whole set: until LoadImages has run there is nothing to draw
        // with.
        if (barStyle is null)
            return;
        m_drawing = true;
        try
        {
            if (!show)
            {
                if (alwaysShowFps)
                    Gui.Label(new Rect(10f, 10f, 200f, 40f), FpsText, fpsStyle);
                return;
            }
            DrawPanel();
        }
        finally
        {
            m_drawing = false;
        }
    }

    private string FpsText => "fps = " + fps.ToString(CultureInfo.InvariantCulture);

    private void DrawPanel()
    {
        float width = ScreenInfo.Width;
        float height = ScreenInfo.Height;
        // Painted first so that it lies behind the tool bar, list and stack trace.
        Gui.DrawTexture(new Rect(0f, 0f, width, height), evenLogImage!);
        DrawToolbar(width);

        float listTop = ToolbarHeight;
        // The list ends at 72% of the screen height but keeps at least one row on a very low
        // screen. At a height of 1000 it spans 64 to 720, leaving 280 for the stack trace.
        float listBottom = MathF.Max(listTop + ROW_HEIGHT, height * 0.72f);
        DrawList(new Rect(0f, listTop, width, listBottom - listTop));
        DrawStackTrace(new Rect(0f, listBottom, width, height - listBottom));

        // Read after the controls have been drawn, and drawn last so that the tip lies over the
        // top of the list.
        var tip = Gui.Tooltip;
        if (tip.Length > 0)
            Gui.Label(new Rect(8f, ToolbarHeight, width - 16f, 28f), tip, fpsStyle);
    }

    private void DrawToolbar(float width)
    {
        // Dividing by the sum makes the controls fill the width exactly whatever the shares are.
        // They now add up to 10, so on a width of 1000 Clear takes 0 to 90 and Collapse 90 to 200.
        float total = 0f;
        foreach (var share in s_toolShares)
            total += share;
        float x = 0f;
        int slot = 0;
        // Each call consumes the next share and moves x along, so the calls below must keep the
        // order of s_toolShares, and a new control needs its own share or the index runs past the
        // array.
        Rect Next()
        {
            float w = width * s_toolShares[slot++] / total;
            var r = new Rect(x, 0f, w, ToolbarHeight);
            x += w;
            return r;
        }

        if (Gui.Button(Next(), clearContent, barStyle))
            clear();
        bool newCollapse = Gui.Toggle(Next(), collapse, collapseContent, barStyle);
        clearOnNewSceneLoaded = Gui.Toggle(Next(), clearOnNewSceneLoaded, clearOnNewSceneContent, barStyle);
        alwaysShowFps = Gui.Toggle(Next(), alwaysShowFps, showFpsContent, barStyle);

        // The counts follow the collapse state from before this pass's click, because newCollapse
        // is applied only at the end.
        logContent.Text = " " + (collapse ? numOfCollapsedLogs : numOfLogs).ToString(CultureInfo.InvariantCulture);
        warningContent.Text = " " + (collapse ? numOfCollapsedLogsWarning : numOfLogsWarning).ToString(CultureInfo.InvariantCulture);
        errorContent.Text = " " + (collapse ? numOfCollapsedLogsError : numOfLogsError).ToString(CultureInfo.InvariantCulture);
        bool newLog = Gui.Toggle(Next(), showLog, logContent, barStyle);
        bool newWarning = Gui.Toggle(Next(), showWarning, warningContent, barStyle);
        bool newError = Gui.Toggle(Next(), showError, errorContent, barStyle);
        Gui.Label(Next(), FpsText, barStyle);
        if (Gui.Button(Next(), hideContent, buttonActiveStyle))
            show = false;

        // The list is recalculated only when a filter changed, and once for all four, after the
        // new values are stored for calculateCurrentLog to use.
        if (newCollapse != collapse || newLog != showLog || newWarning != showWarning || newError != showError)
        {
            collapse = newCollapse;
            showLog = newLog;
            showWarning = newWarning;
            showError = newError;
            calculateCurrentLog();
        }
    }

    private void DrawList(Rect area)
    {
        // The content height covers all entries although only the rows in sight are drawn, so the
        // scroll range stays right for a long list.
        float contentHeight = currentLog.Count * ROW_HEIGHT;
        var view = new Rect(0f, 0f, area.width - 8f, contentHeight);
        var skin = Gui.Skin;
        // The scroller skin is swapped in for this list only; the finally block puts the previous
        // one back for whatever is drawn next.
        Gui.Skin = logScrollerSkin!;
        try
        {
            scrollPosition = Gui.BeginScrollView(area, scrollPosition, view);
            // The inner Max keeps the upper bound at 0 for an empty list, where Clamp would
            // otherwise throw on a maximum of -1.
            int first = Math.Clamp((int)(scrollPosition.y / ROW_HEIGHT), 0, Math.Max(0, currentLog.Count - 1));
            // The two extra rows cover those cut off at the top and bottom. Scrolled by 2.9 rows
            // in an area 4.2 rows high, first is 2 and visible is 6, so rows 2 to 7 are drawn, and
            // the view ends at 7.1.
            int visible = (int)(area.height / ROW_HEIGHT) + 2;
            for (int i = first; i < currentLog.Count && i < first + visible; i++)
            {
                var log = currentLog[i];
                // Positions are relative to the scrolled content, so the row's index in the whole
                // list is used, not its place on screen.
                var rowRect = new Rect(0f, i * ROW_HEIGHT, view.width, ROW_HEIGHT);
                var style = i == selectedIndex ? selectedLogStyle : (i % 2 == 0 ? evenLogStyle : oddLogStyle);
                m_row.Image = IconOf(log.logType);
                m_row.Text = FirstLine(log.condition);
                if (Gui.Button(rowRect, m_row, style))
                {
                    selectedIndex = i;
                    selectedLog = log;
                    // A newly chosen entry's stack trace starts at the top instead of at the
                    // previous one's scroll offset.
                    scrollPosition2 = Vector2.Zero;
                }
                if (collapse)
                    Gui.Label(new Rect(view.width - 90f, i * ROW_HEIGHT, 84f, ROW_HEIGHT), log.count.ToString(CultureInfo.InvariantCulture), CountStyle);
            }
            Gui.EndScrollView();
        }
        finally
        {
            Gui.Skin = skin;
        }
    }

    /// <summary>
    /// Created on first use from evenLogStyle, so it also needs LoadImages to have run, and reused
    /// afterwards.
    /// </summary>
    private GuiStyle CountStyle => m_countStyle ??= new GuiStyle(evenLogStyle!) { Name = "count", Alignment = UiAnchor.MiddleRight, FontStyle = FontStyle.Bold };

    private GuiStyle? m_countStyle;

    private void DrawStackTrace(Rect area)
    {
        Gui.DrawTexture(area, oddLogImage!);
        var log = selectedLog;
        m_stack.Text = log is null || log.stacktrace.Length == 0 ? EmptyStackTrace : log.condition + "\n" + log.stacktrace;
        float textWidth = area.width - 16f;
        // Measured at the same width the label is drawn with, so the wrapped text fits the scroll
        // content.
        float textHeight = stackLabelStyle!.CalcHeight(m_stack, textWidth);
        scrollPosition2 = Gui.BeginScrollView(area, scrollPosition2, new Rect(0f, 0f, textWidth, textHeight));
        Gui.Label(new Rect(0f, 0f, textWidth, textHeight), m_stack, stackLabelStyle);
        Gui.EndScrollView();
    }

    /// <summary>
    /// Kinds other than Log and Warning all share the error icon.
    /// </summary>
    private Texture2D? IconOf(LogKind type) => type switch
    {
        LogKind.Log => logIcon,
        LogKind.Warning => warningIcon,
        _ => errorIcon,
    };

    /// <summary>
    /// Keeps a row to a single line: "Failed\nat Load" gives "Failed", and a text without a line
    /// break is returned whole.
    /// </summary>
    private static string FirstLine(string text)
    {
        int end = text.IndexOf('\n', StringComparison.Ordinal);
        return end < 0 ? text : text[..end];
    }
}
