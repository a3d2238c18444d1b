using ContentBuilder;

namespace TestContent;

/// <summary>The test-only content set "test": a sample bundle, an atlas bundle, language variants and a built-in scene.</summary>
public static class TestSet
{
    /// <summary>The set's name on the command line.</summary>
    public const string Name = "test";

    /// <summary>The folder, beside the test assemblies, the build writes the set to.</summary>
    public const string FolderName = "content-test";

    /// <summary>The set's sources in run order.</summary>
    public static IReadOnlyList<IContentSource> Sources => [new SampleSource()];

    /// <summary>The set of that name.</summary>
    public static IReadOnlyList<IContentSource> Named(string name) =>
        name == Name ? Sources : throw new ContentBuildException("--set " + name, $"this tool builds the set \"{Name}\" only");
}
