/*
 * Checks what EngineObject.Copy duplicates, shares or resets for scene objects, components,
 * templates and data assets. xUnit creates the class anew for each test, so the constructor
 * registers the fixture types, creates an EngineHost and clears the static wake log, and Dispose
 * takes the host down again. The tests build a small tree, copy it and compare identity as well as
 * values, because a shared list would pass a check on values alone.
 */
using Xunit;

namespace Engine.Tests.SceneFiles;

public sealed class ObjectCopyTests : IDisposable
{
    /// <summary>
    /// The field initialiser runs before the constructor body, so the checks already cover creating
    /// the host.
    /// </summary>
    private readonly TestChecks m_checks = TestChecks.Begin();
    private readonly EngineHost _host;

    public ObjectCopyTests()
    {
        Fixtures.Register();
        _host = EngineHost.Create();
        WakeLogger.Log.Clear();
    }

    public void Dispose()
    {
        // The host goes first, so that its shutdown still falls within the checks.
        _host.Dispose();
        m_checks.End();
    }

    [Fact]
    public void A_copy_remaps_inside_references_keeps_outside_ones_and_copies_values_deeply()
    {
        var outside = new SceneObject("Outside");
        var outsideMarker = outside.AddComponent<Marker>();
        var palette = new Palette { Name = "P" };
        var enemy = new SceneObject("Enemy");
        enemy.Layer = 4;
        var eye = new SceneObject("Eye");
        eye.Transform.SetParent(enemy.Transform, false);
        eye.Tag = "Finish";
        var eyeMarker = eye.AddComponent<Marker>();
        eyeMarker.buddy = outsideMarker;
        // The list mixes a reference inside the copied tree with one outside it: the first must
        // point to the copy, the second must stay as it is.
        eyeMarker.friends = [eyeMarker, outsideMarker];
        eyeMarker.Enabled = false;
        eye.SetActive(false);
        var e = enemy.AddComponent<Everything>();
        (e.target, e.marker, e.pivot, e.spawnTemplate, e.palette) = (eye, eyeMarker, eye.Transform, outside, palette);
        e.rows = [new Row { name = "r", tags = [1] }];
        e.row = new Row { name = "solo" };
        e.numbers = [1, 2];
        e.grid = [[1]];
        e.curve = Curve.Linear(0f, 0f, 1f, 1f);
        // The list is declared with the base type StepOperation, so the copy must keep the
        // concrete type of the element as well as its fields.
        e.steps = [new WaitStep { mood = Mood.Angry }];
        (e.transient, e.Property, e.Secret) = (99, 8, 42);

        var copy = EngineObject.Copy(enemy);

        // Only the root gets the suffix; the child keeps its plain name.
        Assert.Equal(("Enemy (Copy)", "Eye", 4, "Finish"), (copy.Name, copy.Transform.GetChild(0).Owner.Name, copy.Layer, copy.Transform.GetChild(0).Owner.Tag));
        Assert.Same(Scenes.ActiveScene, copy.Scene);
        var ce = copy.GetComponent<Everything>()!;
        var copyEye = copy.Transform.GetChild(0).Owner;
        var copyMarker = copyEye.GetComponent<Marker>()!;
        Assert.NotSame(eyeMarker, copyMarker);
        // Eye belongs to the copied tree, so references to the object, its marker and its
        // transform all move to the copied eye.
        Assert.Same(copyEye, ce.target);
        Assert.Same(copyMarker, ce.marker);
        Assert.Same(copyEye.Transform, ce.pivot);
        // These targets lie outside the tree or are data assets, so original and copy share them.
        Assert.Same(outside, ce.spawnTemplate);
        Assert.Same(palette, ce.palette);
        Assert.Same(outsideMarker, copyMarker.buddy);
        Assert.Equal<Marker>([copyMarker, outsideMarker], copyMarker.friends);
        Assert.False(copyEye.ActiveSelf);
        Assert.False(copyMarker.Enabled);

        // Identity is checked at each level, list, element and nested list, since a shallow copy
        // would differ only at the first.
        Assert.NotSame(e.rows, ce.rows);
        Assert.NotSame(e.rows[0], ce.rows[0]);
        Assert.NotSame(e.rows[0].tags, ce.rows[0].tags);
        Assert.NotSame(e.row, ce.row);
        Assert.NotSame(e.numbers, ce.numbers);
        Assert.NotSame(e.grid[0], ce.grid[0]);
        Assert.NotSame(e.curve, ce.curve);
        Assert.NotSame(e.steps[0], ce.steps[0]);
        Assert.Equal(Mood.Angry, Assert.IsType<WaitStep>(ce.steps[0]).mood);
        Assert.Equal(e.curve.Keys, ce.curve!.Keys);
        Assert.Equal("r", ce.rows[0].name);
        Assert.Equal([1], ce.rows[0].tags);
        // The source held 99, 8 and 42. The field marked NotSaved falls back to its initialiser's
        // 5, the auto-property to 0, and only the private field marked Saved keeps its 42.
        Assert.Equal((5, 0, 42), (ce.transient, ce.Property, ce.Secret));
    }

    [Fact]
    public void Copying_a_component_copies_its_object_and_returns_the_matching_component()
    {
        var root = new SceneObject("Root");
        var hand = new SceneObject("Hand");
        hand.Transform.SetParent(root.Transform, false);
        hand.AddComponent<Marker>();
        // The object has two markers, so returning the first match of the type would give the
        // wrong one; the copy has to sit at index 1.
        var second = hand.AddComponent<Marker>();

        var copy = EngineObject.Copy(second);

        Assert.NotSame(second, copy);
        Assert.Same(copy, copy.Owner.GetComponents<Marker>()[1]);
        Assert.Equal("Hand (Copy)", copy.Owner.Name);
        // Only Hand is copied, not Root above it, and without a parent argument the copy ends up
        // at the top level.
        Assert.Null(copy.Transform.Parent);

        var transformCopy = EngineObject.Copy(hand.Transform);
        Assert.Equal("Hand (Copy)", transformCopy.Owner.Name);
    }

    [Fact]
    public void Copying_a_template_wakes_the_copy_inside_the_call_by_execution_order_and_never_the_template()
    {
        var source = new SceneObject("Source");
        source.AddComponent<WakeLogger>().label = "root";
        var child = new SceneObject("Child");
        child.Transform.SetParent(source.Transform, false);
        child.AddComponent<EarlyWakeLogger>().label = "early";
        child.AddComponent<WakeLogger>().label = "child";
        // Writing the tree out and parsing it back gives a template whose components have not
        // woken. The log is then cleared of anything written while the source was built.
        var template = SceneData.Parse(SceneDataWriter.WriteTemplate(source)).CreateTemplate();
        WakeLogger.Log.Clear();

        var copy = EngineObject.Copy(template);

        // The early logger sits on the child but has order -10, so it wakes before the root. The
        // other two follow from parent to child. The log is read straight after the call, with no
        // frame in between.
        Assert.Equal(["early", "root", "child"], WakeLogger.Log);
        Assert.All(copy.GetComponentsInChildren<WakeLogger>(), c => Assert.True(c.HasWoken));
        Assert.All(template.GetComponentsInChildren<WakeLogger>(includeInactive: true), c => Assert.False(c.HasWoken));
        Assert.True(template.IsTemplate);
        Assert.False(copy.IsTemplate);

        WakeLogger.Log.Clear();
        // An inactive template gives an inactive copy, whose components must not wake during the
        // call.
        template.SetActive(false);
        var inactive = EngineObject.Copy(template);
        Assert.Empty(WakeLogger.Log);
        Assert.False(inactive.ActiveSelf);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_local_placement_or_world_placement_when_asked()
    {
        // The parent is moved, turned and scaled, so that local and world placement give clearly
        // different results.
        var parent = new SceneObject("Parent").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.LocalRotation = Quaternion.Euler(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var original = new SceneObject("Thing").Transform;
        original.LocalPosition = new Vector3(1f, 2f, 3f);
        original.LocalRotation = Quaternion.Euler(30f, 0f, 0f);

        var local = EngineObject.Copy(original.Owner, parent);
        Assert.Same(parent, local.Transform.Parent);
        Assert.Same(parent.Owner.Scene, local.Scene);
        // The local values are carried over without any arithmetic, so exact equality holds.
        Assert.Equal((original.LocalPosition, original.LocalRotation, original.LocalScale),
            (local.Transform.LocalPosition, local.Transform.LocalRotation, local.Transform.LocalScale));

        // To stay at world (1, 2, 3) under this parent, the copy needs new local values; for
        // example its local scale has to make up for the parent's factor of 2.
        var world = EngineObject.Copy(original.Owner, parent, keepWorldPlacement: true).Transform;
        Near(original.Position, world.Position);
        Near(original.LossyScale, world.LossyScale);
        // Turned vectors are compared because two quaternions of opposite sign describe the same
        // rotation.
        Near(original.Rotation * Vector3.Forward, world.Rotation * Vector3.Forward);

        // In this overload the position and rotation are in world space even though a parent is
        // given.
        var posed = EngineObject.Copy(original.Owner, new Vector3(5f, 6f, 7f), Quaternion.Euler(0f, 45f, 0f), parent).Transform;
        Near(new Vector3(5f, 6f, 7f), posed.Position);
        Near(Quaternion.Euler(0f, 45f, 0f) * Vector3.Forward, posed.Rotation * Vector3.Forward);
        Assert.Same(parent, posed.Parent);
    }

    [Fact]
    public void Copying_a_destroyed_object_throws()
    {
        var obj = new SceneObject("Gone");
        var marker = obj.AddComponent<Marker>();
        // DestroyNow takes effect at once, so both the object and its component must be refused
        // without a frame in between.
        EngineObject.DestroyNow(obj);

        Assert.Throws<InvalidOperationException>(() => EngineObject.Copy(obj));
        Assert.Throws<InvalidOperationException>(() => EngineObject.Copy(marker));
    }

    [Fact]
    public void A_data_asset_copy_has_its_saved_fields_and_its_own_lists()
    {
        var palette = new Palette { Name = "Warm", main = new Colour(1f, 0f, 0f, 1f), extras = [new Colour(0f, 1f, 0f, 1f)] };

        var copy = EngineObject.Copy(palette);

        Assert.Equal(("Warm (Copy)", palette.main), (copy.Name, copy.main));
        // The colours match, but the list is a separate one, so adding to one palette does not
        // change the other.
        Assert.Equal(palette.extras, copy.extras);
        Assert.NotSame(palette.extras, copy.extras);
    }

    /// <summary>
    /// Passes when the points are less than 0.0001 apart, which absorbs float rounding from going
    /// through the parent's transform.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).Magnitude < 1e-4f, $"expected {expected}, got {actual}");
}
