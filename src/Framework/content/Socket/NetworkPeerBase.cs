#pragma warning disable CA1050, CA1051, IDE1006 // Global namespace and the fields' names, as callers and scenes use them.
using Engine;
using Vek;

/// <summary>A scene component owning one socket channel for one named connection: messages and connection events
/// travel from the channel's threads through a locked queue and are delivered in the fixed step.</summary>
public class NetworkPeerBase : Component, IFixedUpdate
{
    /// <summary>One posted entry: a message id and its body, or a status id with no body.</summary>
    public readonly record struct MsgData(uint MsgID, MemoryStream? Data);

    /// <summary>An entry held back by the emulated delay, with the UTC time it was held at.</summary>
    public readonly record struct DelayMsgData(uint MsgID, MemoryStream? Data, DateTime tick);

    protected string? _name;
    protected NetworkProtocol _protocol = NetworkProtocol.TCP;
    protected string? _address;
    protected int _port;

    /// <summary>Set in the editor; nothing reads it.</summary>
    public bool DebugMessage;

    protected ProtocolChannel? _channel;
    protected readonly Queue<MsgData> _msgQueue = new();

    // Re-entrant: a handler on the main thread may post to this peer during delivery.
    protected readonly object _msgQueueGuard = new();

    /// <summary>Reserved for a connected status; never posted.</summary>
    protected readonly uint _connected;
    protected readonly uint _disconnected = 1;
    protected readonly uint _connectError = 2;
    protected readonly uint _sendError = 3;
    protected readonly uint _recvError = 4;
    protected readonly Queue<DelayMsgData> _delayQueue = new();
    protected uint _emulateDelayMS;

    /// <summary>The peer's name, its key in <see cref="PeerMgr"/> (apart from the object's name, which the manager sets alike).</summary>
    public new string? Name
    {
        get => _name;
        set => _name = value;
    }

    /// <summary>The transport of the last connect.</summary>
    public NetworkProtocol Protocol => _protocol;

    /// <summary>The host of the last connect.</summary>
    public string? Address => _address;

    /// <summary>The port of the last connect.</summary>
    public int Port => _port;

    /// <summary>Milliseconds every entry is held back before delivery; 0 turns the delay off.</summary>
    public uint EmulateDelayMS
    {
        get => _emulateDelayMS;
        set => _emulateDelayMS = value;
    }

    /// <summary>The owned channel (for tests).</summary>
    internal ProtocolChannel? Channel => _channel;

    /// <summary>Entries posted and not taken by a fixed step yet (for tests).</summary>
    internal int QueuedCount
    {
        get
        {
            lock (_msgQueueGuard)
                return _msgQueue.Count;
        }
    }

    /// <summary>A channel exists and its socket is connected.</summary>
    public bool Valid => _channel is { IsConnected: true };

    /// <summary>Opens a channel of <paramref name="protocol"/> to the host; <paramref name="callback"/> becomes its connect
    /// callback and runs on the thread that finishes the connect. While a channel is held, only warns and reports true.</summary>
    public void Connect(string address, int port, Action<bool>? callback, NetworkProtocol protocol)
    {
        if (_channel is not null)
        {
            Log.VAQ("警告：已连接网络");
            callback?.Invoke(true);
            return;
        }
        ProtocolChannel? channel = protocol switch
        {
            NetworkProtocol.KCP => new KcpChannel(),
            NetworkProtocol.TCP => new TcpChannel(),
            _ => null,
        };
        if (channel is null)
        {
            Log.Error("创建通信管道失败：未找到对应协议的管道对象 " + protocol);
            callback?.Invoke(false);
            return;
        }

        channel.recvCallback = PostStream;
        channel.errCallback = reason =>
        {
            switch (reason)
            {
                case NetworkReason.RecvError:
                    PostStream(_recvError, null);
                    break;
                case NetworkReason.SendError:
                    PostStream(_sendError, null);
                    break;
                case NetworkReason.ConnectError:
                    PostStream(_connectError, null);
                    break;
            }
        };
        channel.disconnectCallback = () => PostStream(_disconnected, null);
        _channel = channel;
        _protocol = protocol;
        _address = address;
        _port = port;
        channel.Connect(address, port, callback);
    }

    /// <summary>Frames and sends one message; refuses, with an error line, an id whose low 16 bits are 0, missing data,
    /// or a peer without a channel.</summary>
    /// <exception cref="ArgumentException">The body is longer than a frame can carry; nothing is sent.</exception>
    public void SendMessageToServer(uint msgId, byte[]? msgData)
    {
        if ((msgId & 0xFFFF) != 0 && msgData is not null && _channel is not null)
        {
            var frame = ProtocolChannel.PackMessage(msgId, msgData);
            _channel.SendMessage(frame, frame.Length);
            return;
        }
        if ((msgId & 0xFFFF) == 0 || msgData is null)
            Log.Error("发送消息出错：消息id为0或者消息数据为空！");
        else
            Log.Error("发送消息出错：消息通道为空！");
    }

    /// <summary>Closes and forgets the channel.</summary>
    public void Stop()
    {
        if (_channel is null)
            return;
        _channel.Close();
        _channel = null;
    }

    /// <summary>Queues one entry for the fixed step; callable from any thread.</summary>
    public void PostStream(uint msgID, MemoryStream? stream)
    {
        lock (_msgQueueGuard)
            _msgQueue.Enqueue(new MsgData(msgID, stream));
    }

    /// <summary>Delivers what is due: held entries older than the delay, then every queued entry (or holds them).</summary>
    public void Polling()
    {
        if (_emulateDelayMS != 0)
        {
            while (_delayQueue.Count > 0)
            {
                var waiting = _delayQueue.Peek();
                if ((long)(Clock.UtcNow - waiting.tick).TotalMilliseconds <= _emulateDelayMS)
                    break;
                _delayQueue.Dequeue();
                ProcessStream(waiting.MsgID, waiting.Data);
            }
        }

        lock (_msgQueueGuard)
        {
            while (_msgQueue.Count > 0)
            {
                var entry = _msgQueue.Dequeue();
                if (_emulateDelayMS != 0)
                    _delayQueue.Enqueue(new DelayMsgData(entry.MsgID, entry.Data, Clock.UtcNow));
                else
                    ProcessStream(entry.MsgID, entry.Data);
            }
        }
    }

    /// <summary>Delivers one entry; the base does nothing.</summary>
    protected virtual void ProcessStream(uint msgid, MemoryStream? stream) { }

    void IFixedUpdate.OnFixedStep() => Polling();

    protected override void OnDisabled() => Stop();
}
