/*
 * Checks the builder for coloured console markup and the settings that turn named colours into
 * real ones. From constructor to Dispose, a log handler collects each line into m_lines, so tests
 * can compare what was logged as well as what was built.
 */
using Engine;
using Vek;

namespace Framework.Tests.Extensions;

public sealed class ConsoleTextTests : IDisposable
{
    private readonly List<string> m_lines = new();
    private readonly LogHandler m_handler;
    private readonly TestChecks m_checks;

    public ConsoleTextTests()
    {
        m_checks = TestChecks.Begin();
        // Kept in a field because Dispose must hand the same delegate back to remove it.
        m_handler = (text, _, _) => m_lines.Add(text);
        ConsoleLog.AddHandler(m_handler);
    }

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(m_handler);
        m_checks.End();
    }

    [Fact]
    public void Coloured_text_builds_its_markup_in_order()
    {
        // Each call works on the text built so far. ToUpper therefore changes the first colour tag
        // too, while the bold and colour tags added later stay in lower case.
        var text = new ColoredText(Colour.Red, "hp").Append(" ").Append(2.5f).ToUpper().MakeBold().ApllyColor("#00FF00");
        Assert.Equal("<color=#00FF00><b><COLOR=#FF0000>HP</COLOR> 2.5</b></color>", text.text);
        Assert.Equal("<i><color=#ABCDEF>x</color></i>", (string)new ColoredText("#ABCDEF", "x").MakeItalic());
    }

    [Fact]
    public void Settings_init_registers_itself_and_named_colours_resolve_through_it()
    {
        ColorDebugSettings.RegisterSavedType();
        Assert.True(SavedTypes.IsRegistered(typeof(ColorDebugSettings)));
        // Until Init has run, this named colour comes out white; afterwards the entry in
        // colorInfos makes it cyan.
        Assert.Equal("<color=#FFFFFF>t</color>", new ColoredText(CustomColor.Turquoise, "t").text);

        var settings = new ColorDebugSettings();
        settings.colorInfos.Add(new ColorDebugSettings.ColorInfo { customColor = CustomColor.Turquoise, color = Colour.Cyan });
        settings.Init();

        Assert.Same(settings, ColorDebugSettings.instance);
        Assert.Equal("<color=#00FFFF>t</color>", new ColoredText(CustomColor.Turquoise, "t").text);
        ColorDebug.Log("speed", 1.5, Colour.Blue);
        Assert.Equal(new[] { "ColorDebug => <b><color=#FFFEB7>Inited</color></b>", "<color=#0000FF>speed</color> = 1.5" }, m_lines);
    }
}
