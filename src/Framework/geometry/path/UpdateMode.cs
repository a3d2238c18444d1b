namespace Vek;

/// <summary>Where a path follower would step; kept for scenes, the follower itself steps from its tween.</summary>
public enum UpdateMode
{
    /// <summary>Per frame.</summary>
    Update = 0,

    /// <summary>Per physics step.</summary>
    FixedUpdate = 1,
}
