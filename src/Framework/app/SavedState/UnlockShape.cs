/*
 * Identifies a shape by number; BaseGameData saves it as JSON.
 */
namespace Vek;

public sealed class UnlockShape
{
    public int shapeId;
}
