namespace Engine.Tests.Animation;

// A fresh host with animation installed and small builders for clips and controllers.
internal sealed class AnimScope : HeadlessScope
{
    public AnimScope() => AnimationSystem.Install(Host);

    public IEnumerable<string> Warnings => Lines.Where(l => l.Kind == LogKind.Warning).Select(l => l.Text);

    public void Frames(int count, float dt = 0.1f) => Host.RunFrames(count, dt);

    // A clip that moves the object's child "Body" along x from 0 to `to` over its length.
    public static AnimClip Clip(string name, float length, bool loop = false, float to = 1f, string path = "Body", string property = "LocalPosition.x")
    {
        var clip = new AnimClip(name, length, loop);
        clip.AddCurve(path, "Transform", property, Curve.Linear(0f, 0f, length, to));
        return clip;
    }

    // An object with a child "Body" and an animator playing the controller.
    public static Animator Rig(AnimatorController controller, string name = "Rig")
    {
        var root = new SceneObject(name);
        new SceneObject("Body").Transform.SetParent(root.Transform, false);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    public static Transform Body(Animator animator) => animator.Transform.Find("Body")!;
}
