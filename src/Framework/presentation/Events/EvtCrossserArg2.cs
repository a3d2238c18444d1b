using Engine;

namespace Vek;

/// <summary>An event with the transform it acts on.</summary>
public sealed class EvtCrossserArg2
{
    public EvtInfo? evtInfo;
    public Transform? trans;

    public EvtCrossserArg2(EvtInfo? evtInfo, Transform? trans)
    {
        this.evtInfo = evtInfo;
        this.trans = trans;
    }
}
