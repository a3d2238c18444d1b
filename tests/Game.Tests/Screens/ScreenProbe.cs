using Engine;
using Vek;

namespace Game.Tests.Screens;

// Reads what the screens leave behind: their mediators, open pages, live sound effects and bus events.
internal static class ScreenProbe
{
    public static T Mediator<T>(string name) where T : class =>
        AppFacade.Instance!.RetrieveMediator(name) as T ?? throw new InvalidOperationException("no mediator " + name + " is registered");

    public static bool IsUp(UIInfo page) => UIManager.Instance.UICache.ContainsKey(page.PageName);

    public static void Click(UiButton? button) => button!.OnClick.Invoke();

    /// <summary>Live (still playing) sound effects of that clip.</summary>
    public static int Playing(string clip) =>
        SoundMgr.Instance.Owner.GetComponentsInChildren<AudioSource>(true)
            .Count(s => s.Owner != SoundMgr.Instance.Owner && s.Clip?.Name == clip && s.Owner.ActiveInHierarchy);

    public static bool MusicMuted() => SoundMgr.Instance.Owner.GetComponent<AudioSource>()!.Mute;

    /// <summary>Every argument published on the game-context bus under <paramref name="id"/> while the recorder is alive.</summary>
    public static EventRecorder Record(string id) => new(id);

    internal sealed class EventRecorder : IDisposable
    {
        private readonly string m_id;

        public EventRecorder(string id)
        {
            m_id = id;
            GameCtxEvtManager.AddEvtListener(id, OnEvent);
        }

        public List<object?> Args { get; } = [];

        public void Dispose() => GameCtxEvtManager.RemoveEvtListener(m_id, OnEvent);

        private void OnEvent(object? arg) => Args.Add(arg);
    }
}
