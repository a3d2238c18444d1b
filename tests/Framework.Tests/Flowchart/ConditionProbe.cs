using Engine;

namespace Framework.Tests.Flowchart;

// Receiver of the method-calling operations: methods they may call, and ones they must refuse.
public sealed class ConditionProbe : ConditionProbeBase
{
    public bool ready;

    public int Pokes { get; private set; }

    public int Checks { get; private set; }

    public int Value { get; set; }

    public bool IsOpen => ready;

    public bool Ready()
    {
        Checks++;
        return ready;
    }

    public void Poke() => Pokes++;

    public int Count() => Pokes;

    public bool Takes(int value) => value > 0;
}
