namespace ContentBuilder;

/// <summary>
/// A content source with work that touches no engine object and nothing another source makes (drawing, encoding):
/// the pipeline starts that work on a worker thread before any source runs, so it overlaps the others.
/// </summary>
public interface IPreparedContentSource : IContentSource
{
    /// <summary>Starts the work; <see cref="IContentSource.Contribute"/> waits for it. Called at most once, before it.</summary>
    /// <param name="cacheFolder">A folder where the work may keep results between builds, or null for none.</param>
    void StartPreparing(string? cacheFolder);
}
