/*
 * Checks the path from a network channel to the event listeners. Messages enter a peer's queue
 * from any thread, through PostStream or a channel's receive thread, and reach listeners when a
 * fixed step, or a direct call to Polling, empties the queue. A listener is registered under the
 * decimal text of the message id, and a disconnect arrives as id 1 without an argument. Tests that
 * use a real channel keep its receive thread in a local, because stopping the peer clears the
 * channel and the thread's end still has to be checked.
 */
using Vek;

namespace Framework.Tests.SocketLayer;

public sealed class NetworkPeerTests
{
    private static MemoryStream Body(params byte[] bytes) => new(bytes);

    [Fact]
    public void Posts_from_worker_threads_wait_for_the_fixed_step_and_keep_each_threads_order()
    {
        using var scope = new PeerScope();
        var peer = scope.Manager.Get("game");
        scope.Listen("1001", "1002", "1003", "1004", "1");
        // Each worker posts under its own id, 1001 to 1004, so its order can be checked however
        // the threads interleave.
        var workers = Enumerable.Range(1, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 50; i++)
                peer.PostStream((uint)(1000 + t), Body((byte)i));
        })).ToList();

        workers.ForEach(w => w.Start());
        Assert.All(workers, w => Assert.True(w.Join(FrameServer.Deadline)));
        peer.PostStream(1, null);
        // Posting alone must deliver nothing; the listeners are still empty until the step below.
        Assert.All(scope.Heard.Values, Assert.Empty);
        scope.FixedStep();

        // Each id must have heard the bytes 0 to 49 in the order its worker posted them.
        foreach (var id in new[] { "1001", "1002", "1003", "1004" })
            Assert.Equal(Enumerable.Range(0, 50).Select(i => (byte)i), scope.Heard[id].Select(b => b![0]));
        Assert.Equal([null], scope.Heard["1"]);
        Assert.Equal(0, peer.QueuedCount);
    }

    [Fact]
    public void The_delay_holds_each_entry_until_more_than_its_whole_milliseconds_have_passed_in_order()
    {
        using var scope = new PeerScope();
        var peer = scope.Manager.Get("game");
        scope.Listen("7", "8");
        peer.EmulateDelayMS = 100;

        peer.PostStream(7, Body(1));
        scope.FixedStep();
        scope.WallClock.Advance(50);
        peer.PostStream(8, Body(2));
        scope.FixedStep();

        // 100.9 ms counts as 100: not yet.
        scope.WallClock.Advance(50.9);
        scope.FixedStep();
        Assert.Empty(scope.Heard["7"]);
        // The first entry is now 101 ms old, which is more than 100, while the second, posted at
        // 50 ms, is only 51 ms old.
        scope.WallClock.Advance(0.1);
        scope.FixedStep();
        Assert.Single(scope.Heard["7"]);
        Assert.Empty(scope.Heard["8"]);
        // At 151 ms the second entry reaches 101 ms as well and is due.
        scope.WallClock.Advance(50);
        scope.FixedStep();
        Assert.Single(scope.Heard["8"]);
    }

    [Fact]
    public void Turning_the_delay_off_leaves_held_entries_waiting_while_new_ones_pass()
    {
        using var scope = new PeerScope();
        var peer = scope.Manager.Get("game");
        scope.Listen("7", "8");
        peer.EmulateDelayMS = 100;
        peer.PostStream(7, Body(1));
        // This step runs with the delay on, so the entry is already being held when the delay goes
        // to 0.
        scope.FixedStep();

        peer.EmulateDelayMS = 0;
        peer.PostStream(8, Body(2));
        scope.WallClock.Advance(1000);
        scope.FixedStep();
        Assert.Single(scope.Heard["8"]);
        Assert.Empty(scope.Heard["7"]);

        // With the delay back on, the held entry is over 1000 ms old and leaves at the next step.
        peer.EmulateDelayMS = 100;
        scope.FixedStep();
        Assert.Single(scope.Heard["7"]);
    }

    /// <summary>
    /// The id is judged by its low 16 bits: 65536 is 0x10000, which leaves 0 and is refused as a
    /// zero id, while 65537 leaves 1, passes that check and fails only for want of a channel. A
    /// null body is refused with the same line as a zero id.
    /// </summary>
    [Theory]
    [InlineData(0u, true, "发送消息出错：消息id为0或者消息数据为空！")]
    [InlineData(65536u, true, "发送消息出错：消息id为0或者消息数据为空！")]
    [InlineData(5u, false, "发送消息出错：消息id为0或者消息数据为空！")]
    [InlineData(65537u, true, "发送消息出错：消息通道为空！")]
    [InlineData(1u, true, "发送消息出错：消息通道为空！")]
    public void Refused_sends_log_why(uint id, bool withData, string line)
    {
        using var scope = new PeerScope();
        var peer = scope.Manager.Get("game");

        peer.SendMessageToServer(id, withData ? [1] : null);

        // Taking the line removes it, so the shorter text finding nothing afterwards shows that
        // the send logged one refusal and no more.
        Assert.Single(scope.Take(line));
        Assert.Empty(scope.Take("发送消息出错"));
    }

    [Fact]
    public void Get_makes_one_peer_per_name_on_a_child_of_the_manager()
    {
        using var scope = new PeerScope();

        var game = scope.Manager.Get("game");

        Assert.Same(game, scope.Manager.Get("game"));
        Assert.NotSame(game, scope.Manager.Get("chat"));
        Assert.Equal("game", game.Name);
        Assert.Equal("game", game.Owner.Name);
        Assert.Same(scope.Manager.Transform, game.Transform.Parent);
        Assert.Same(scope.Manager, PeerMgr.Instance);
        // A peer reports TCP and not valid before any connect has been made.
        Assert.Equal(NetworkProtocol.TCP, game.Protocol);
        Assert.False(game.Valid);
    }

    [Fact]
    public void An_unknown_protocol_makes_no_channel_and_reports_false()
    {
        using var scope = new PeerScope();
        var peer = scope.Manager.Get("game");
        var results = new List<bool>();

        peer.Connect("127.0.0.1", 1, results.Add, (NetworkProtocol)7);

        // The result is there as soon as Connect returns, so no waiting is needed.
        Assert.Equal([false], results);
        Assert.Single(scope.Take("创建通信管道失败：未找到对应协议的管道对象 7"));
        Assert.Null(peer.Channel);
    }

    [Fact]
    public void A_held_channel_only_warns_and_reports_true_until_stopped_even_once_the_server_left()
    {
        using var scope = new PeerScope();
        using var server = new FrameServer();
        var peer = scope.Manager.Get("game");
        scope.Listen("1");
        var results = new List<bool>();
        // The connect's result need not come on the test's thread, hence the lock around the list.
        void Record(bool ok)
        {
            lock (results)
                results.Add(ok);
        }

        peer.Connect("127.0.0.1", server.Port, Record, NetworkProtocol.TCP);
        ClientProbe.WaitFor(() => peer.Valid, "the connect");
        var thread = peer.Channel!.ReceiveThread!;
        server.CloseClient();
        scope.StepUntil(() => scope.Heard["1"].Count == 1, "the disconnect");
        Assert.False(peer.Valid);
        // The peer still holds its channel although the server has left, so this call opens
        // nothing: it logs the warning and reports true.
        peer.Connect("127.0.0.1", server.Port, Record, NetworkProtocol.TCP);

        Assert.Equal([true, true], results);
        Assert.Single(scope.Take("警告：已连接网络"));
        // Stop lets go of the channel, which is what a later connect would need.
        peer.Stop();
        Assert.Null(peer.Channel);
        Assert.True(thread.Join(FrameServer.Deadline));
    }

    [Fact]
    public void Disabling_the_peer_closes_its_channel_and_the_disconnect_waits_for_polling()
    {
        using var scope = new PeerScope();
        using var server = new FrameServer();
        var peer = scope.Manager.Get("game");
        scope.Listen("1");
        peer.Connect("127.0.0.1", server.Port, null, NetworkProtocol.TCP);
        ClientProbe.WaitFor(() => peer.Valid, "the connect");
        var thread = peer.Channel!.ReceiveThread!;

        peer.Enabled = false;

        // The channel is gone as soon as the property is set, with no step in between.
        Assert.Null(peer.Channel);
        Assert.True(server.SeesClose());
        // Joining the thread first means that nothing it might still post can arrive after the
        // checks below.
        Assert.True(thread.Join(FrameServer.Deadline));
        // A disabled peer is not polled, so the disconnect stays in the queue until the peer is
        // enabled again.
        scope.FixedStep();
        Assert.Empty(scope.Heard["1"]);
        peer.Enabled = true;
        scope.FixedStep();
        Assert.Equal([null], scope.Heard["1"]);
    }

    /// <summary>
    /// Guards against a deadlock: the delivery holds the queue lock, the receive thread waits for
    /// that lock, and Stop is called from inside the delivery. If Stop waited for the receive
    /// thread, neither could go on.
    /// </summary>
    [Fact]
    public void Stop_from_a_handler_returns_while_the_receive_thread_waits_to_post()
    {
        using var scope = new PeerScope();
        using var server = new FrameServer();
        var peer = scope.Manager.Get("game");
        scope.Listen("1", "1002");
        peer.Connect("127.0.0.1", server.Port, null, NetworkProtocol.TCP);
        ClientProbe.WaitFor(() => peer.Valid, "the connect");
        var thread = peer.Channel!.ReceiveThread!;
        using var posting = new ManualResetEventSlim();
        // The peer's own callback is kept and wrapped, so the test learns when the receive thread
        // is about to post 1002 and the message still takes its normal way.
        var post = peer.Channel.recvCallback!;
        peer.Channel.recvCallback = (id, body) =>
        {
            if (id == 1002)
                posting.Set();
            post(id, body);
        };
        var stopped = false;
        Action<object?> handler = _ =>
        {
            // The next frame makes the receive thread wait for the queue lock this delivery holds.
            server.Write(ProtocolChannel.PackMessage(1002, [2]));
            Assert.True(posting.Wait(FrameServer.Deadline));
            // The signal only says that the post is about to start; the thread's state shows that
            // it is really blocked.
            ClientProbe.WaitFor(() => (thread.ThreadState & ThreadState.WaitSleepJoin) != 0, "the receive thread to wait for the lock");
            peer.Stop();
            stopped = true;
        };
        CrossCtxEvtManager.AddEvtListener("1001", handler);
        try
        {
            server.Write(ProtocolChannel.PackMessage(1001, [1]));
            // The message must be in the queue before Polling runs, or the handler would not be
            // called at all.
            ClientProbe.WaitFor(() => peer.QueuedCount == 1, "the first message");

            // Off the main thread, so a hang fails the test instead of stopping the run.
            Exception? failure = null;
            var polling = new Thread(() =>
            {
                try
                {
                    peer.Polling();
                }
#pragma warning disable CA1031 // Kept for the test thread: thrown here it would end the run.
                catch (Exception ex)
#pragma warning restore CA1031
                {
                    failure = ex;
                }
            }) { IsBackground = true };
            polling.Start();
            Assert.True(polling.Join(FrameServer.Deadline), "Stop inside the delivery never returned.");
            Assert.Null(failure);
        }
        finally
        {
            CrossCtxEvtManager.RemoveEvtListener("1001", handler);
        }

        Assert.True(stopped);
        Assert.True(thread.Join(FrameServer.Deadline));
        // The disconnect was heard within that one Polling call. Message 1002 could enter the
        // queue only after the lock was released, so it needs the next step.
        Assert.Equal([null], scope.Heard["1"]);
        scope.FixedStep();
        Assert.Equal([[2]], scope.Heard["1002"]);
    }

    [Fact]
    public void Peer_over_tcp_delivers_a_server_message_then_the_disconnect_and_sends_frames()
    {
        using var scope = new PeerScope();
        using var server = new FrameServer();
        scope.Listen("1001", "1");
        var peer = PeerMgr.Instance!.Get("game");
        using var connected = new ManualResetEventSlim();
        var result = false;

        peer.Connect("127.0.0.1", server.Port, ok => { result = ok; connected.Set(); }, NetworkProtocol.TCP);
        // The callback may run on another thread; the event makes the test wait for it before it
        // reads the result.
        Assert.True(connected.Wait(FrameServer.Deadline) && result);
        var thread = peer.Channel!.ReceiveThread!;
        Assert.Equal(("127.0.0.1", server.Port, NetworkProtocol.TCP), (peer.Address, peer.Port, peer.Protocol));

        peer.SendMessageToServer(2002, [5, 6, 7]);
        // Seven bytes are two of size, two of id and three of body.
        Assert.Equal(ProtocolChannel.PackMessage(2002, [5, 6, 7]), server.Read(7));

        server.Write(ProtocolChannel.PackMessage(1001, [10, 20, 30]));
        ClientProbe.WaitFor(() => peer.QueuedCount == 1, "the message to reach the queue");
        // The message has reached the queue, but receiving it must not call the listener; only the
        // step does.
        Assert.Empty(scope.Heard["1001"]);
        scope.FixedStep();
        Assert.Equal([[10, 20, 30]], scope.Heard["1001"]);

        server.CloseClient();
        scope.StepUntil(() => scope.Heard["1"].Count > 0, "the disconnect");
        Assert.Equal([null], scope.Heard["1"]);
        Assert.False(peer.Valid);
        Assert.True(thread.Join(FrameServer.Deadline));
    }

    [Fact]
    public void A_peer_over_kcp_connects_at_once_and_hears_the_echo_of_its_send()
    {
        using var scope = new PeerScope();
        using var kcpPeer = new KcpTestPeer { Echo = true };
        kcpPeer.Start();
        scope.Listen("3003");
        var peer = scope.Manager.Get("fast");
        var results = new List<bool>();

        peer.Connect("127.0.0.1", kcpPeer.Port, results.Add, NetworkProtocol.KCP);
        // Over KCP the result is true before Connect returns, as no answer from the server is
        // awaited.
        Assert.Equal([true], results);
        var thread = peer.Channel!.ReceiveThread!;
        // The echo returns the same frame, id included, so the listener for 3003 hears the peer's
        // own message.
        peer.SendMessageToServer(3003, [4, 5]);

        scope.StepUntil(() => scope.Heard["3003"].Count == 1, "the echo");
        Assert.Equal([[4, 5]], scope.Heard["3003"]);
        peer.Stop();
        Assert.True(thread.Join(FrameServer.Deadline));
    }
}
