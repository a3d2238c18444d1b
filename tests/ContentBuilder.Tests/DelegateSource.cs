namespace ContentBuilder.Tests;

// A content source made of a lambda, for small builds.
internal sealed class DelegateSource(Action<ContentBuild> contribute) : IContentSource
{
    public void Contribute(ContentBuild build) => contribute(build);
}
