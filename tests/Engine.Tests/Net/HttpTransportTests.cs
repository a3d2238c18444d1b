/*
 * Runs HttpTransport against a small local server, RawHttpServer, whose handlers write raw
 * responses, so that ranges, stalls and headers can be controlled exactly. A request goes through
 * CreateRequest, SendAsync and then OpenBody, which reads the content with its own timeout.
 * HttpRanges gets the total size from the response headers. Where no network is wanted,
 * CannedHandler takes its place below the transport. The shared transport is static, so the test
 * that replaces it also resets it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Net;

public sealed class HttpTransportTests : IDisposable
{
    private static readonly byte[] Resource = Encoding.ASCII.GetBytes("0123456789");
    private readonly HttpTransport m_transport = new();

    public void Dispose() => m_transport.Dispose();

    // Serves Resource whole, or from the asked byte to the end with 206 and a Content-Range.
    private static Task ServeResource(RawHttpServer.Request request, Stream stream, CancellationToken _)
    {
        var range = request.Header("Range");
        if (range is null)
            return RawHttpServer.Answer(stream, $"HTTP/1.1 200 OK\nContent-Length: {Resource.Length}", Resource);
        // Handles only open-ended ranges: "bytes=4-" becomes 4, while "bytes=2-5" would fail to
        // parse.
        var from = int.Parse(range["bytes=".Length..].TrimEnd('-'), System.Globalization.CultureInfo.InvariantCulture);
        var part = Resource[from..];
        // Content-Length counts the part and Content-Range ends with the whole size: from byte 4
        // that is 6 and "bytes 4-9/10".
        return RawHttpServer.Answer(stream, $"HTTP/1.1 206 Partial Content\nContent-Length: {part.Length}\nContent-Range: bytes {from}-{Resource.Length - 1}/{Resource.Length}", part);
    }

    [Fact]
    public async Task Range_requests_resume_from_a_byte_and_the_total_comes_from_either_length_header()
    {
        using var server = new RawHttpServer(ServeResource);

        using var whole = await m_transport.SendAsync(HttpTransport.CreateRequest(HttpMethod.Get, server.Url("/f")), TimeSpan.FromSeconds(10));
        using var wholeBody = m_transport.OpenBody(whole);
        // The first body is read to its end before the next request, because only then can the
        // connection be used again; the count of one connection below depends on it.
        var all = await wholeBody.ReadToEndAsync();
        using var rest = await m_transport.SendAsync(HttpTransport.CreateRequest(HttpMethod.Get, server.Url("/f"), rangeFrom: 4), TimeSpan.FromSeconds(10));
        using var restBody = m_transport.OpenBody(rest);

        Assert.True(HttpRanges.TryGetTotalLength(whole, out var total));
        Assert.Equal(10, total);
        Assert.Equal(Resource, all);
        Assert.Equal(HttpStatusCode.PartialContent, rest.StatusCode);
        // Here the Content-Length is 6, so a total of 10 can only come from the Content-Range.
        Assert.True(HttpRanges.TryGetTotalLength(rest, out var restTotal));
        Assert.Equal(10, restTotal);
        Assert.Equal("456789"u8.ToArray(), await restBody.ReadToEndAsync());
        Assert.Equal("bytes=4-", server.Requests[1].Header("Range"));
        Assert.Equal(1, server.Connections);
    }

    /// <summary>
    /// In the expected values -1 means not known. A "*" leaves only its own part unknown, but
    /// malformed text makes all three -1: no total part, first after last, a last byte not below
    /// the total, or a unit other than bytes.
    /// </summary>
    [Theory]
    [InlineData("bytes 0-99/1000", 0L, 99L, 1000L)]
    [InlineData("bytes 24576-99999/100000", 24576L, 99999L, 100000L)]
    [InlineData("bytes */1000", -1L, -1L, 1000L)]
    [InlineData("bytes 0-99/*", 0L, 99L, -1L)]
    [InlineData("bytes 0-99", -1L, -1L, -1L)]
    [InlineData("bytes 99-0/1000", -1L, -1L, -1L)]
    [InlineData("bytes 0-1000/1000", -1L, -1L, -1L)]
    [InlineData("items 0-1/2", -1L, -1L, -1L)]
    [InlineData(null, -1L, -1L, -1L)]
    public void Content_ranges_parse_strictly(string? text, long first, long last, long total)
    {
        var ok = HttpRanges.TryParseContentRange(text, out var f, out var l, out var t);

        Assert.Equal(first >= 0 || total >= 0, ok);
        Assert.Equal((first, last, total), (f, l, t));
        Assert.False(HttpRanges.TryParseContentLength("-5", out _));
        Assert.True(HttpRanges.TryParseContentLength(" 42 ", out var length));
        Assert.Equal(42, length);
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out_on_the_headers()
    {
        // The handler writes nothing and waits until the server stops it, so the client never sees
        // a status line.
        using var server = new RawHttpServer((_, _, stop) => Task.Delay(Timeout.Infinite, stop));

        var ex = await Assert.ThrowsAsync<HttpTransportException>(() =>
            m_transport.SendAsync(HttpTransport.CreateRequest(HttpMethod.Get, server.Url()), TimeSpan.FromMilliseconds(100)));

        Assert.Equal(HttpFailureKind.Timeout, ex.Kind);
    }

    [Fact]
    public async Task A_body_that_stalls_times_out_on_its_next_read_after_the_bytes_that_came()
    {
        using var server = new RawHttpServer(async (_, stream, stop) =>
        {
            // Promises 100 bytes and sends 10, then keeps the connection open, so the reader waits
            // instead of seeing the end.
            await RawHttpServer.Answer(stream, "HTTP/1.1 200 OK\nContent-Length: 100", Resource);
            await Task.Delay(Timeout.Infinite, stop);
        });
        // Only the body has a short limit; the headers get 10 s below, so the timeout caught must
        // come from a read.
        m_transport.ReadTimeout = TimeSpan.FromMilliseconds(100);

        using var response = await m_transport.SendAsync(HttpTransport.CreateRequest(HttpMethod.Get, server.Url()), TimeSpan.FromSeconds(10));
        using var body = m_transport.OpenBody(response);
        var buffer = new byte[HttpTransport.BufferSize];
        var got = 0;
        var ex = await Assert.ThrowsAsync<HttpTransportException>(async () =>
        {
            // The loop has no exit of its own: it ends when ReadAsync throws, and got then holds
            // the bytes that arrived before the stall.
            while (true)
                got += await body.ReadAsync(buffer);
        });

        Assert.Equal(HttpFailureKind.Timeout, ex.Kind);
        Assert.Equal(Resource.Length, got);
        Assert.Equal(Resource.Length, body.BytesRead);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("application/json")]
    public async Task Bodies_go_as_raw_bytes_with_a_length_and_no_content_type_unless_given(string? contentType)
    {
        using var server = new RawHttpServer((_, stream, _) => RawHttpServer.Answer(stream, "HTTP/1.1 200 OK\nContent-Length: 0"));

        using var request = HttpTransport.CreateRequest(HttpMethod.Post, server.Url("/api?k=v"), HttpTransport.TextContent("{\"k\":\"v\"}", contentType));
        using var response = await m_transport.SendAsync(request, TimeSpan.FromSeconds(10));

        var sent = Assert.Single(server.Requests);
        Assert.StartsWith("POST /api?k=v HTTP/1.1", sent.Head, StringComparison.Ordinal);
        // For the null case this requires the header to be absent, although .NET's StringContent
        // would add text/plain by itself.
        Assert.Equal(contentType, sent.Header("Content-Type"));
        // The text {"k":"v"} is 9 ASCII characters and so 9 bytes in UTF-8.
        Assert.Equal("9", sent.Header("Content-Length"));
        Assert.Equal("{\"k\":\"v\"}", Encoding.UTF8.GetString(sent.Body));
    }

    [Fact]
    public async Task A_closed_port_fails_to_connect_and_an_injected_handler_replaces_the_network()
    {
        // Port 0 lets the system pick a free port. Stopping the listener closes it again, so a
        // connection there is refused; the number must be read before Stop.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var fake = new HttpTransport(new CannedHandler());

        var ex = await Assert.ThrowsAsync<HttpTransportException>(() =>
            m_transport.SendAsync(HttpTransport.CreateRequest(HttpMethod.Get, new Uri($"http://127.0.0.1:{port}/")), TimeSpan.FromSeconds(10)));
        // The .invalid domain never resolves, so an answer proves that the injected handler was
        // used.
        using var canned = await fake.SendAsync(HttpTransport.CreateRequest(HttpMethod.Get, new Uri("https://example.invalid/x")));

        Assert.Equal(HttpFailureKind.Connect, ex.Kind);
        Assert.Equal(HttpStatusCode.NotFound, canned.StatusCode);
        Assert.False(HttpRanges.TryGetTotalLength(canned, out _));
    }

    [Fact]
    public async Task The_shared_transport_can_be_replaced_for_tests()
    {
        var fake = new HttpTransport(new CannedHandler());
        HttpTransport.UseShared(fake);
        try
        {
            using var response = await HttpTransport.Shared.SendAsync(HttpTransport.CreateRequest(HttpMethod.Get, new Uri("https://example.invalid/")));
            Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        }
        finally
        {
            // Passing null drops the fake, and the next read of Shared gives another instance. It
            // is done in finally so that a failed assert cannot leave the fake in place.
            HttpTransport.UseShared(null);
        }
        Assert.NotSame(fake, HttpTransport.Shared);
    }

    /// <summary>
    /// Answers each request at once with 404 and an empty body, without opening a socket.
    /// </summary>
    private sealed class CannedHandler : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.NotFound) { RequestMessage = request, Content = new ByteArrayContent([]) });
    }
}
