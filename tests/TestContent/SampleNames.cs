namespace TestContent;

/// <summary>The names of the sample content, for the tests that read it back.</summary>
public static class SampleNames
{
    /// <summary>The sample bundle.</summary>
    public const string Bundle = "sample";

    /// <summary>The sample atlas bundle.</summary>
    public const string AtlasBundle = "sample_ui";

    /// <summary>The folder of the sample assets.</summary>
    public const string Folder = "Assets/Tests/Sample/";

    /// <summary>The template.</summary>
    public const string Template = Folder + "crate.template";

    /// <summary>The scene.</summary>
    public const string Scene = Folder + "sample.scene";

    /// <summary>The sprite (with pivot, pixels per unit and border).</summary>
    public const string Sprite = Folder + "icon.png";

    /// <summary>The sound.</summary>
    public const string Sound = Folder + "blip.wav";

    /// <summary>The text asset.</summary>
    public const string Text = Folder + "notes.txt";

    /// <summary>The text of <see cref="Text"/>.</summary>
    public const string TextContent = "Sample notes: é 中文\n";

    /// <summary>The material.</summary>
    public const string Material = Folder + "red.mat";

    /// <summary>The mesh.</summary>
    public const string Mesh = Folder + "cube.mesh";

    /// <summary>The data asset.</summary>
    public const string Data = Folder + "settings.asset";

    /// <summary>The atlas.</summary>
    public const string Atlas = "Assets/Tests/SampleUi/sample_ui.spriteatlas";

    /// <summary>The default-language variant of the greeting.</summary>
    public const string GreetingDefault = "Assets/BundleEditing/Ext/Default/Sample/greeting.txt";

    /// <summary>The Brazilian Portuguese variant of the greeting.</summary>
    public const string GreetingBr = "Assets/BundleEditing/Ext/Br/Sample/greeting.txt";

    /// <summary>The built-in scene.</summary>
    public const string BuiltInScene = "sample_boot";

    /// <summary>The loose file.</summary>
    public const string LooseFile = "Settings/sample.txt";
}
