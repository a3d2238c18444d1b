using Engine;

namespace Vek;

/// <summary>An item of a <see cref="QueueItemSelector"/>; a derived item overrides the two hooks to play its own effects.</summary>
public class QueueItem : Component
{
    /// <summary>The seat the item sits on, or −1 when it is not on a seat.</summary>
    public int SeatIndex { get; set; } = -1;

    /// <summary>Called as the item starts for the show point.</summary>
    public virtual void OnMoveToShow(bool isTweening, float duration) { }

    /// <summary>Called as the item starts for a seat.</summary>
    public virtual void OnMoveToSeat(bool isTweening, float duration) { }
}
