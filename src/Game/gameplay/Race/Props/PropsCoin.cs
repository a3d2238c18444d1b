using Engine;
using Vek;

/// <summary>A coin: the racer entering it gains <see cref="value"/> coins, "GainPropsCoin" is published and the coin goes.</summary>
public class PropsCoin : Component, ITriggerReceiver
{
    public int value = 1;

    private bool m_taken;

    void ITriggerReceiver.OnTriggerEnter(Collider other)
    {
        // The destroy lands at the end of the frame; a second racer in the same step must not take it again.
        if (m_taken)
            return;
        var owner = other.Owner;
        if (!owner.CompareTag(LevelMgr.TAG_PLAYER) && !owner.CompareTag(LevelMgr.TAG_OTHER))
            return;
        m_taken = true;
        if (owner.GetComponent<CharacterAttributes>() is { } attributes)
            attributes.Coin += value;
        CrossCtxEvtManager.PubEvt(CrossConst.GAIN_PROPS_COIN, value);
        EngineObject.Destroy(Owner);
    }
}
