namespace Engine;

/// <summary>Installs the UI event system into a host: the pointer stage and the saved types of events and widgets.</summary>
/// <remarks>It installs the UI itself too (<see cref="UiSystem.Install"/>); a <see cref="UiEventHub"/> calls it when it wakes.</remarks>
public static class UiEvents
{
    /// <summary>Order of the pointer step in <see cref="FrameStage.Input"/>: after the input backend was read (order 0).</summary>
    public const int InputStageOrder = 100;

    private static EngineHost? s_host;

    /// <summary>Installs the UI, adds the pointer step to the host and registers the event and widget components with <see cref="SavedTypes"/>; again on the same host it does nothing.</summary>
    public static void Install(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        EngineThread.Assert();
        UiSystem.Install(host);
        RegisterTypes();
        if (ReferenceEquals(s_host, host))
            return;
        s_host = host;
        host.AddStage(FrameStage.Input, Step, InputStageOrder);
    }

    private static void Step()
    {
        if (UiEventHub.Current is { IsActiveAndEnabled: true } hub)
            hub.Process();
    }

    /// <summary>Registers the event and widget component types with <see cref="SavedTypes"/> (also done by <see cref="Install"/>).</summary>
    public static void RegisterTypes()
    {
        SavedTypes.Register<UiEventHub>();
        SavedTypes.Register<UiHitTester>();
        SavedTypes.Register<UiEventRelay>();
        SavedTypes.Register<UiEventRelayEntry>();
        SavedTypes.Register(typeof(SceneEvent<UiEventData>), "Engine.SceneEvent<UiEventData>");
        SavedTypes.Register<UiButton>();
        SavedTypes.Register<UiSlider>();
        SavedTypes.Register<UiInputField>();
        SavedTypes.Register<UiScrollView>();
        SavedTypes.Register<UiScrollPager>();
        SavedTypes.Register<RecyclingList>();
    }
}
