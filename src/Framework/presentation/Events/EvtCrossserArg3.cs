using Engine;

namespace Vek;

/// <summary>An event with the parent it is placed under and the transform of its source.</summary>
public sealed class EvtCrossserArg3
{
    public EvtInfo? evtInfo;
    public Transform? parent;
    public Transform? self;

    public EvtCrossserArg3(EvtInfo? evtInfo, Transform? parent, Transform? self)
    {
        this.evtInfo = evtInfo;
        this.parent = parent;
        this.self = self;
    }
}
