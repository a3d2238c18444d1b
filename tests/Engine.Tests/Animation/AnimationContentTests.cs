/*
 * Checks that animation content survives being written and read back, by two routes: a packed
 * container file and a scene's JSON. WriteContainer links a clip, a controller and a rig template
 * by asset key and packs them; the container test loads them, compares them with what was written,
 * then plays a copy to show that the links work. The scene test writes a live page and populates
 * the active scene from the JSON, with Resolver turning keys back into the same objects. m_scope
 * steps the frames and collects warnings, and is disposed before the temporary folder is deleted.
 */
using System.Text;

namespace Engine.Tests.Animation;

public sealed class AnimationContentTests : IDisposable
{
    private readonly AnimScope m_scope = new();
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID keeps tests that run side by side
    /// from sharing one "anim.qo".
    /// </summary>
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "anim-tests-" + Guid.NewGuid().ToString("N"));

    public AnimationContentTests() => Directory.CreateDirectory(m_folder);

    public void Dispose()
    {
        m_scope.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    // A container as the content builder writes it: a clip and a controller as data assets, and a template
    // whose animator refers to the controller by key.
    private string WriteContainer(out string controllerJson)
    {
        var walk = AnimScope.Clip("walk", 1f, loop: true, to: 3f);
        // The key is the container name, a colon and the entry name, so it has to match "anim" and
        // "walk.clip" given to the writer below. It is set before the controller is written,
        // because the controller refers to the clip by it.
        AssetKeys.Set(walk, "anim:walk.clip");
        var controller = new AnimatorController("racer");
        controller.AddState("idlePose", null);
        controller.AddState("walk", walk, speed: 2f).AddTransition("wait", "idlePose", 0.1f);
        // "idlePose" was added first and would otherwise be the starting state, so seeing "walk"
        // play after loading shows that this setting was stored.
        controller.Layers[0].DefaultState = "walk";
        controller.AddTrigger("hop");
        AssetKeys.Set(controller, "anim:racer.controller");
        controllerJson = SceneDataWriter.WriteDataAsset(controller);

        var rig = new SceneObject("Rig", null, template: true);
        new SceneObject("Body", null, template: true).Transform.SetParent(rig.Transform, false);
        var animator = rig.AddComponent<Animator>();
        animator.Controller = controller;
        // Speed, root motion and the enabled flag all differ from what a new animator starts with,
        // so a field lost on the way would show up as its default.
        animator.Speed = 0.5f;
        animator.ApplyRootMotion = true;
        animator.Enabled = false;

        var writer = new AssetContainerWriter("anim");
        writer.Add("walk.clip", "Assets/Anim/walk.clip", AssetKinds.Data, typeof(AnimClip).FullName!, Utf8(SceneDataWriter.WriteDataAsset(walk)));
        writer.Add("racer.controller", "Assets/Anim/racer.controller", AssetKinds.Data, typeof(AnimatorController).FullName!, Utf8(controllerJson));
        writer.Add("Rig.template", "Assets/Anim/Rig.template", AssetKinds.Template, typeof(SceneObject).FullName!, Utf8(SceneDataWriter.WriteTemplate(rig)));
        var path = Path.Combine(m_folder, "anim.qo");
        writer.WriteFile(path);
        return path;
    }

    [Fact]
    public void Controllers_clips_and_animator_fields_round_trip_through_a_container_and_play()
    {
        var container = AssetContainer.Open(WriteContainer(out var controllerJson))!;
        try
        {
            var template = container.Load<SceneObject>("Rig.template")!;
            var rig = EngineObject.Copy(template);
            var animator = rig.GetComponent<Animator>()!;
            var controller = container.Load<AnimatorController>("racer.controller")!;
            var clip = container.Load<AnimClip>("walk.clip")!;

            // The template's reference and a direct load must give one shared instance, not two
            // equal copies.
            Assert.Same(controller, animator.Controller);
            Assert.Equal((0.5f, true, false), (animator.Speed, animator.ApplyRootMotion, animator.Enabled));
            Assert.Equal(("racer", "walk", 1f, true), (controller.Name, clip.Name, clip.Length, clip.Loop));
            Assert.Same(clip, controller.Layers[0].States[1].Clip);
            // Writing the loaded controller again must give the same text, which also covers
            // transitions and triggers that have no assertion of their own.
            Assert.Equal(controllerJson, SceneDataWriter.WriteDataAsset(controller));

            animator.Enabled = true;
            m_scope.Frames(2);

            var info = animator.GetCurrentStateInfo(0);
            Assert.True(info.IsName("walk"));
            Assert.Equal(0.2f, info.NormalizedTime, 4); // 0.2 s × animator 0.5 × state 2 over 1 s
            // The walk clip moves Body from 0 to 3, so normalized time 0.2 puts it at 0.6.
            Assert.Equal(0.6f, rig.Transform.Find("Body")!.LocalPosition.x, 4);
            // An undeclared trigger would warn, so the empty warning list shows that "hop" came
            // through the container.
            animator.SetTrigger("hop");
            Assert.Empty(m_scope.Warnings);
        }
        finally
        {
            // Runs after a failed assertion too, and before Dispose deletes the folder holding the
            // container file.
            container.Unload(true);
        }
    }

    [Fact]
    public void A_scene_written_with_a_live_animator_reads_back_its_fields()
    {
        var controller = new AnimatorController("page");
        controller.AddState("level", AnimScope.Clip("level", 1f));
        AssetKeys.Set(controller, "ui:page.controller");
        var page = AnimScope.Rig(controller, "Page");
        page.Speed = 2f;
        var player = page.Owner.AddComponent<ClipPlayer>();
        player.PlayOnWake = false;
        player.WrapMode = ClipWrapMode.PingPong;
        var bob = AnimScope.Clip("bob", 1f);
        AssetKeys.Set(bob, "ui:bob.clip");
        player.AddClip(bob);
        var json = SceneDataWriter.Write("Screen", [page.Owner]);
        var resolver = new Resolver { ["ui:page.controller"] = controller, ["ui:bob.clip"] = bob };

        var data = SceneData.Parse(json);
        // The page that was written is still in the scene, so the copy is found by position: the
        // root count before populating is the index of the first root added.
        var before = Scenes.ActiveScene.RootCount;
        data.Populate(Scenes.ActiveScene, resolver);

        var copy = Scenes.ActiveScene.GetRootObjects()[before];
        var animator = copy.GetComponent<Animator>()!;
        var copiedPlayer = copy.GetComponent<ClipPlayer>()!;
        Assert.Equal((controller, 2f), (animator.Controller, animator.Speed));
        Assert.Equal((false, ClipWrapMode.PingPong, bob), (copiedPlayer.PlayOnWake, copiedPlayer.WrapMode, Assert.Single(copiedPlayer.Clips)));
        Assert.Equal(["ui:page.controller", "ui:bob.clip"], data.AssetKeys);
    }

    private sealed class Resolver : Dictionary<string, EngineObject>, IAssetResolver
    {
        /// <summary>
        /// An unknown key and an asset of the wrong type both give null, so a caller can't receive
        /// an object it didn't ask for.
        /// </summary>
        public EngineObject? Resolve(string key, Type expectedType) =>
            TryGetValue(key, out var asset) && expectedType.IsInstanceOfType(asset) ? asset : null;
    }
}
