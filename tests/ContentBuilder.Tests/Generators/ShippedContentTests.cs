/*
 * Builds the complete game content into a temporary folder, starts an engine host and loads assets
 * from the bundles by name, then opens the configuration database. Expected values come from the
 * same sources that the build draws on, such as UiSpriteSet and SoundBank, so the test follows
 * changes to the art and sound and fails when a name or a setting is lost on the way. Open turns a
 * bundle name into its path in the build output. Dispose undoes the shared engine state as well as
 * the files.
 */
using ContentBuilder.Art;
using ContentBuilder.Database;
using ContentBuilder.GameContent;
using ContentBuilder.Sounds;
using Engine;
using SQLite;

namespace ContentBuilder.Tests.Generators;

// The shipped set built in memory and read back the way the game reads it.
public sealed class ShippedContentTests : IDisposable
{
    private readonly TestChecks m_checks = TestChecks.Begin();
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "shipped-content-" + Guid.NewGuid().ToString("N"));
    private EngineHost? m_host;

    public void Dispose()
    {
        // Loops over a copy, so that no enumeration of AllOpen is under way while containers
        // close.
        foreach (var container in AssetContainer.AllOpen.ToArray())
            container.Unload(true);
        // Still null if the build threw before the host was created.
        m_host?.Dispose();
        if (Directory.Exists(m_folder))
            Directory.Delete(m_folder, recursive: true);
        m_checks.End();
    }

    [Fact]
    public void The_sprites_sounds_materials_and_database_load_under_the_names_the_game_uses()
    {
        ContentPipeline.BuildInto(ContentSets.Game, m_folder);
        // The current host is shared by the whole process, so one left by an earlier test has to
        // go before a new one is made.
        EngineHost.Current?.Dispose();
        m_host = EngineHost.Create();
        Rendering.Install(m_host);
        AudioSystem.Install(m_host);

        var ui = Open(SpriteBundles.UiCommon).Load<SpriteAtlas>(SpriteBundles.UiCommon + ".atlas")!;
        var button = ui.GetSprite(UiSpriteSet.CommonButton)!;
        var drawn = UiSpriteSet.Atlas().Single(s => s.Name == UiSpriteSet.CommonButton);
        // The engine keeps a border as left, bottom, right, top in x, y, z, w; a different order
        // here would swap the edges.
        Assert.Equal(new Vector4(drawn.Border.Left, drawn.Border.Bottom, drawn.Border.Right, drawn.Border.Top), button.Border);
        Assert.Equal(UiSpriteSet.Atlas().Count, ui.SpriteCount);
        Assert.NotNull(Open(SpriteBundles.Common).Load<SpriteAtlas>(SpriteBundles.Common + ".atlas")!.GetSprite("alpha"));

        var textures = Open(SpriteBundles.Textures);
        Assert.All(new[] { "gold", "diamond" }, name => Assert.NotNull(textures.Load<Sprite>(name + ".png")));
        var skins = Open(SpriteBundles.Skins);
        // The photo of each role and the one for an unknown role, which is not in Roles and so is
        // appended.
        Assert.All(RolePortraits.Roles.Select(RolePortraits.PhotoName).Append(RolePortraits.UnknownPhoto), name => Assert.NotNull(skins.Load<Sprite>(name + ".png")));

        var audio = Open(SoundsSource.Bundle);
        Assert.All(SoundBank.All(), sound => Assert.NotNull(audio.Load<AudioClip>(sound.Name + ".wav")));
        Assert.NotNull(audio.Load<SceneObject>(SoundsSource.EffectTemplate + ".template")!.GetComponent<AudioSource>());

        var materials = Open(MaterialsSource.Bundle);
        var plank = materials.Load<Material>("bridge_plank.material")!;
        // Equal to three decimals, which leaves room for rounding in the stored colour.
        Assert.Equal(Palette.Wood.R, plank.Colour.r, 3);
        Assert.True(materials.Load<Material>("bridge_preview.material")!.IsTransparent);

        using var db = new SQLiteConnection(Path.Combine(m_folder, ConfigSchema.FilePath), SQLiteOpenFlags.ReadOnly);
        Assert.Equal(GameConfig.LevelCount, db.ExecuteScalar<int>("select count(*) from level"));
    }

    private AssetContainer Open(string bundle)
    {
        var path = Path.Combine(m_folder, "AssetBundles", ContentBuild.Platform, bundle + ".qo");
        // A bundle that does not open gives null; throwing here names the path instead of failing
        // later on a null container.
        return AssetContainer.OpenBundle(path) ?? throw new InvalidOperationException($"'{path}' did not open.");
    }
}
