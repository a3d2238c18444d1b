using Engine;

namespace Framework.Tests.Flowchart;

// Methods the probe inherits, which the method-calling operations must not find.
public class ConditionProbeBase : Component
{
    public bool Inherited() => true;

    public void InheritedPoke()
    {
    }
}
