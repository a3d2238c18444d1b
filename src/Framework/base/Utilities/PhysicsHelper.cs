using Engine;

namespace Vek;

/// <summary>Layer indices and tags the game's physics code compares against.</summary>
public static class PhysicsHelper
{
    public const string TAG_PLAYER = "Player";
    public const string TAG_NURSE = "Nurse";
    public const string TAG_VISITOR = "Visitor";

    public static readonly int LAYER_LAND = Layers.NameToLayer("Land");
    public static readonly int LAYER_DEFAULT = Layers.NameToLayer("Default");

    /// <summary>Nothing to do: touching the class looks the layers up.</summary>
    public static void Init()
    {
    }
}
