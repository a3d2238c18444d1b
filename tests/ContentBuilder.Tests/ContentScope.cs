using Engine;
using TestContent;

namespace ContentBuilder.Tests;

// A fresh headless host with the systems that decode the sample content, and the folders the tests read.
internal sealed class ContentScope : HeadlessScope
{
    public ContentScope()
    {
        Rendering.Install(Host);
        AudioSystem.Install(Host);
        PhysicsSystem.Install(Host);
        TestContentTypes.Register();
    }

    // The test set as the build wrote it beside the test assembly.
    public static string Folder => Path.Combine(AppContext.BaseDirectory, TestSet.FolderName);

    public static string BundleFolder => Path.Combine(Folder, "AssetBundles", ContentBuild.Platform);

    public static string Bundle(string container) => Path.Combine(BundleFolder, container);

    public static AssetContainer OpenBundle(string path) =>
        AssetContainer.OpenBundle(path) ?? throw new InvalidOperationException($"'{path}' did not open.");

    protected override void BeforeHostEnds() => UnloadContainers();
}
