/*
 * Checks connecting and sending through the socket layer against a local `FrameServer`, by
 * comparing the exact bytes the server reads with frames built by `PackMessage`. Cases where
 * channel and client must agree run once for each through `ClientProbe`; the others use
 * `ClientSocket` directly.
 */
namespace Framework.Tests.SocketLayer;

public sealed class ClientSocketTests
{
    [Fact]
    public void A_host_name_is_refused_before_anything_changes()
    {
        var client = new ClientSocket();
        var calls = new List<bool>();

        // The address must be a literal IP. The failure reaches the caller as an exception, and
        // the connect callback is not called.
        Assert.Throws<FormatException>(() => client.Connect("localhost", 1, calls.Add, NetworkProtocol.TCP));

        Assert.Equal(ClientSocket.EnumStage.kNone, client.GetStage());
        Assert.Null(client.Address);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_connect_without_a_callback_reuses_the_earlier_one()
    {
        using var log = new LogCapture();
        using var first = new FrameServer();
        var client = new ClientSocket();
        var calls = new List<bool>();

        // The callback may run on another thread, so the list is locked here and in the wait
        // below.
        client.Connect("127.0.0.1", first.Port, ok => { lock (calls) calls.Add(ok); }, NetworkProtocol.TCP);
        ClientProbe.WaitFor(() => client.IsConnected, "the first connect");
        client.Close();
        using var second = new FrameServer();
        client.Connect("127.0.0.1", second.Port, null, NetworkProtocol.TCP);
        ClientProbe.WaitFor(() => { lock (calls) return calls.Count == 2; }, "the second connect");

        Assert.Equal([true, true], calls);
        Assert.Equal("127.0.0.1", client.Address);
        // Fetched before `Close`, so the join does not depend on what closing does to the
        // property.
        var thread = client.ReceiveThread;
        client.Close();
        Assert.True(thread!.Join(FrameServer.Deadline));
    }

    [Theory]
    [InlineData("channel")]
    [InlineData("client")]
    public void Sends_reach_the_server_as_frames_and_a_reused_frame_stream_sends_only_the_new_frame(string kind)
    {
        using var log = new LogCapture();
        using var server = new FrameServer();
        using var probe = ClientProbe.Tcp(kind);
        probe.ConnectAndWait(server.Port);
        var longBody = Enumerable.Range(0, 3000).Select(i => (byte)i).ToArray();

        // The long frame goes first: if the reused stream were not cut back, its leftover bytes
        // would trail the short frames. The id exceeds 16 bits and is sent as its low half,
        // 0x2345.
        probe.Send(0x1_2345, longBody);
        probe.Send(6, [1, 2]);
        probe.Send(7, []);

        byte[] expected = [.. ProtocolChannel.PackMessage(0x2345, longBody), .. ProtocolChannel.PackMessage(6, [1, 2]), .. ProtocolChannel.PackMessage(7, [])];
        Assert.Equal(expected, server.Read(expected.Length));
        Assert.Equal(["connect True"], probe.Events);
    }

    [Theory]
    [InlineData(ProtocolChannel.MaxBodyLength, true)]
    [InlineData(ProtocolChannel.MaxBodyLength + 1, false)]
    public void A_body_that_would_wrap_the_size_field_is_refused_with_a_send_error(int length, bool sent)
    {
        using var log = new LogCapture();
        using var server = new FrameServer();
        using var probe = ClientProbe.Tcp("client");
        probe.ConnectAndWait(server.Port);
        var body = new byte[length];
        // Marks the last byte, so a body cut short or padded with zeros would not match.
        body[^1] = 0xAB;

        probe.Client!.SendPacket(3, body);
        // Shows that the connection still works after a refusal. The server's first bytes are then
        // this frame, so nothing of the refused body was sent.
        probe.Client.SendPacket(4, [1]);

        byte[] expected = sent ? [.. ProtocolChannel.PackMessage(3, body), .. ProtocolChannel.PackMessage(4, [1])] : ProtocolChannel.PackMessage(4, [1]);
        Assert.Equal(expected, server.Read(expected.Length));
        Assert.Equal(sent ? ["connect True"] : ["connect True", "error SendError"], probe.Events);
        Assert.True(probe.IsConnected);
    }

    [Fact]
    public void Nothing_is_sent_while_closed_or_without_data()
    {
        var client = new ClientSocket();
        var events = new List<NetworkReason>();
        client.errCallback = events.Add;

        client.SendPacket(1, [1]);
        client.SendPacket(1, null);

        // Sending on a socket that was never connected is dropped silently, without a `SendError`.
        Assert.Empty(events);
        Assert.False(client.IsKcpConnected);
    }
}
