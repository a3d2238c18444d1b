using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Framework.Tests.Download;

// A one-request-per-connection HTTP server on 127.0.0.1 whose answers the test writes byte for byte.
internal sealed class RawHttpServer : IDisposable
{
    private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_stop = new();

    public RawHttpServer(Action<long?, Stream> answer)
    {
        Answer = answer;
        m_listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    // The range start each request asked for (-1 for none), in arrival order.
    public ConcurrentQueue<long> RangeStarts { get; } = new();

    public Action<long?, Stream> Answer { get; set; }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)m_listener.LocalEndpoint).Port}/file.bin";

    private async Task AcceptLoop()
    {
        while (!m_stop.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await m_listener.AcceptSocketAsync(m_stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Serve(socket));
        }
    }

    private void Serve(Socket socket)
    {
        try
        {
            using var stream = new NetworkStream(socket, ownsSocket: false);
            long? from = ReadRangeStart(stream);
            RangeStarts.Enqueue(from ?? -1);
            Answer(from, stream);
            stream.Flush();
            // A graceful close: the client gets every byte written, then the end of the stream.
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception ex) when (ex is IOException or SocketException or ObjectDisposedException)
        {
        }
        finally
        {
            socket.Dispose();
        }
    }

    private static long? ReadRangeStart(Stream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && stream.Read(one, 0, 1) == 1)
            head.Append((char)one[0]);
        foreach (var line in head.ToString().Split("\r\n"))
        {
            if (line.StartsWith("Range: bytes=", StringComparison.OrdinalIgnoreCase))
                return long.Parse(line[13..].TrimEnd('-'), CultureInfo.InvariantCulture);
        }
        return null;
    }

    public static void Write(Stream stream, string statusLine, string headers, ReadOnlySpan<byte> body)
    {
        var head = $"HTTP/1.1 {statusLine}\r\nConnection: close\r\n{headers}\r\n";
        stream.Write(Encoding.ASCII.GetBytes(head));
        stream.Write(body);
    }

    // A server that honours ranges; cutAfter stops the body after that many bytes.
    public static Action<long?, Stream> Ranged(byte[] data, int? cutAfter = null) => (from, stream) =>
    {
        var start = from ?? 0;
        if (start >= data.Length && data.Length > 0)
        {
            Write(stream, "416 Range Not Satisfiable", $"Content-Range: bytes */{data.Length}\r\nContent-Length: 0\r\n", []);
            return;
        }
        var body = data.AsSpan((int)start);
        var range = data.Length == 0 ? $"bytes */0" : $"bytes {start}-{data.Length - 1}/{data.Length}";
        var head = $"Content-Range: {range}\r\nContent-Length: {body.Length}\r\n";
        Write(stream, "206 Partial Content", head, cutAfter is { } cut ? body[..cut] : body);
    };

    // A server that answers every request with the whole body.
    public static Action<long?, Stream> Whole(byte[] data) => (_, stream) =>
        Write(stream, "200 OK", $"Content-Length: {data.Length}\r\n", data);

    public void Dispose()
    {
        m_stop.Cancel();
        m_listener.Stop();
        m_stop.Dispose();
    }
}
