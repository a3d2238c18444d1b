using Engine;
using Vek;

/// <summary>The player's controller: a press (not over the UI) starts the race, then asks for bridge pieces.</summary>
public class PlayerAI : AIBase
{
    private UiEventHub? m_eventSystem;
    private PointerData? m_pointerEventData;
    private readonly List<UiHit> m_raycastResults = [];
    private readonly int m_uiLayer;

    public PlayerAI(AICharacter character) : base(character)
    {
        m_uiLayer = Layers.NameToLayer("UI");
        BuildStates();
    }

    public override void Tick()
    {
        base.Tick();
        var state = GetCurrentState();
        if (state is EnumAIState.kFly or EnumAIState.kFinish or EnumAIState.kNone)
            return;
        if (!IsPress())
            return;
        switch (state)
        {
            case EnumAIState.kInit:
                CrossCtxEvtManager.PubEvt(CrossConst.LEVEL_START, null);
                break;
            case EnumAIState.kIdle:
                Character.CreateFragment(false);
                break;
            case EnumAIState.kRun when Character.Attributes?.CurrPropsFly is null:
                Character.CreateFragment(false);
                break;
        }
    }

    private bool IsPress()
    {
        if (!GameInputManager.IsTouchBegin())
            return false;
        var position = GameInputManager.TouchPostion();
        return !IsOverUI(new Vector2(position.x, position.y));
    }

    /// <summary>Whether any UI element on the layer "UI" lies under the screen position.</summary>
    public bool IsOverUI(Vector2 screenPosition)
    {
        m_raycastResults.Clear();
        var hub = UiEventHub.Current;
        if (hub is null)
            return false;
        if (!ReferenceEquals(hub, m_eventSystem) || m_pointerEventData is null)
        {
            // The record belongs to one event system; a new system gets a fresh record.
            m_eventSystem = hub;
            m_pointerEventData = new PointerData(hub);
        }
        m_pointerEventData.Reset();
        m_pointerEventData.Position = screenPosition;
        hub.RaycastAll(m_pointerEventData, m_raycastResults);
        for (var i = m_raycastResults.Count - 1; i >= 0; i--)
        {
            if (m_raycastResults[i].Object.Layer == m_uiLayer)
                return true;
        }
        return false;
    }
}
