/*
 * Carries the data of one timed effect event and checks none of it; EvtCrossserArg2 and
 * EvtCrossserArg3 pair it with transforms, and EvtInfosStruct holds a list of them.
 */
using Engine;

namespace Vek;

/// <summary>One timed effect event of a role's timeline.</summary>
[Serializable]
public sealed class EvtInfo
{
    public EnumEvtType evtType;
    public EnumFXPosType posType;
    public Vector3 pos;
    public Vector3 rotate;
    public Vector3 scale;
    public string? fxIndex;
    public float time;
    public float transTime;
    public int skillId;
    public EnumShakeLevel shakeLv;

    /// <summary>
    /// Leaves the fields at their defaults, so a blank event reads as kTrans, kUnFollow and
    /// kLevelNone with a null fxIndex.
    /// </summary>
    public EvtInfo() { }

    public EvtInfo(int skillId, EnumEvtType type, Vector3 pos, Vector3 rot, Vector3 scale, string? fxIndex, float time, float transTime,
        EnumFXPosType posType, EnumShakeLevel shakeLv)
    {
        this.skillId = skillId;
        evtType = type;
        this.pos = pos;
        rotate = rot;
        this.scale = scale;
        this.fxIndex = fxIndex;
        this.time = time;
        this.transTime = transTime;
        this.posType = posType;
        this.shakeLv = shakeLv;
    }
}
