using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Reveals a list of objects one more every few frames, then starts over.</summary>
public sealed class QoObjLoopShow : Component, IFrameUpdate
{
    public List<SceneObject> objTab = [];
    [NotSaved] public int m_index;
    public int loopTimes = 15;
    [NotSaved] public int m_times;
    public bool isStart;

    /// <summary>Shows the objects up to and including <paramref name="index"/> and hides the rest.</summary>
    public void SetObjShow(int index)
    {
        for (var i = 0; i < objTab.Count; i++)
        {
            if (objTab[i].IsAlive())
                objTab[i].SetActive(i <= index);
        }
    }

    public void StartPlayImg()
    {
        isStart = true;
        m_index = 0;
        // Each run counts its steps from its own start.
        m_times = 0;
        SetObjShow(0);
    }

    public void StopPlayImg()
    {
        isStart = false;
        SetObjShow(objTab.Count);
    }

    public void OnFrame()
    {
        if (!isStart)
            return;
        m_times += 1;
        var every = Math.Abs(loopTimes);
        if (every == 0 || objTab.Count == 0 || m_times % every != 0)
            return;
        m_index = (m_index + 1) % objTab.Count;
        SetObjShow(m_index);
    }
}
#pragma warning restore CA1050
