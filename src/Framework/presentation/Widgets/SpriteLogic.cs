/*
 * Copies a template object at start and gives the copy its picture, then watches for fresh left
 * presses. A press casts a ray from the main camera, and the name of the object hit decides
 * whether a ZorSprite is set to move, set to turn and scale, or destroyed. The press sets only a
 * status; ZorSprite's own frame step does the dragging and returns to idle on release.
 */
using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Scene-side picker of the sprite editor: makes the sprite, then routes each press to it.</summary>
public sealed class SpriteLogic : Component, IFrameUpdate
{
    public Sprite? m_sprite;
    public SceneObject? m_template;
    [NotSaved] public RayHit hit;

    protected override void OnStart()
    {
        if (m_template is null)
            return;
        var copy = EngineObject.Copy(m_template);
        copy.GetComponent<ZorSprite>()?.SetSprite(m_sprite);
    }

    public void OnFrame()
    {
        if (!Input.GetMouseButtonDown(0) || Camera.Main is not { } camera)
            return;
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (!PhysicsWorld.Raycast(ray, out hit))
            return;
        var target = hit.Collider.Owner;
        var parent = target.Transform.Parent?.Owner;
        switch (target.Name)
        {
            // The two named handles are children of the sprite, so the ZorSprite is looked up on
            // the parent; a handle without such a parent does nothing.
            case "Change":
                if (parent?.GetComponent<ZorSprite>() is { } turned)
                    turned.m_status = ZorSprite.Status.kRotateScale;
                break;
            case "Remove":
                if (parent?.GetComponent<ZorSprite>() is not null)
                    EngineObject.Destroy(parent);
                break;
            default:
                if (target.GetComponent<ZorSprite>() is { } moved)
                    moved.m_status = ZorSprite.Status.kMove;
                break;
        }
    }
}
#pragma warning restore CA1050
