namespace Vek;

/// <summary>A list of timed events passed as one value.</summary>
[Serializable]
public struct EvtInfosStruct
{
    public List<EvtInfo>? evtInfos;

    public EvtInfosStruct(List<EvtInfo>? infos) => evtInfos = infos;
}
