/*
 * Validates the original and the requested parent, then picks a route by the original's type.
 * Scene objects and components go through CopyTree, which captures the owning object's whole tree,
 * builds and attaches the new one, places it and only then refreshes activation. Data assets have
 * no tree, so CopyDataAsset just creates an instance and assigns the captured fields.
 */
namespace Engine;

// Copies made like a load: the original is captured as saved data (references inside the tree become
// local ids, references outside stay as they are), then a fresh tree is built from it and attached.
internal static class ObjectCopier
{
    public const string CopySuffix = " (Copy)";

    public static T Copy<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool keepWorld)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        EngineThread.Assert();
        if (original.IsDestroyed)
            throw new InvalidOperationException($"Cannot copy '{original.Name}': it was destroyed. Check IsAlive() before copying.");
        if (parent is { IsDestroyed: true })
            throw new InvalidOperationException($"Cannot copy '{original.Name}' under '{parent.Name}': the parent was destroyed.");
        return original switch
        {
            SceneObject obj => (T)(EngineObject)CopyTree(obj, parent, position, rotation, keepWorld, null),
            Component c => (T)(EngineObject)CopyTree(c.Owner, parent, position, rotation, keepWorld, c),
            DataAsset asset when parent is null && position is null => (T)(EngineObject)CopyDataAsset(asset),
            DataAsset => throw new ArgumentException($"'{original.Name}' is a data asset, which has no placement: copy it without a parent or pose.", nameof(parent)),
            _ => throw new NotSupportedException(
                $"'{original.Name}' is a {original.GetType().Name}: only scene objects, components and data assets can be copied."),
        };
    }

    private static EngineObject CopyTree(SceneObject original, Transform? parent, Vector3? position, Quaternion? rotation,
        bool keepWorld, Component? wanted)
    {
        var capture = LiveCapture.ForCopy();
        var record = capture.CaptureTrees([original])[0];
        var source = original.Transform;
        // World pose wanted for the copy's root, taken before anything changes.
        var worldPosition = position ?? source.Position;
        var worldRotation = rotation ?? source.Rotation;
        var worldScale = source.LossyScale;

        var host = EngineHost.Current;
        var builder = new TreeBuilder(null);
        // Paired with EndWakeBatch in the finally block, so the batch closes even when building or
        // placing throws.
        host?.Lifecycle.BeginWakeBatch();
        try
        {
            SceneObject copy;
            try
            {
                copy = builder.Build(record);
                builder.AssignFields();
            }
            catch
            {
                // A failure halfway leaves a partial tree, which is discarded before the exception
                // goes on to the caller.
                builder.Discard();
                throw;
            }
            copy.Name = original.Name + CopySuffix;
            Attach(copy, parent, host);
            var t = copy.Transform;
            // Runs after Attach because a world pose has to be resolved against the new parent.
            // With neither a position nor keepWorld, no pose is written here.
            if (position is not null)
            {
                t.Position = worldPosition;
                t.Rotation = worldRotation;
            }
            else if (keepWorld)
            {
                t.Position = worldPosition;
                t.Rotation = worldRotation;
                // World scale 6 under a parent of scale 2 gives local scale 3; without a parent
                // the divisor is one.
                t.LocalScale = Divide(worldScale, parent?.LossyScale ?? Vector3.One);
            }
            // Activation last, with the placement final: the copy's wakes run when the batch closes.
            host?.Lifecycle.RefreshActivation(copy);
            return wanted switch
            {
                null => copy,
                Transform => copy.Transform,
                _ => builder.Entity(capture.IdOf(wanted)),
            };
        }
        finally
        {
            host?.Lifecycle.EndWakeBatch();
        }
    }

    private static void Attach(SceneObject copy, Transform? parent, EngineHost? host)
    {
        // IsTemplate reads the root's flag, so clearing it here lets a copy of a template root
        // count as a live object.
        copy.m_isTemplate = false;
        if (parent is not null)
        {
            copy.Transform.SetParentField(parent);
            parent.m_children.Add(copy.Transform);
        }
        else
        {
            host?.Scenes.ActiveScene.AddRoot(copy);
        }
    }

    private static DataAsset CopyDataAsset(DataAsset original)
    {
        var type = original.GetType();
        var fields = LiveCapture.ForCopy().CaptureFields(original, SavedTypePlan.For(type));
        var copy = (DataAsset)TypeActivator.Create(type);
        copy.Name = original.Name + CopySuffix;
        new TreeBuilder(null).Assign(copy, fields);
        return copy;
    }

    /// <summary>
    /// Divides per axis; a zero divisor yields 0 instead of infinity or NaN, so a flattened parent
    /// axis gives a finite local scale.
    /// </summary>
    private static Vector3 Divide(Vector3 v, Vector3 s) => new(
        s.x == 0f ? 0f : v.x / s.x,
        s.y == 0f ? 0f : v.y / s.y,
        s.z == 0f ? 0f : v.z / s.z);
}
