/*
 * Separates trigger overlaps from solid contacts; Pair.Compare breaks ties by numeric value,
 * Trigger first.
 */
namespace Engine;

internal enum PairKind
{
    Trigger,
    Collision,
}
