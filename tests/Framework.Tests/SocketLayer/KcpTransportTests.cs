/*
 * Runs each scenario once per probe kind, so the channel and the client socket are held to the
 * same events, queue counts and thread ends. A KCP connect here succeeds without any answer from
 * the other end, which lets tests connect to a peer that is bound but not started, or to a port
 * nobody holds. Starting the peer late is how a test keeps the send window full. The probe
 * collects events and messages from other threads, so the tests wait on conditions before they
 * compare.
 */
using System.Net;
using System.Net.Sockets;

namespace Framework.Tests.SocketLayer;

// The channel over KCP and the client socket over KCP, against a peer on 127.0.0.1 running our control block.
public sealed class KcpTransportTests
{
    public static TheoryData<string> Kinds() => new(ClientProbe.Kinds);

    public static TheoryData<string, bool> KindsAndDelays()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in ClientProbe.Kinds)
        {
            data.Add(kind, false);
            data.Add(kind, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndDelays))]
    public void Frames_make_the_round_trip_whole_and_in_order_even_above_one_segment(string kind, bool delayed)
    {
        using var log = new LogCapture();
        using var peer = new KcpTestPeer { Echo = true };
        peer.Start();
        using var probe = ClientProbe.Kcp(kind);
        // Delayed writes wait for the next update; acknowledging at once changes only when acknowledgements leave.
        if (probe.Channel is KcpChannel channel)
            (channel.WriteDelay, channel.AckNoDelay) = (delayed, delayed);
        else
            (probe.Client!.WriteDelay, probe.Client.AckNoDelay) = (delayed, delayed);
        probe.ConnectAndWait(peer.Port);
        // The remote address is checked for the client socket alone, as the probe has no client
        // when it wraps a channel.
        if (probe.Client is not null)
            Assert.Equal(peer.Port, ((System.Net.IPEndPoint)probe.Client.RemoteAddress!).Port);
        (uint Id, byte[] Body)[] sent =
        [
            (1, []),
            (2, [1, 2, 3]),
            (3, Enumerable.Range(0, 5000).Select(i => (byte)i).ToArray()),
            (4, Enumerable.Range(0, ProtocolChannel.MaxBodyLength).Select(i => (byte)(i * 3)).ToArray()),
            (5, [9]),
        ];

        // The bodies run from empty to the largest, 65533 bytes, and a one-byte frame comes last:
        // it would overtake the large one if order were lost.
        foreach (var (id, body) in sent)
            probe.Send(id, body);

        ClientProbe.WaitFor(() => probe.Received.Count == sent.Length, "the echoes");
        Assert.Equal(sent, peer.Frames);
        Assert.Equal(sent, probe.Received);
        Assert.Equal(["connect True", "message 1", "message 2", "message 3", "message 4", "message 5"], probe.Events);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Sends_made_while_the_windows_are_full_stay_queued_then_leave_in_order(string kind)
    {
        using var log = new LogCapture();
        // The peer does not read yet: nothing is acknowledged, so the send window fills and stays full.
        using var peer = new KcpTestPeer();
        using var probe = ClientProbe.Kcp(kind);
        probe.ConnectAndWait(peer.Port);
        // One name for the two kinds' counters of frames not yet handed to KCP.
        int Queued() => probe.Channel is KcpChannel channel ? channel.QueuedSends : probe.Client!.QueuedKcpPackets;

        for (uint i = 0; i < 200; i++)
            probe.Send(i + 1, Enumerable.Repeat((byte)i, 1000).ToArray());
        ClientProbe.WaitFor(() => Queued() < 200, "the pump to take the first window");
        // Below 200 shows that the pump took some frames, and at least 1 shows that the full
        // window stopped it.
        Assert.InRange(Queued(), 1, 199);

        // Once the peer reads, it acknowledges, the window opens and the rest of the queue can
        // leave.
        peer.Start();
        ClientProbe.WaitFor(() => peer.Frames.Count == 200, "every frame at the peer");
        Assert.Equal(Enumerable.Range(1, 200).Select(i => (uint)i), peer.Frames.Select(f => f.Id));
        // Each body repeats its id less one: frame 1 is filled with 0 and frame 200 with 199.
        Assert.All(peer.Frames, f => Assert.Equal(Enumerable.Repeat((byte)(f.Id - 1), 1000), f.Body));
        Assert.Equal(0, Queued());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Closing_drops_the_unsent_frames_and_a_closed_connection_queues_nothing(string kind)
    {
        using var log = new LogCapture();
        using var peer = new KcpTestPeer();
        using var probe = ClientProbe.Kcp(kind);
        probe.ConnectAndWait(peer.Port);
        int Queued() => probe.Channel is KcpChannel channel ? channel.QueuedSends : probe.Client!.QueuedKcpPackets;
        for (uint i = 0; i < 100; i++)
            probe.Send(i + 1, new byte[1000]);
        // The queue has started to drain but cannot empty, so the close meets frames that are
        // still unsent.
        ClientProbe.WaitFor(() => Queued() < 100, "the pump to take the first window");

        probe.Close();
        // With the thread gone, nothing else can change the count checked next.
        probe.WaitForThreadEnd();
        Assert.Equal(0, Queued());
        probe.Send(1, [1]);

        Assert.Equal(0, Queued());
        // The channel says so; the client socket sends nothing while closed, as always.
        Assert.Equal(kind == "channel" ? ["connect True", "disconnect", "error SendError"] : ["connect True", "disconnect"], probe.Events);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_vanished_peer_closes_the_channel_with_a_disconnect_and_no_error(string kind)
    {
        using var log = new LogCapture();
        int port;
        // Binding and releasing a socket yields a port number that nobody listens on.
        using (var gone = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp))
        {
            gone.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            port = ((IPEndPoint)gone.LocalEndPoint!).Port;
        }
        using var probe = ClientProbe.Kcp(kind);
        probe.ConnectAndWait(port);

        // The connect did not notice that the port is empty; it takes traffic to bring the close
        // about.
        probe.Send(1, [1, 2, 3]);

        ClientProbe.WaitFor(() => probe.Events.Contains("disconnect"), "the close");
        probe.WaitForThreadEnd();
        Assert.Equal(["connect True", "disconnect"], probe.Events);
        Assert.False(probe.IsConnected);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Closing_an_open_kcp_connection_counts_as_a_disconnect_and_ends_its_thread(string kind)
    {
        using var log = new LogCapture();
        using var peer = new KcpTestPeer();
        using var probe = ClientProbe.Kcp(kind);
        probe.ConnectAndWait(peer.Port);

        probe.Close();
        // The second close must add no second disconnect to the events below.
        probe.Close();

        probe.WaitForThreadEnd();
        Assert.Equal(["connect True", "disconnect"], probe.Events);
    }
}
