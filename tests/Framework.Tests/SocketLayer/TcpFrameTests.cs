/*
 * Feeds raw bytes from a loopback server to the probe and compares the messages and events it
 * records, once per kind where both must agree. A frame is a two-byte size, a two-byte id and the
 * body, both numbers little-endian, and the size counts the id and the body. The remaining tests
 * pin the order of events around connecting, closing and failing: a lost or broken connection
 * reports its error, if any, before the disconnect. Received data and events come from other
 * threads, so each test waits for a condition before it compares.
 */
using System.Net.Sockets;

namespace Framework.Tests.SocketLayer;

// The channel over TCP and the client socket over TCP read the same frames the same way.
public sealed class TcpFrameTests
{
    /// <summary>
    /// The cast keeps the low eight bits, so i = 40 gives 280 and is stored as 24; neighbouring
    /// bytes differ, and a lost or shifted byte shows.
    /// </summary>
    private static readonly byte[] s_largest = Enumerable.Range(0, ProtocolChannel.MaxBodyLength).Select(i => (byte)(i * 7)).ToArray();

    public static TheoryData<string, string> FrameCases()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in ClientProbe.Kinds)
        {
            foreach (var shape in new[] { "empty body", "largest body", "byte at a time", "three in one write" })
                data.Add(kind, shape);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(FrameCases))]
    public void Frames_arrive_whole_however_the_stream_cuts_them(string kind, string shape)
    {
        using var log = new LogCapture();
        using var server = new FrameServer();
        using var probe = ClientProbe.Tcp(kind);
        probe.ConnectAndWait(server.Port);

        (uint, byte[])[] expected;
        switch (shape)
        {
            case "empty body":
                // Size 2 covers the id alone, and E9 03 read little-endian is 0x03E9, or 1001.
                server.Write(0x02, 0x00, 0xE9, 0x03);
                expected = [(1001, [])];
                break;
            case "largest body":
                // The id keeps only its low 16 bits, so 0x10007 goes out as 7. The size is 65533 +
                // 2 = 65535, the largest value two bytes can hold.
                var frame = ProtocolChannel.PackMessage(0x1_0007, s_largest);
                Assert.Equal([0xFF, 0xFF, 0x07, 0x00], frame[..4]);
                server.Write(frame);
                expected = [(7, s_largest)];
                break;
            case "byte at a time":
                // The nine bytes are sent singly, so the size, the id and the body can each arrive
                // in parts.
                server.WriteByteByByte(ProtocolChannel.PackMessage(300, [1, 2, 3, 4, 5]));
                expected = [(300, [1, 2, 3, 4, 5])];
                break;
            default:
                // Frames of 5, 4 and 6 bytes leave in one write of 15, so the reader must find
                // where each ends and keep what follows.
                server.Write([.. ProtocolChannel.PackMessage(1, [9]), .. ProtocolChannel.PackMessage(2, []), .. ProtocolChannel.PackMessage(3, [8, 8])]);
                expected = [(1, [9]), (2, []), (3, [8, 8])];
                break;
        }

        ClientProbe.WaitFor(() => probe.Received.Count == expected.Length, "the frames");
        Assert.Equal(expected, probe.Received.Select(r => (r.Id, r.Body)));
        Assert.DoesNotContain(probe.Events, e => e.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void A_body_above_the_largest_cannot_be_framed()
    {
        var ex = Assert.Throws<ArgumentException>(() => ProtocolChannel.PackMessage(1, new byte[ProtocolChannel.MaxBodyLength + 1]));
        // The limit follows from the 16-bit size field: 65535 less the two bytes of the id.
        Assert.Contains("65533", ex.Message, StringComparison.Ordinal);
    }

    // A size field of 0 or 1 leaves no room for the id: the channels treat both as a broken stream; the client socket
    // keeps delivering 0 as an empty message, and treats 1 as broken.
    [Theory]
    [InlineData("channel", 0, false)]
    [InlineData("channel", 1, false)]
    [InlineData("client", 0, true)]
    [InlineData("client", 1, false)]
    public void A_size_below_the_id_is_a_broken_stream_except_the_client_sockets_empty_zero(string kind, byte size, bool delivered)
    {
        using var log = new LogCapture();
        using var server = new FrameServer();
        using var probe = ClientProbe.Tcp(kind);
        probe.ConnectAndWait(server.Port);

        // The size under test is followed by the id 5, which the client socket reports when it
        // takes a size of 0.
        server.Write(size, 0x00, 0x05, 0x00);
        if (delivered)
        {
            ClientProbe.WaitFor(() => probe.Received.Count == 1, "the empty message");
            Assert.Equal((5u, Array.Empty<byte>()), (probe.Received[0].Id, probe.Received[0].Body));
            Assert.True(probe.IsConnected);
            return;
        }
        ClientProbe.WaitFor(() => probe.Events.Contains("disconnect"), "the close");
        // The error must come before the disconnect, and no message may be delivered from the
        // broken stream.
        Assert.Equal(["connect True", "error RecvError", "disconnect"], probe.Events);
        Assert.Empty(probe.Received);
        Assert.True(server.SeesClose());
    }

    public static TheoryData<string, string> EndingCases()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in ClientProbe.Kinds)
        {
            foreach (var ending in new[] { "close", "close inside a body", "reset" })
                data.Add(kind, ending);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EndingCases))]
    public void The_server_going_away_closes_the_channel_and_only_a_reset_is_an_error(string kind, string ending)
    {
        using var log = new LogCapture();
        using var server = new FrameServer();
        using var probe = ClientProbe.Tcp(kind);
        probe.ConnectAndWait(server.Port);

        switch (ending)
        {
            case "close":
                server.CloseClient();
                break;
            case "close inside a body":
                // The header announces 65533 body bytes and only three follow, so the stream ends
                // inside the body. That counts as a plain close, and the partial frame is not
                // delivered.
                server.Write(0xFF, 0xFF, 0x01, 0x00, 1, 2, 3);
                server.CloseClient();
                break;
            default:
                server.ResetClient();
                break;
        }

        ClientProbe.WaitFor(() => probe.Events.Contains("disconnect"), "the close");
        probe.WaitForThreadEnd();
        Assert.Equal(ending == "reset" ? ["connect True", "error RecvError", "disconnect"] : ["connect True", "disconnect"], probe.Events);
        Assert.Empty(probe.Received);
        Assert.False(probe.IsConnected);
    }

    [Theory]
    [MemberData(nameof(KindCases))]
    public void Connect_while_connecting_or_connected_does_nothing_and_calls_nothing(string kind)
    {
        using var log = new LogCapture();
        using var server = new FrameServer();
        using var probe = ClientProbe.Tcp(kind);
        var second = new List<bool>();

        probe.Connect(server.Port);
        // The first connect has not been waited for, so this call may meet it while still pending;
        // the third call, below, surely meets an open connection. Neither may call its callback.
        probe.Connect(server.Port, second.Add);
        ClientProbe.WaitFor(() => probe.Events.Contains("connect True"), "the connect");
        probe.Connect(server.Port, second.Add);
        // The connect can complete in the listener's backlog; reading Client accepts it, and would
        // time out if no connection had been made.
        _ = server.Client;

        Assert.Empty(second);
        Assert.Equal(["connect True"], probe.Events);
        probe.Close();
        probe.WaitForThreadEnd();
    }

    [Theory]
    [MemberData(nameof(KindCases))]
    public void Close_without_a_socket_and_close_twice_are_harmless_and_the_channel_connects_again(string kind)
    {
        using var log = new LogCapture();
        using var server = new FrameServer();
        using var probe = ClientProbe.Tcp(kind);

        // Closing before any connect must leave no trace: the events checked below begin with the
        // connect.
        probe.Close();
        probe.ConnectAndWait(server.Port);
        probe.Close();
        probe.Close();
        // The old receive thread must be gone before the same probe is used for a new connection.
        probe.WaitForThreadEnd();
        Assert.Equal(["connect True", "disconnect"], probe.Events);
        Assert.True(server.SeesClose());

        using var again = new FrameServer();
        probe.ConnectAndWait(again.Port);
        again.Write(ProtocolChannel.PackMessage(4, [4]));
        ClientProbe.WaitFor(() => probe.Received.Count == 1, "a message on the new connection");
    }

    [Theory]
    [MemberData(nameof(KindCases))]
    public void A_refused_connect_reports_false_then_a_connect_error_and_stays_closed(string kind)
    {
        using var log = new LogCapture();
        int port;
        // The listener is disposed at once, which leaves a port that refuses connections.
        using (var gone = new FrameServer())
            port = gone.Port;
        using var probe = ClientProbe.Tcp(kind);

        probe.Connect(port);

        ClientProbe.WaitFor(() => probe.Events.Count == 2, "the failure");
        // No disconnect follows here, because there never was a connection to lose.
        Assert.Equal(["connect False", "error ConnectError"], probe.Events);
        Assert.False(probe.IsConnected);
        // Reads the channel's state, or the client socket's stage when there is no channel; both
        // are 0 when closed.
        Assert.Equal(0, (int?)probe.Channel?.State ?? (int)probe.Client!.GetStage());
    }

    [Theory]
    [MemberData(nameof(KindCases))]
    public void A_handler_that_throws_on_the_receive_thread_is_logged_and_reported_and_the_channel_closes(string kind)
    {
        using var log = new LogCapture();
        using var server = new FrameServer();
        using var probe = ClientProbe.Tcp(kind);
        probe.ConnectAndWait(server.Port);
        // The probe's own recorder is called before the throw, so the message still appears in the
        // events ahead of the error.
        var record = probe.Channel?.recvCallback ?? probe.Client!.recvCallback!;
        Action<uint, MemoryStream> throwing = (id, body) =>
        {
            record(id, body);
            throw new InvalidOperationException("handler failed on purpose");
        };
        if (probe.Channel is not null)
            probe.Channel.recvCallback = throwing;
        else
            probe.Client!.recvCallback = throwing;

        server.Write(ProtocolChannel.PackMessage(9, [1]));

        ClientProbe.WaitFor(() => probe.Events.Contains("disconnect"), "the close");
        probe.WaitForThreadEnd();
        Assert.Equal(["connect True", "message 9", "error RecvError", "disconnect"], probe.Events);
        // The exception must be taken from the log, or the scope would fail the test for it.
        Assert.Single(log.Take("handler failed on purpose"));
        Assert.True(server.SeesClose());
    }

    [Theory]
    [MemberData(nameof(KindCases))]
    public void A_connect_callback_that_throws_is_logged_and_reported_as_a_connect_error(string kind)
    {
        using var log = new LogCapture();
        using var server = new FrameServer();
        using var probe = ClientProbe.Tcp(kind);

        probe.Connect(server.Port, _ => throw new InvalidOperationException("callback failed on purpose"));

        ClientProbe.WaitFor(() => probe.Events.Contains("disconnect"), "the close");
        // The connection itself was made, so the events show connect True and, unlike a refused
        // connect, end with a disconnect.
        Assert.Equal(["connect True", "error ConnectError", "disconnect"], probe.Events);
        Assert.Single(log.Take("callback failed on purpose"));
        Assert.False(probe.IsConnected);
    }

    [Fact]
    public void A_lookup_that_fails_reaches_the_caller_and_leaves_the_channel_free_to_connect()
    {
        using var log = new LogCapture();
        using var server = new FrameServer();
        using var probe = ClientProbe.Tcp("channel");

        // Longer than any host name may be: refused before any lookup leaves the machine.
        Assert.ThrowsAny<ArgumentException>(() => probe.Channel!.Connect(new string('a', 300), server.Port, null));

        // The state must be back at kNone, since a channel that still counted as connecting would
        // ignore the connect below.
        Assert.Equal(ProtocolChannel.EnumState.kNone, probe.Channel!.State);
        probe.ConnectAndWait(server.Port);
    }

    [Fact]
    public void The_channel_names_its_transport()
    {
        Assert.Equal("Tcp协议通道", new TcpChannel().ToString());
        // The KCP channel names the transport beneath it, which matches the UDP protocol and
        // datagram socket type checked below.
        Assert.Equal("Udp协议通道", new KcpChannel().ToString());
        Assert.Equal((ProtocolType.Tcp, SocketType.Stream), (new TcpChannel().Protocol, new TcpChannel().Way));
        Assert.Equal((ProtocolType.Udp, SocketType.Dgram), (new KcpChannel().Protocol, new KcpChannel().Way));
    }

    public static TheoryData<string> KindCases() => new(ClientProbe.Kinds);
}
