/*
 * Checks where BuiltInResources looks for a path: registered texts, the packaged settings folder,
 * and the registries for console textures, skins and audio clips. The constructor writes two
 * settings files to a temp folder and makes it the packaged folder, so tests can compare a
 * registered text with a file. Paths that lead nowhere must give null and not throw.
 */
using Engine.Tests.Archives;
using Engine.Tests.Diagnostics;

namespace Engine.Tests.BuiltIns;

public sealed class BuiltInResourcesTests : IDisposable
{
    private readonly TestChecks m_checks = TestChecks.Begin();
    private readonly TempFolder m_temp = new();
    private readonly EngineHost m_host;

    public BuiltInResourcesTests()
    {
        EngineHost.Current?.Dispose();
        m_host = EngineHost.Create();
        // One file has an extension and the other has none; both are asked for without one.
        m_temp.File("Settings/clothing.json", "{\"a\":{\"id\":1}}");
        m_temp.File("Settings/notes", "plain");
        PackagedFiles.UseFolder(m_temp.Path);
    }

    public void Dispose()
    {
        m_host.Dispose();
        m_temp.Dispose();
        m_checks.End();
    }

    [Fact]
    public void Settings_texts_resolve_from_registrations_first_then_from_the_packaged_settings_folder()
    {
        BuiltInResources.RegisterText("Settings/clothing", "registered");

        Assert.Equal("registered", BuiltInResources.LoadText("Settings/clothing"));
        // Loading twice gives the same asset object, not a new one for each call.
        Assert.Same(BuiltInResources.Load("Settings/clothing"), BuiltInResources.Load("Settings/clothing"));
        Assert.Equal("plain", BuiltInResources.LoadText("Settings/notes"));

        // With the registration gone, the same path falls back to clothing.json. The asset is
        // named after the last path segment.
        BuiltInResources.Unregister("Settings/clothing");
        var asset = BuiltInResources.Load<TextAsset>("Settings/clothing");
        Assert.Equal("{\"a\":{\"id\":1}}", asset!.Text);
        Assert.Equal("clothing", asset.Name);
    }

    [Fact]
    public void Console_textures_its_skin_and_fallback_clips_come_from_their_own_registries()
    {
        var click = AudioClip.Create("click", new float[8], 1, 8000);
        BuiltInClips.Register("click", click);

        // Goes through the registry's own name list, so a texture added there is covered here as
        // well.
        foreach (var name in GuiBuiltIns.TextureNames)
            Assert.Same(GuiBuiltIns.FindTexture(name), BuiltInResources.Load<Texture2D>(name));
        Assert.Same(GuiBuiltIns.FindSkin("InGameLogsScrollerSkin"), BuiltInResources.Load("InGameLogsScrollerSkin"));
        Assert.Same(click, BuiltInResources.Load<AudioClip>("Audio/click"));
    }

    /// <summary>
    /// Includes a bare "Settings" prefix with nothing after it, and an empty path.
    /// </summary>
    [Theory]
    [InlineData("Settings/absent")]
    [InlineData("Audio/absent")]
    [InlineData("absent_icon")]
    [InlineData("Settings")]
    [InlineData("")]
    public void Unknown_paths_give_null(string path)
    {
        Assert.Null(BuiltInResources.Load(path));
        Assert.Null(BuiltInResources.LoadText(path));
    }

    [Fact]
    public void A_settings_path_that_climbs_out_gives_null_with_a_warning()
    {
        m_temp.File("secret", "secret");
        PackagedFiles.UseFolder(m_temp.File("Settings"));
        using var log = new LogCapture();

        Assert.Null(BuiltInResources.Load("Settings/../secret"));
        // The warning must quote the path as it was asked for, dots included.
        Assert.Contains(log.TextsOf(LogKind.Warning), t => t.Contains("Settings/../secret", StringComparison.Ordinal));
    }
}
