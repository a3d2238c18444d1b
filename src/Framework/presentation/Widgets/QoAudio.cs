using Engine;
using Vek;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Plays a click sound for the button on its object while enabled.</summary>
public sealed class QoAudio : Component
{
    public AudioClip? defalut;
    public AudioClip? down;
    public AudioClip? up;

    private UiButton? btn;

    protected override void OnWake()
    {
        btn = GetComponent<UiButton>();
        btn?.OnClick.AddListener(OnClickSound);
    }

    protected override void OnDestroyed()
    {
        if (btn.IsAlive())
            btn!.OnClick.RemoveListener(OnClickSound);
    }

    private void OnClickSound()
    {
        // A button without a clip has nothing to play, so it never starts the sound manager.
        if (Enabled && defalut is not null)
            SoundMgr.Instance.PlayAudio(defalut, 1f, false);
    }
}
#pragma warning restore CA1050
