/*
 * Supplies the bundle content for the queue tests: the build calls Contribute, which turns each
 * name into a bare object with a QueueItem and adds it as a template to the "queue" bundle.
 */
using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.Geometry;

// Three queue item templates in the bundle "queue", loaded as ("Queue", name).
public sealed class QueueContentSource : IContentSource
{
    public const string Folder = "Queue";
    public static readonly string[] Names = ["ItemA", "ItemB", "ItemC"];

    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        AppSavedTypes.Register();
        foreach (var name in Names)
        {
            var root = new SceneObject(name);
            root.AddComponent<QueueItem>();
            build.AddTemplate("queue", "Assets/Res/Queue/" + name + ".template", root);
        }
    }
}
