using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>A camera trigger before a corner: its centre, the world yaw of the heading after the corner, and the yaw of the leg it lies across.</summary>
public sealed record CameraTriggerPlan(Vector3 Position, float Angle, float Yaw);
