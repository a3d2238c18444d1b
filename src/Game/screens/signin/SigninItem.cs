/*
 * Gathers the elements of one day slot so that BaseSigninMediator can update them without knowing
 * their paths. Bind must run first; until then the fields are null.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>One day slot of the sign-in page, bound on the slot's object.</summary>
public class SigninItem
{
    public SceneObject? slot;
    public UiImage? img_special, img_pass, img_finish, img_head, img_award, img_current;
    public UiText? lbl_head, lbl_award;
    public TweenAnimation? currentTween;

    public void Bind(SceneObject slotObject)
    {
        // A null slot is rejected before any field changes. Binding again overwrites each field,
        // so one instance can move to another slot.
        ArgumentNullException.ThrowIfNull(slotObject);
        slot = slotObject;
        var root = slotObject.Transform;
        img_special = GameView.FindUI<UiImage>(root, "img_special");
        img_pass = GameView.FindUI<UiImage>(root, "img_pass");
        img_finish = GameView.FindUI<UiImage>(root, "img_pass/img_finish");
        img_head = GameView.FindUI<UiImage>(root, "img_head");
        lbl_head = GameView.FindUI<UiText>(root, "img_head/lbl_head");
        lbl_award = GameView.FindUI<UiText>(root, "img_head/lbl_award");
        img_award = GameView.FindUI<UiImage>(root, "img_head/img_award");
        img_current = GameView.FindUI<UiImage>(root, "img_current");
        // The tween is read from the current-day marker's own object, so it is null when that
        // marker is not found.
        currentTween = img_current?.Owner.GetComponent<TweenAnimation>();
    }
}
