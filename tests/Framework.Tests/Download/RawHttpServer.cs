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

    /// <summary>What the answer needs of a request: the range start (null for none) and the If-Range validator.</summary>
    public readonly record struct Request(long? From, string? IfRange);

    public RawHttpServer(Action<Request, Stream> answer)
    {
        Answer = answer;
        m_listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    // The range start each request asked for (-1 for none), in arrival order.
    public ConcurrentQueue<long> RangeStarts { get; } = new();

    // The If-Range each request carried (null for none), in arrival order.
    public ConcurrentQueue<string?> IfRanges { get; } = new();

    public Action<Request, Stream> Answer { get; set; }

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
            var request = ReadRequest(stream);
            RangeStarts.Enqueue(request.From ?? -1);
            IfRanges.Enqueue(request.IfRange);
            Answer(request, stream);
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

    private static Request ReadRequest(Stream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && stream.Read(one, 0, 1) == 1)
            head.Append((char)one[0]);
        long? from = null;
        string? ifRange = null;
        foreach (var line in head.ToString().Split("\r\n"))
        {
            if (line.StartsWith("Range: bytes=", StringComparison.OrdinalIgnoreCase))
                from = long.Parse(line[13..].TrimEnd('-'), CultureInfo.InvariantCulture);
            if (line.StartsWith("If-Range: ", StringComparison.OrdinalIgnoreCase))
                ifRange = line[10..].Trim();
        }
        return new Request(from, ifRange);
    }

    public static void Write(Stream stream, string statusLine, string headers, ReadOnlySpan<byte> body)
    {
        var head = $"HTTP/1.1 {statusLine}\r\nConnection: close\r\n{headers}\r\n";
        stream.Write(Encoding.ASCII.GetBytes(head));
        stream.Write(body);
    }

    /// <summary>The strong validator <see cref="Ranged"/> names its data by unless told otherwise.</summary>
    public const string Tag = "\"v1\"";

    // A server that honours ranges and If-Range; cutAfter stops the body after that many bytes. Another file's
    // validator in If-Range gets the whole new file (200); ignoreIfRange makes a server that sends the range anyway.
    public static Action<Request, Stream> Ranged(byte[] data, int? cutAfter = null, string validatorHeader = "ETag: " + Tag, bool ignoreIfRange = false) => (request, stream) =>
    {
        // The validator a client would keep: the last header given (a Last-Modified after a weak ETag, say).
        var last = validatorHeader.Split("\r\n")[^1];
        var current = last[(last.IndexOf(':', StringComparison.Ordinal) + 1)..].Trim();
        if (request.IfRange is { } asked && asked != current && !ignoreIfRange)
        {
            Write(stream, "200 OK", $"{validatorHeader}\r\nContent-Length: {data.Length}\r\n", cutAfter is { } part ? data.AsSpan(0, part) : data);
            return;
        }
        var start = request.From ?? 0;
        if (start >= data.Length && data.Length > 0)
        {
            Write(stream, "416 Range Not Satisfiable", $"Content-Range: bytes */{data.Length}\r\nContent-Length: 0\r\n", []);
            return;
        }
        var body = data.AsSpan((int)start);
        var range = data.Length == 0 ? $"bytes */0" : $"bytes {start}-{data.Length - 1}/{data.Length}";
        var head = $"{validatorHeader}\r\nContent-Range: {range}\r\nContent-Length: {body.Length}\r\n";
        Write(stream, "206 Partial Content", head, cutAfter is { } cut ? body[..cut] : body);
    };

    // A server that answers every request with the whole body.
    public static Action<Request, Stream> Whole(byte[] data) => (_, stream) =>
        Write(stream, "200 OK", $"Content-Length: {data.Length}\r\n", data);

    public void Dispose()
    {
        m_stop.Cancel();
        m_listener.Stop();
        m_stop.Dispose();
    }
}
