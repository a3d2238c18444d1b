using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>A camera trigger at a bend of the centre line: its centre and the world yaw of the heading after the bend.</summary>
public sealed record CameraTriggerPlan(Vector3 Position, float Angle);
