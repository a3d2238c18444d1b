namespace Engine.Bench;

// A component with per-frame and fixed-step callbacks doing trivial work.
public sealed class Ticker : Component, IFrameUpdate, IFixedUpdate
{
    public int Frames;
    public int Steps;

    public void OnFrame() => Frames++;

    public void OnFixedStep() => Steps++;
}
