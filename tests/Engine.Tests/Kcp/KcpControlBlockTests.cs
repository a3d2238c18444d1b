/*
 * Tests the KCP control block, which turns messages into numbered segments and brings them back in
 * order over a lossy wire. KcpLink joins two blocks, A and B, on a manual clock: Send queues data,
 * Tick lets both ends write datagrams into ToA and ToB, and Deliver feeds those to the other end.
 * Tests step in between the tick and the delivery to drop, double, reorder or damage datagrams.
 * Time moves only through Tick or an explicit Update, so the expected send times are exact.
 */
using System.Buffers.Binary;
using Engine.Kcp;

namespace Engine.Tests.Kcp;

public sealed class KcpControlBlockTests
{
    /// <summary>
    /// The most payload one segment can carry: a whole datagram less one segment header.
    /// </summary>
    private const int Mss = KcpControlBlock.DefaultMtu - KcpControlBlock.HeaderSize;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(Mss)]
    [InlineData(Mss + 1)]
    [InlineData(10 * Mss + 7)]
    public void Message_mode_hands_each_message_over_whole_and_apart(int size)
    {
        // The sizes sit on the fragment edges: Mss fits one segment, Mss + 1 needs two, and 10 *
        // Mss + 7 needs eleven. An empty message must still arrive as a message of length 0.
        var link = new KcpLink(streamMode: false);
        var first = KcpLink.Bytes(size, 1);
        var second = KcpLink.Bytes(3, 2);

        Assert.Equal(size, link.A.Send(first, 0, size));
        Assert.Equal(3, link.A.Send(second, 0, 3));
        var got = link.Run(2);

        Assert.Equal([first, second], got);
        // B's last acknowledgements wait for its next flush, so A needs a few more rounds before
        // its count drops to 0.
        link.Settle(5);
        Assert.Equal(0, link.A.WaitingToSend);
    }

    [Fact]
    public void Stream_mode_merges_sends_into_the_last_segment_and_carries_no_fragment_numbers()
    {
        var link = new KcpLink(streamMode: true);
        var data = KcpLink.Bytes(Mss + 10, 3);

        link.A.Send(data, 0, 10);
        link.A.Send(data, 10, Mss - 20);
        Assert.Equal(1, link.A.WaitingToSend);
        // The segment holds 10 + (Mss - 20) = Mss - 10 bytes by now. Ten of these 20 bytes fill it
        // and the other ten open a second segment.
        link.A.Send(data, Mss - 10, 20);
        Assert.Equal(2, link.A.WaitingToSend);
        link.Tick();

        Assert.Equal(2, link.ToB.Count);
        // Byte 5 of the header is the fragment number, directly after the command at byte 4.
        Assert.All(link.ToB, d => Assert.Equal(0, d[5]));
        link.Deliver();
        // Streams keep no message borders, so only the joined bytes can be compared.
        Assert.Equal(data, KcpLink.ReadAll(link.B).SelectMany(b => b).ToArray());
    }

    [Theory]
    [InlineData(127 * Mss, 127 * Mss)]
    [InlineData(127 * Mss + 1, -2)]
    public void A_message_must_fit_the_receive_window_in_fragments(int size, int result)
    {
        var link = new KcpLink(streamMode: false);

        Assert.Equal(result, link.A.Send(new byte[size], 0, size));
        // One byte over 127 full fragments would need a 128th. The send is then refused as a
        // whole, with nothing left queued.
        Assert.Equal(result < 0 ? 0 : 127, link.A.WaitingToSend);
    }

    [Fact]
    public void Lost_reordered_and_doubled_datagrams_still_arrive_once_and_in_order()
    {
        var link = new KcpLink(streamMode: false);
        var sent = Enumerable.Range(0, 60).Select(i => KcpLink.Bytes(100 + 37 * i, i)).ToList();
        foreach (var message in sent)
            link.A.Send(message, 0, message.Length);

        // Every third data datagram is lost on its first two sends; all others arrive twice, batches reversed.
        var seen = new Dictionary<uint, int>();
        var dropped = 0;
        int ToB(byte[] datagram)
        {
            var serials = KcpLink.PushSerials(datagram).ToList();
            // A datagram without data, such as a bare acknowledgement, is not counted or dropped,
            // only doubled.
            if (serials.Count == 0)
                return 2;
            var key = serials[0];
            seen[key] = seen.GetValueOrDefault(key) + 1;
            // Serial 3, for example, is dropped at counts 1 and 2 and passes twice from count 3
            // on, while serial 4 passes at once.
            if (key % 3 != 0 || seen[key] > 2)
                return 2;
            dropped++;
            return 0;
        }
        var got = link.Run(sent.Count, ToB, _ => 2, reverse: true);

        Assert.Equal(sent, got);
        // Guards the test itself: without real losses the order check would prove little.
        Assert.True(dropped > 2);
        link.Settle(50, _ => 2, _ => 2);
        // Copies that arrive after the message was read must not come out as new messages.
        Assert.Empty(KcpLink.ReadAll(link.B));
        Assert.Equal(0, link.A.WaitingToSend);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_segment_is_resent_early_once_two_later_ones_were_acknowledged(int laterAcknowledged, bool resent)
    {
        var link = new KcpLink(streamMode: false);
        for (var i = 0; i < 3; i++)
            link.A.Send(new byte[Mss], 0, Mss);
        // Each message fills a whole segment, so the three serials leave in three separate
        // datagrams that can be lost one by one.
        link.Tick();
        var datagrams = link.ToB.ToList();
        link.ToB.Clear();
        Assert.Equal([0u, 1u, 2u], datagrams.SelectMany(KcpLink.PushSerials));

        // Serial 0 is lost; each later one arrives and is acknowledged in its own datagram.
        for (var i = 1; i <= laterAcknowledged; i++)
        {
            // With ackNoDelay B writes its acknowledgement inside Input, so it can be carried to A
            // without a tick.
            link.B.Input(datagrams[i], 0, datagrams[i].Length, regular: true, ackNoDelay: true);
            var ack = Assert.Single(link.ToA);
            link.ToA.Clear();
            link.A.Input(ack, 0, ack.Length, regular: true, ackNoDelay: false);
        }
        // Well before the time-out of 200 ms.
        link.Tick();

        // ToB was emptied after the first send, so serial 0 can only be here as a resend. KcpLink
        // sets the early resend limit to 2, which one later acknowledgement does not reach.
        Assert.Equal(resent, link.ToB.SelectMany(KcpLink.PushSerials).Contains(0u));
    }

    [Fact]
    public void A_segment_lost_for_good_is_resent_at_its_time_out_and_the_time_out_backs_off()
    {
        var link = new KcpLink(streamMode: false);
        link.A.Send([1, 2, 3], 0, 3);
        var sends = new List<uint>();
        // 100 ticks reach 1000 ms, enough for gaps of 200, 300 and 450 ms; the next gap, 675 ms,
        // would end at 1635.
        for (var i = 0; i < 100; i++)
        {
            link.Tick();
            if (link.ToB.SelectMany(KcpLink.PushSerials).Any())
                sends.Add(link.Now);
            link.ToB.Clear();
        }

        // First send at 10, then after the 200 ms time-out, then after half as much again, and so on.
        Assert.Equal([10u, 210u, 510u, 960u], sends);
    }

    [Fact]
    public void Check_gives_the_next_flush_or_the_earlier_retransmission()
    {
        var link = new KcpLink(streamMode: false);
        // Before the first Update there is no flush schedule, so Check answers with the time it
        // was given.
        Assert.Equal(5u, link.A.Check(5));

        link.A.Update(0);
        Assert.Equal(10u, link.A.Check(3));
        Assert.Equal(10u, link.A.Check(10));

        // A long flush period: the segment's retransmission comes first.
        link.B.SetNoDelay(true, 5000, 2, true);
        link.B.Update(0);
        Assert.Equal(5000u, link.B.Check(1));
        link.B.Send([7], 0, 1);
        link.B.Flush();
        Assert.Equal(200u, link.B.Check(1));
        Assert.Equal(200u, link.B.Check(200));
        // Check returns a point in time, not a delay, and never one in the past: the resend due at
        // 200 is overdue at 201, so the answer is now.
        Assert.Equal(201u, link.B.Check(201));
    }

    [Theory]
    [InlineData("foreign conversation", -1)]
    [InlineData("shorter than a header", -1)]
    [InlineData("length past the end", -2)]
    [InlineData("unknown command", -3)]
    public void Malformed_datagrams_are_refused_and_deliver_nothing(string fault, int result)
    {
        var link = new KcpLink(streamMode: false);
        link.A.Send([1, 2, 3], 0, 3);
        link.Tick();
        var datagram = link.ToB[0];
        switch (fault)
        {
            case "foreign conversation":
                BinaryPrimitives.WriteUInt32LittleEndian(datagram, KcpLink.Conversation + 1);
                break;
            case "shorter than a header":
                datagram = datagram[..(KcpControlBlock.HeaderSize - 1)];
                break;
            case "length past the end":
                // The header still announces 3 bytes of data, but only 2 are left.
                datagram = datagram[..^1];
                break;
            case "unknown command":
                datagram[4] = 85;
                break;
        }

        Assert.Equal(result, link.B.Input(datagram, 0, datagram.Length, regular: true, ackNoDelay: true));
        Assert.Equal(-1, link.B.PeekSize());
        // Input was asked to acknowledge at once, so an empty wire shows that the refused segment
        // was not acknowledged.
        Assert.Empty(link.ToA);
    }

    [Fact]
    public void Sends_beyond_the_send_window_wait_and_leave_in_order_as_acknowledgements_come()
    {
        var link = new KcpLink(streamMode: false);
        for (var i = 0; i < 40; i++)
            link.A.Send([(byte)i], 0, 1);
        link.Tick();

        // The count covers segments in flight as well as queued ones, so it stays at 40 though 32
        // have left.
        Assert.Equal(40, link.A.WaitingToSend);
        Assert.Equal(Enumerable.Range(0, 32).Select(i => (uint)i), link.ToB.SelectMany(KcpLink.PushSerials));
        var got = link.Run(40);
        Assert.Equal(Enumerable.Range(0, 40).Select(i => (byte)i), got.Select(b => b[0]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shut_receive_window_reopens_by_the_readers_tell_or_else_by_the_senders_probe(bool tellLost)
    {
        var link = new KcpLink(streamMode: false);
        for (var i = 0; i < 300; i++)
            link.A.Send([(byte)(i % 256)], 0, 1);
        // B does not read: its queue fills to 128 and it tells a window of 0.
        for (var i = 0; i < 100; i++)
        {
            link.Tick();
            link.Deliver();
        }
        Assert.Equal(0, link.A.RemoteWindow);
        Assert.True(link.A.WaitingToSend > 0);

        var got = KcpLink.ReadAll(link.B);
        Assert.Equal(128, got.Count);
        var asked = false;
        for (var i = 0; i < 1500 && got.Count < 300; i++)
        {
            link.Tick();
            // Must look before Deliver, which empties ToB; the filter below also depends on this
            // flag being current.
            asked |= link.ToB.SelectMany(KcpLink.Commands).Contains(KcpCommand.WindowAsk);
            // The tell that answers the reader's read is lost; the one answering the probe gets through.
            link.Deliver(copiesToA: d => tellLost && !asked && KcpLink.Commands(d).Contains(KcpCommand.WindowTell) ? 0 : 1);
            got.AddRange(KcpLink.ReadAll(link.B));
        }

        Assert.Equal(Enumerable.Range(0, 300).Select(i => (byte)(i % 256)), got.Select(b => b[0]));
        // A probes only if B's own tell went missing; when it arrives, sending resumes without a
        // question.
        Assert.Equal(tellLost, asked);
    }
}
