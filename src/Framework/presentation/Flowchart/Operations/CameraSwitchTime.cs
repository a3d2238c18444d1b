using Engine;

namespace Vek;

// How long a switch to a virtual camera is expected to take: nothing for a cut; for a custom style while the brain
// shows a camera, the blend its table gives for the pair (its default as fallback); otherwise the time asked for.
internal static class CameraSwitchTime
{
    public static float Of(CameraBrain brain, CameraBlendStyle style, float time, VirtualCamera camera)
    {
        if (style == CameraBlendStyle.Cut)
            return 0f;
        if (style == CameraBlendStyle.Custom && brain.ActiveVirtualCamera is { } active)
            return brain.GetBlend(active.Name, camera.Name).Duration;
        return time;
    }

    public static float Now(CameraBrain brain) => brain.IgnoreTimeScale ? Clock.UnscaledTime : Clock.Time;
}
