/*
 * Turns a click or tap into a destination for the object's agent: OnStart picks the agent and a
 * camera, and OnFrame casts a ray from the touch point.
 */
using Engine;

namespace Vek;

/// <summary>Sends the object's navigation agent to the point of the world that the player clicks or taps.</summary>
public class NavAgentMove : Component, IFrameUpdate
{
    internal const string NoAgentText = "error agent navmesh";

    [NotSaved] public RayHit hitInfo;
    public NavAgent? agent;
    public Camera? cam;

    protected override void OnStart()
    {
        agent = GetComponent<NavAgent>();
        cam = Camera.Main ?? Camera.Current ?? (Camera.AllCount > 0 ? Camera.All[0] : null);
        if (agent is null)
            ConsoleLog.Error(NoAgentText);
    }

    public void OnFrame()
    {
        if (!agent.IsAlive() || !cam.IsAlive())
            return;
        // Touches on the UI are ignored, so pressing a button does not also send the agent
        // walking.
        if (!GameInputManager.IsClickTouch() || GameInputManager.IsTouchedUI())
            return;
        var ray = cam!.ScreenPointToRay(GameInputManager.TouchPostion());
        // A ray that hits nothing leaves the current destination unchanged.
        if (PhysicsWorld.Raycast(ray, out hitInfo))
            agent!.SetDestination(hitInfo.Point);
    }
}
