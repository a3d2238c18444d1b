namespace Engine.Tests.Gestures;

// A fresh host with input and the gesture fronts on the null backend, the desktop platform and the 750×1334 screen.
internal sealed class GestureScope : HeadlessScope
{
    public GestureScope()
    {
        Input.Backend = new NullInputBackend();
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        InputSystem.Install(Host);
        GestureSystem.Install(Host);
    }

    // One frame with these fingers down (id, x, y); an empty call lifts every finger.
    public void Fingers(params (int Id, float X, float Y)[] fingers)
    {
        InputScript.Enqueue(f =>
        {
            foreach (var (id, x, y) in fingers)
                f.Touch(id, new Vector2(x, y));
        });
        Host.Step(0.1f);
    }
}
