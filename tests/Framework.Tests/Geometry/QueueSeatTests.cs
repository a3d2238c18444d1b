/*
 * Checks how a QueueItemSelector seats loaded items and advances the queue to a show point. A test
 * opens a QueueScope, builds a selector with Selector, fills it with CreateItems and then calls
 * MoveTopToShow. The scope is opened before the selector is filled, since CreateItems loads from
 * the bundles it sets up. Tweened moves progress as scope.Frames steps the host at 0.02 s a frame,
 * so the frame counts stand for times in the animation.
 */
using Engine;
using Vek;

namespace Framework.Tests.Geometry;

public sealed class QueueSeatTests
{
    /// <summary>
    /// The show point and the seats sit apart, so a flight between them covers a real distance.
    /// Spacing grows per seat: seat 2 lands at x = 3 under the seats point, turned 20 degrees about
    /// y.
    /// </summary>
    private static QueueItemSelector Selector()
    {
        var root = new SceneObject("Selector");
        var selector = root.AddComponent<QueueItemSelector>();
        var show = new SceneObject("Show").Transform;
        show.SetParent(root.Transform, false);
        show.LocalPosition = new Vector3(0f, 2f, 5f);
        var seats = new SceneObject("Seats").Transform;
        seats.SetParent(root.Transform, false);
        seats.LocalPosition = new Vector3(-3f, 0f, 0f);
        selector.showPoint = show;
        selector.seatsPoint = seats;
        selector.spacePos = new Vector3(1.5f, 0f, 0f);
        selector.spaceAngles = new Vector3(0f, 10f, 0f);
        return selector;
    }

    /// <summary>
    /// Seats holds the "ani" anchor inside each seat, not the seat_N object, so an item is the
    /// first child of its entry. An empty seat gives null in its place, which keeps array index and
    /// seat index equal.
    /// </summary>
    private static QueueItem[] Seated(QueueItemSelector selector) =>
        selector.Seats.Select(s => s.ChildCount > 0 ? s.GetChild(0).Owner.GetComponent<QueueItem>()! : null!).ToArray();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).Magnitude < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Building_seats_every_loaded_item_in_name_order_without_gaps()
    {
        using var scope = new QueueScope();
        scope.Expect("No bundle file ''"); // the loader says so; no seat is built for it
        var selector = Selector();
        // The missing name stands second, so seats numbered by place in the list would leave a
        // gap: ItemB has to get seat 1 and not 2.
        selector.CreateItems(QueueContentSource.Folder, ["ItemA", "Missing", "ItemB", "ItemC"]);

        var seats = selector.seatsPoint!.Children;
        Assert.Equal(["seat_0", "seat_1", "seat_2"], seats.Select(s => s.Owner.Name));
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(selector.spacePos * i, seats[i].LocalPosition);
            Assert.True(seats[i].LocalRotation == Quaternion.Euler(0f, 10f * i, 0f));
            Assert.Equal("ani", seats[i].GetChild(0).Owner.Name);
        }
        var items = Seated(selector);
        Assert.Equal(["ItemA", "ItemB", "ItemC"], items.Select(i => i.Owner.Name));
        Assert.Equal([0, 1, 2], items.Select(i => i.SeatIndex));
        Assert.All(items, i => Assert.Equal(Vector3.Zero, i.Transform.LocalPosition));
        Assert.Equal("ani", selector.Show!.Owner.Name);
        Assert.Same(selector.showPoint, selector.Show.Parent);
        Assert.Null(selector.Item);
        Assert.Equal(3, selector.Waiting.Count);
    }

    [Fact]
    public void The_first_advance_flies_the_front_item_to_show_and_moves_the_rest_up_staggered()
    {
        using var scope = new QueueScope();
        var selector = Selector();
        selector.CreateItems(QueueContentSource.Folder, QueueContentSource.Names);
        var (a, b, c) = (Seated(selector)[0], Seated(selector)[1], Seated(selector)[2]);
        var changed = new List<QueueItem>();
        selector.OnItemChanged = changed.Add;
        var shown = 0;
        var completed = 0;

        selector.MoveTopToShow(true, () => shown++, () => completed++);
        Assert.Same(a, selector.Item);
        Assert.Equal([a], changed);
        // -1 marks an item that has left the seats; it is set at the start of the flight, not on
        // arrival.
        Assert.Equal(-1, a.SeatIndex);
        scope.Frames(14); // 0.28 s: still flying
        Assert.Equal(0, shown);
        Assert.True((a.Transform.Position - selector.showPoint!.Position).Magnitude > 0.01f);

        scope.Frames(2); // 0.32 s: arrived, the moves up have started and the advance is complete
        Near(selector.showPoint.Position, a.Transform.Position);
        // The first advance has no earlier item to send back to the queue, so it completes while b
        // is still moving up and c has yet to start.
        Assert.Equal((1, 1), (shown, completed));
        Assert.Equal((0, 1), (b.SeatIndex, c.SeatIndex));
        Assert.True(Tweens.IsTweening(b.Transform));
        Assert.False(Tweens.IsTweening(c.Transform)); // its start comes 0.1 s later
        scope.Frames(5);
        Assert.True(Tweens.IsTweening(c.Transform));
        Assert.Equal(Vector3.Zero, selector.Seats[0].LocalPosition); // the flat curve keeps the anchors on their seats

        scope.Frames(30);
        Near(selector.Seats[0].Position, b.Transform.Position);
        Near(selector.Seats[1].Position, c.Transform.Position);
        Assert.Equal(0, selector.Seats[2].ChildCount); // one item is on show, so the last seat stays empty
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_second_advance_hides_the_shown_item_and_regrows_it_on_the_last_occupied_seat()
    {
        using var scope = new QueueScope();
        var selector = Selector();
        selector.CreateItems(QueueContentSource.Folder, QueueContentSource.Names);
        var (a, b, c) = (Seated(selector)[0], Seated(selector)[1], Seated(selector)[2]);
        selector.MoveTopToShow(true, null, null);
        // 0.8 s lets the first advance settle: a on show, b on seat 0 and c on seat 1.
        scope.Frames(40);

        var completed = 0;
        selector.MoveTopToShow(true, null, () => completed++);
        Assert.False(a.Owner.ActiveSelf);
        Assert.Same(selector.Transform, a.Transform.Parent);
        Assert.Same(b, selector.Item);
        scope.Frames(16); // b has arrived; c moves to seat 0 at once, a waits for the 0.1 s stagger
        Assert.False(a.Owner.ActiveSelf);
        Assert.Equal(0, c.SeatIndex);
        // 0.46 s since the call: the stagger has passed and a has only begun to grow, so its scale
        // is still below half.
        scope.Frames(7);
        Assert.True(a.Owner.ActiveSelf);
        Assert.Equal(1, a.SeatIndex);
        Assert.Same(selector.Seats[1], a.Transform.Parent);
        Assert.True(a.Transform.LocalScale.x < 0.5f, $"growing from 0, at {a.Transform.LocalScale.x}");
        // Here completion waits for the regrowing item, unlike the first advance, which had none.
        Assert.Equal(0, completed);
        scope.Frames(16);
        Assert.Equal(1, completed);
        Near(Vector3.One, a.Transform.LocalScale);
        Assert.Equal([c, a], selector.Waiting);
    }

    [Fact]
    public void A_second_build_clears_the_queue_the_item_on_show_and_the_old_seats()
    {
        using var scope = new QueueScope();
        var selector = Selector();
        selector.CreateItems(QueueContentSource.Folder, QueueContentSource.Names);
        var first = Seated(selector);
        selector.MoveTopToShow(true, null, null);
        // 0.1 s leaves the first item in mid-flight, so the rebuild has to deal with a running
        // tween as well as seated items.
        scope.Frames(5);

        selector.CreateItems(QueueContentSource.Folder, QueueContentSource.Names);
        // Enough frames for a leftover tween of the first build to show itself before the checks.
        scope.Frames(40);
        Assert.All(first, i => Assert.True(i.IsDestroyed));
        Assert.Null(selector.Item);
        Assert.Equal(3, selector.Waiting.Count);
        Assert.Equal(["seat_0", "seat_1", "seat_2"], selector.seatsPoint!.Children.Select(s => s.Owner.Name));
        Assert.Single(selector.showPoint!.Children);
        Assert.Equal([0, 1, 2], Seated(selector).Select(i => i.SeatIndex));
    }

    [Fact]
    public void An_advance_with_nothing_waiting_changes_nothing_and_completes()
    {
        using var scope = new QueueScope();
        var selector = Selector();
        selector.CreateItems(QueueContentSource.Folder, ["ItemA"]);
        var a = Seated(selector)[0];
        // Untweened, so the only item is on show when the call returns and the queue is empty
        // without stepping a frame.
        selector.MoveTopToShow(false, null, null);
        Assert.Same(a, selector.Item);

        var completed = 0;
        var shown = 0;
        selector.MoveTopToShow(false, () => shown++, () => completed++);
        // Nothing arrives, so the shown callback stays silent, yet completion still runs for a
        // caller that waits on it.
        Assert.Equal((0, 1), (shown, completed));
        Assert.Same(a, selector.Item);
        Assert.True(a.Owner.ActiveSelf);
        Assert.Same(selector.Show, a.Transform.Parent);
    }

    [Fact]
    public void Without_tweens_an_advance_places_everything_at_once()
    {
        using var scope = new QueueScope();
        var selector = Selector();
        selector.CreateItems(QueueContentSource.Folder, QueueContentSource.Names);
        var (a, b, c) = (Seated(selector)[0], Seated(selector)[1], Seated(selector)[2]);
        var completed = 0;
        selector.MoveTopToShow(false, null, () => completed++);
        Assert.Equal(1, completed);
        Near(selector.showPoint!.Position, a.Transform.Position);
        Assert.Same(selector.Seats[0], b.Transform.Parent);
        Assert.Same(selector.Seats[1], c.Transform.Parent);

        // Three seats have indices 0 to 2, so 3 and -1 are both out of range: the item stays put
        // and the callback is not run, leaving the count at 1.
        selector.MoveItemToSeat(a, 3, false, 0f, () => completed++);
        selector.MoveItemToSeat(a, -1, false, 0f, () => completed++);
        Assert.Equal(1, completed);
        Assert.Same(selector.Show, a.Transform.Parent);
    }
}
