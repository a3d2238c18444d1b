using Engine.Kcp;

namespace Engine.Tests.Kcp;

// Two control blocks joined by an in-memory wire on a manual clock; a filter per direction decides what each
// datagram becomes (dropped, kept, doubled), and Deliver can reorder what waits.
internal sealed class KcpLink
{
    public const uint Conversation = 0x1234_5678;

    public KcpLink(bool streamMode, bool noDelay = true)
    {
        A = new KcpControlBlock(Conversation, (data, length) => ToB.Add(data.AsSpan(0, length).ToArray()));
        B = new KcpControlBlock(Conversation, (data, length) => ToA.Add(data.AsSpan(0, length).ToArray()));
        foreach (var end in new[] { A, B })
        {
            if (noDelay)
                end.SetNoDelay(true, 10, 2, true);
            end.StreamMode = streamMode;
        }
    }

    public KcpControlBlock A { get; }

    public KcpControlBlock B { get; }

    // Datagrams written and not delivered yet, per direction.
    public List<byte[]> ToB { get; } = [];

    public List<byte[]> ToA { get; } = [];

    public uint Now { get; private set; }

    // Segments carrying data, by serial, as written to B (first transmissions and resends alike).
    public static IEnumerable<uint> PushSerials(byte[] datagram)
    {
        for (var at = 0; at + KcpControlBlock.HeaderSize <= datagram.Length;)
        {
            var length = BitConverter.ToInt32(datagram, at + 20);
            if (datagram[at + 4] == (byte)KcpCommand.Push)
                yield return BitConverter.ToUInt32(datagram, at + 12);
            at += KcpControlBlock.HeaderSize + length;
        }
    }

    public static IEnumerable<KcpCommand> Commands(byte[] datagram)
    {
        for (var at = 0; at + KcpControlBlock.HeaderSize <= datagram.Length;)
        {
            yield return (KcpCommand)datagram[at + 4];
            at += KcpControlBlock.HeaderSize + BitConverter.ToInt32(datagram, at + 20);
        }
    }

    // Hands what waits to the other end, through a filter that returns how many copies arrive (0 drops it).
    public void Deliver(Func<byte[], int>? copiesToB = null, Func<byte[], int>? copiesToA = null, bool reverse = false)
    {
        Move(ToB, B, copiesToB, reverse);
        Move(ToA, A, copiesToA, reverse);
    }

    public void Tick(uint milliseconds = 10)
    {
        Now += milliseconds;
        A.Update(Now);
        B.Update(Now);
    }

    // Ticks and delivers until B has read what it expects; the bound stops a broken engine from looping forever.
    public List<byte[]> Run(int messages, Func<byte[], int>? copiesToB = null, Func<byte[], int>? copiesToA = null, bool reverse = false, int ticks = 2000)
    {
        var got = new List<byte[]>();
        for (var i = 0; i < ticks && got.Count < messages; i++)
        {
            Tick();
            Deliver(copiesToB, copiesToA, reverse);
            got.AddRange(ReadAll(B));
        }
        return got;
    }

    // Lets acknowledgements and resends go round for a while.
    public void Settle(int ticks, Func<byte[], int>? copiesToB = null, Func<byte[], int>? copiesToA = null)
    {
        for (var i = 0; i < ticks; i++)
        {
            Tick();
            Deliver(copiesToB, copiesToA);
        }
    }

    public static List<byte[]> ReadAll(KcpControlBlock end)
    {
        var got = new List<byte[]>();
        for (var size = end.PeekSize(); size >= 0; size = end.PeekSize())
        {
            var buffer = new byte[size];
            Assert.Equal(size, end.Receive(buffer, 0, size));
            got.Add(buffer);
        }
        return got;
    }

    public static byte[] Bytes(int length, int seed)
    {
        var data = new byte[length];
        new Random(seed).NextBytes(data);
        return data;
    }

    private static void Move(List<byte[]> wire, KcpControlBlock to, Func<byte[], int>? copies, bool reverse)
    {
        var batch = wire.ToArray();
        wire.Clear();
        if (reverse)
            Array.Reverse(batch);
        foreach (var datagram in batch)
        {
            var count = copies?.Invoke(datagram) ?? 1;
            for (var c = 0; c < count; c++)
                Assert.Equal(0, to.Input(datagram, 0, datagram.Length, regular: true, ackNoDelay: false));
        }
    }
}
