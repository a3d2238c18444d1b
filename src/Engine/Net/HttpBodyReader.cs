using System.Net.Http;

namespace Engine;

/// <summary>Reads a response body in chunks, each read allowed its own time-out.</summary>
/// <remarks>After a time-out the connection is dropped and the reader cannot go on; start a new request (a range request resumes).</remarks>
public sealed class HttpBodyReader : IDisposable
{
    private readonly HttpResponseMessage m_response;
    private Stream? m_stream;
    private bool m_failed;

    /// <summary>Reads the body of the response, each read allowed <paramref name="readTimeout"/>.</summary>
    public HttpBodyReader(HttpResponseMessage response, TimeSpan readTimeout)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (readTimeout <= TimeSpan.Zero && readTimeout != Timeout.InfiniteTimeSpan)
            throw new ArgumentOutOfRangeException(nameof(readTimeout), readTimeout, "Give each read a positive time-out, or Timeout.InfiniteTimeSpan.");
        m_response = response;
        ReadTimeout = readTimeout;
    }

    /// <summary>The time one read may take.</summary>
    public TimeSpan ReadTimeout { get; }

    /// <summary>Bytes read so far.</summary>
    public long BytesRead { get; private set; }

    /// <summary>Reads up to the buffer's length; 0 at the end of the body.</summary>
    /// <exception cref="HttpTransportException">The read timed out (<see cref="HttpFailureKind.Timeout"/>), was cancelled, or the connection failed.</exception>
    /// <exception cref="InvalidOperationException">An earlier read failed.</exception>
    public async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        if (m_failed)
            throw new InvalidOperationException("An earlier read of this body failed and dropped the connection: start a new request (a range request resumes).");
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        timeout.CancelAfter(ReadTimeout);
        try
        {
            m_stream ??= await m_response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            var count = await m_stream.ReadAsync(buffer, timeout.Token).ConfigureAwait(false);
            BytesRead += count;
            return count;
        }
        catch (Exception ex) when (ex is OperationCanceledException or IOException or HttpRequestException or ObjectDisposedException)
        {
            m_failed = true;
            var timedOut = timeout.IsCancellationRequested && !cancellationToken.IsCancellationRequested;
            throw HttpFailures.Map(ex, $"Reading the body of {m_response.RequestMessage?.RequestUri}", timedOut, cancellationToken.IsCancellationRequested);
        }
    }

    /// <summary>Copies the rest of the body into the destination in <see cref="HttpTransport.BufferSize"/> chunks; returns the bytes copied.</summary>
    /// <exception cref="HttpTransportException">A read timed out, was cancelled, or the connection failed.</exception>
    public async Task<long> CopyToAsync(Stream destination, Action<long>? progress = null, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var buffer = new byte[HttpTransport.BufferSize];
        long copied = 0;
        while (true)
        {
            var count = await ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
            if (count <= 0)
                return copied;
            await destination.WriteAsync(buffer.AsMemory(0, count), cancellationToken).ConfigureAwait(false);
            copied += count;
            progress?.Invoke(copied);
        }
    }

    /// <summary>The rest of the body as bytes.</summary>
    /// <exception cref="HttpTransportException">A read timed out, was cancelled, or the connection failed.</exception>
    public async Task<byte[]> ReadToEndAsync(CancellationToken cancellationToken = default)
    {
        using var memory = new MemoryStream();
        await CopyToAsync(memory, null, cancellationToken).ConfigureAwait(false);
        return memory.ToArray();
    }

    /// <summary>Closes the body stream and the response.</summary>
    public void Dispose()
    {
        m_stream?.Dispose();
        m_response.Dispose();
    }
}
