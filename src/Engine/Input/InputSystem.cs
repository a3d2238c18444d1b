namespace Engine;

/// <summary>Hooks input into a host: at the start of every frame the backend is polled and <see cref="Input"/> is updated.</summary>
public static class InputSystem
{
    private static EngineHost? s_host;

    // Reads before any install see a quiet state: nothing held, no touches.
    internal static InputProcessor Processor { get; private set; } = new();

    /// <summary>Adds the input stage to the host with a fresh input state; installing again on the same host does nothing.</summary>
    public static void Install(EngineHost host)
    {
        if (!HostSlot.Claim(ref s_host, host))
            return;
        var processor = new InputProcessor();
        Processor = processor;
        Input.Axes.ResetValues();
        host.AddStage(FrameStage.Input, () => Step(host, processor));
    }

    private static void Step(EngineHost host, InputProcessor processor)
    {
        if (!ReferenceEquals(processor, Processor))
            return;
        var time = host.TimeState;
        processor.Step(Input.Backend, time.UnscaledTime, Platform.IsPhone, new Vector2(ScreenInfo.Width, ScreenInfo.Height));
        Input.Axes.Step(processor.Raw, time.UnscaledFrameDelta);
    }
}
