/*
 * Checks that the tween components can be set up from scene data alone and that they run, pause
 * and die with their objects. Both tests parse the same JSON into the active scene, step frames so
 * that the components start, then look objects up by name. One object is set up wrongly on
 * purpose, so each test first announces the error it will log.
 */
namespace Engine.Tests.Tweening;

public sealed class SceneAuthoredTweenTests : IDisposable
{
    /// <summary>
    /// Four roots: an endless Yoyo scale, a path whose tween outlives its end, a move that waits
    /// for Play, and a Fade on an object without any UI to fade. The door gives no duration, so it
    /// runs on the component's default.
    /// </summary>
    private const string Scene = """
        {
          "format": "scene-data", "version": 1, "name": "SignIn",
          "roots": [
            { "id": 1, "name": "img_current", "components": [ { "id": 2, "type": "Engine.TweenAnimation",
              "fields": { "kind": "Scale", "endValue": [1.2, 1.2, 1], "duration": 0.5, "ease": "Linear", "loops": -1, "loopKind": "Yoyo" } } ] },
            { "id": 3, "name": "cart", "components": [ { "id": 4, "type": "Engine.TweenPathMover",
              "fields": { "path": { "points": [[0, 0, 2], [0, 0, 4]] }, "duration": 1, "autoKill": false } } ] },
            { "id": 5, "name": "door", "components": [ { "id": 6, "type": "Engine.TweenAnimation",
              "fields": { "kind": "LocalMove", "endValue": [0, 3, 0], "ease": "Linear", "autoPlay": false } } ] },
            { "id": 7, "name": "plain", "components": [ { "id": 8, "type": "Engine.TweenAnimation", "fields": { "kind": "Fade" } } ] }
          ]
        }
        """;

    private readonly TweenScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void Tween_components_read_their_settings_from_scene_data_and_play()
    {
        m_scope.Expect("The tween animation on 'plain' has nothing to Fade: add the UI");
        SceneData.Parse(Scene).Populate(Scenes.ActiveScene);
        var marker = SceneObject.Find("img_current")!;
        var cart = SceneObject.Find("cart")!;
        var door = SceneObject.Find("door")!;

        // 0.25 s: half of the 0.5 s scale from 1 to 1.2 gives 1.1, and a quarter of the 4 unit
        // path gives z 1.
        m_scope.Frames(5, 0.05f);
        Assert.Equal(1.1f, marker.Transform.LocalScale.x, 4);
        Assert.Equal(1f, cart.Transform.Position.z, 3);
        Assert.Equal(Vector3.Zero, door.Transform.LocalPosition);
        Assert.Single(m_scope.Errors, e => e.Contains("'plain'", StringComparison.Ordinal));

        door.GetComponent<TweenAnimation>()!.Play();
        // The marker is at 0.75 s, half-way back in its second loop. The door has run 0.5 s and
        // stands at half of its 3 units, so its default duration is one second.
        m_scope.Frames(10, 0.05f);
        Assert.Equal(1.1f, marker.Transform.LocalScale.x, 4); // on its way back
        Assert.Equal(1.5f, door.Transform.LocalPosition.y, 4);

        marker.SetActive(false);
        m_scope.Frames(10, 0.05f);
        Assert.Equal(1.1f, marker.Transform.LocalScale.x, 4); // disabled: paused
        marker.SetActive(true);
        // The loop resumes from 0.75 s, and 0.25 s more brings it to the end of its way back at
        // 1.0. Had time run on while it was disabled, it would stand at 1.1 instead.
        m_scope.Frames(5, 0.05f);

        Assert.Equal(1.0f, marker.Transform.LocalScale.x, 4);
        Assert.True(cart.GetComponent<TweenPathMover>()!.IsComplete);
    }

    [Fact]
    public void Destroying_a_tween_component_kills_its_tween_without_a_warning()
    {
        m_scope.Expect("The tween animation on 'plain' has nothing to Fade: add the UI");
        SceneData.Parse(Scene).Populate(Scenes.ActiveScene);
        m_scope.Frames(2);
        var tween = SceneObject.Find("img_current")!.GetComponent<TweenAnimation>()!.Tween!;

        EngineObject.DestroyNow(SceneObject.Find("img_current"));
        EngineObject.DestroyNow(SceneObject.Find("cart"));
        m_scope.Frames(2);

        Assert.False(tween.IsActive);
        // Here the destroyed component is the tween's owner and ends it itself, unlike a tween
        // whose target vanishes under it, which does warn.
        Assert.Empty(m_scope.Warnings);
        Assert.Equal(1, Tweens.ActiveCount); // the door's, made paused
    }
}
