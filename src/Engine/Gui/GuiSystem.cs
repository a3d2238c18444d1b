namespace Engine;

/// <summary>Hooks the immediate-mode GUI into a host: its two passes over the GUI components and the draw of what they record.</summary>
/// <remarks>
/// At the end of the Layout stage the pointer is read and the measuring pass runs; the host's GUI pass is then the
/// draw pass; just before the render step of the Draw stage the recorded <see cref="Batch"/> is submitted with
/// <see cref="Graphics.Submit2D"/> at <see cref="SortingOrder"/>, above every canvas, so it shows the same frame.
/// Without <see cref="Rendering.Install"/> the batch is still recorded (and readable) but not submitted.
/// </remarks>
public static class GuiSystem
{
    /// <summary>The sorting order of the GUI's batch: above canvases and their pages.</summary>
    public const int SortingOrder = 32000;

    private static EngineHost? s_host;

    /// <summary>What the last draw pass recorded, in screen pixels with the origin at the bottom left.</summary>
    public static Draw2DBatch Batch => GuiContext.Current?.Batch ?? s_empty;

    private static readonly Draw2DBatch s_empty = new() { SortingOrder = SortingOrder };

    /// <summary>Installs the GUI passes on the host with a fresh GUI state; installing again on the same host does nothing.</summary>
    public static void Install(EngineHost host)
    {
        if (!HostSlot.Claim(ref s_host, host))
            return;
        var ctx = new GuiContext();
        GuiContext.Current = ctx;
        host.AddStage(FrameStage.Layout, () => BeginFrame(host, ctx), int.MaxValue);
        host.AddStage(FrameStage.Draw, () => EndFrame(host, ctx), Rendering.DrawStageOrder - 1);
    }

    /// <summary>True when <see cref="Install"/> ran for the host (and no other host was installed since).</summary>
    public static bool IsInstalled(EngineHost host) => ReferenceEquals(s_host, host);

    private static void BeginFrame(EngineHost host, GuiContext ctx)
    {
        if (!ReferenceEquals(GuiContext.Current, ctx))
            return;
        ctx.BeginFrame();
        RunMeasuringPass(host);
        ctx.BeginDrawPass();
    }

    private static void EndFrame(EngineHost host, GuiContext ctx)
    {
        if (!ReferenceEquals(GuiContext.Current, ctx) || !ctx.InPass)
            return;
        ctx.EndFrame();
        if (Rendering.IsInstalled(host) && ctx.Batch.Count > 0)
            Graphics.Submit2D(ctx.Batch);
    }

    // The same walk as the host's GUI pass: enabled, live components in pass order; a throw is logged and the rest go on.
    private static void RunMeasuringPass(EngineHost host)
    {
        var pass = host.Lifecycle.GuiPass;
        var items = pass.Items;
        var count = pass.Count;
        for (var i = 0; i < count; i++)
        {
            var component = items[i].Component;
            if (!component.m_enableHookActive || component.IsDestroyed)
                continue;
            try
            {
                items[i].Callee.OnGui();
            }
#pragma warning disable CA1031 // a failing GUI component is logged; the rest of the pass goes on
            catch (Exception ex)
#pragma warning restore CA1031
            {
                ConsoleLog.Exception(ex);
            }
        }
    }
}
