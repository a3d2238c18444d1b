using Engine;

namespace Vek;

// Goals of the transform-tween operations: frozen axes keep the current value; the others take the field's value,
// or with relative, the base plus it (or the current value times it, for scale).
internal static class TweenGoal
{
    /// <summary>The target's transform to tween; null once every axis is frozen (the operation has finished) or there is no target (logged; it waits).</summary>
    public static Transform? TargetOf(StepOperation operation, string name, SceneObjectParameter target, bool freezeX, bool freezeY, bool freezeZ)
    {
        if (freezeX && freezeY && freezeZ)
        {
            operation.End(false);
            return null;
        }
        var value = target.GetValue();
        if (!value.IsAlive())
        {
            ConsoleLog.Error(name + ": Target is null!!!");
            return null;
        }
        return value!.Transform;
    }

    /// <summary>The transform and goal of a move or turn: with relative, the field adds to the reference's value when it is alive, else to the current one; null when <see cref="TargetOf"/> gives none.</summary>
    public static (Transform Transform, Vector3 Goal)? Begin(StepOperation operation, string name, SceneObjectParameter target, SceneObjectParameter? reference,
        Func<Transform, Vector3> read, Vector3 field, bool relative, bool freezeX, bool freezeY, bool freezeZ)
    {
        if (TargetOf(operation, name, target, freezeX, freezeY, freezeZ) is not { } transform)
            return null;
        var current = read(transform);
        var referenced = reference?.GetValue();
        var baseValue = referenced.IsAlive() ? read(referenced!.Transform) : current;
        return (transform, Of(current, baseValue, field, relative, false, freezeX, freezeY, freezeZ));
    }

    public static Vector3 Of(Vector3 current, Vector3 baseValue, Vector3 field, bool relative, bool multiply, bool freezeX, bool freezeY, bool freezeZ) =>
        new(
            Axis(current.x, baseValue.x, field.x, relative, multiply, freezeX),
            Axis(current.y, baseValue.y, field.y, relative, multiply, freezeY),
            Axis(current.z, baseValue.z, field.z, relative, multiply, freezeZ));

    private static float Axis(float current, float baseValue, float field, bool relative, bool multiply, bool frozen)
    {
        if (frozen)
            return current;
        if (!relative)
            return field;
        return multiply ? current * field : baseValue + field;
    }
}
