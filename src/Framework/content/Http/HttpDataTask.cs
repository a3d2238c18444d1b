using System.Net.Http;
using System.Text;
using Engine;

namespace Vek;

/// <summary>Runs one exchange off the main thread and answers (text, <see cref="Error"/>) once on it, through the run loop.</summary>
public class HttpDataTask
{
    public const int BufferSize = 8192;

    private static readonly UTF8Encoding s_strictUtf8 = new(false, true);

    public HttpRequestMessage? m_webRequest;
    public HttpResponseMessage? m_webResponse;
    public HttpBodyReader? m_responseStream;
    public OnDataTaskFinish? m_onTaskFinish;
    public byte[]? m_byteBuffer;
    public MemoryStream? m_ms;
    public Error? m_error;
    public HttpRequest? m_rawRequest;
    public HttpURL? m_curURL;

    // Cancelling it aborts the exchange in flight.
    private CancellationTokenSource? m_abort;

    private static int s_inFlight;

    /// <summary>Exchanges started whose answer has not been handed to the run loop yet.</summary>
    internal static int InFlight => Volatile.Read(ref s_inFlight);

    public OnDataTaskFinish? OnTaskFinishCallback { set => m_onTaskFinish = value; }

    public void Start(HttpRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // Workers cannot create the run loop, so make sure it exists while still on the main thread.
        if (EngineThread.IsMain)
            _ = Runloop.Instance;
        m_rawRequest = request;
        m_webRequest = HttpUtil.GenHttpWebRequest(request, out m_error);
        StartWithHttpURL(request.GetFinalURL());
    }

    public void StartWithHttpURL(HttpURL url)
    {
        ArgumentNullException.ThrowIfNull(url);
        m_curURL = url;
        m_abort = new CancellationTokenSource();
        var abort = m_abort.Token;
        Interlocked.Increment(ref s_inFlight);
        WorkerThreads.Start(() => ThreadTask(abort), OnWorkerFailure);
    }

    public void StartUseCandidate()
    {
        var request = m_rawRequest ?? throw new InvalidOperationException("Start the task with a request before switching it to a candidate host.");
        var url = request.m_curCandiateURL ?? throw new InvalidOperationException("No candidate host is left: call MoveNextCandidateHost first and check CurCandidateURL.");
        m_webRequest = HttpUtil.GenCandidateHttpWebRequest(request, out m_error);
        StartWithHttpURL(url);
    }

    private async Task ThreadTask(CancellationToken abort)
    {
        try
        {
            if (m_error is null && m_webRequest is { } message)
                await Exchange(message, abort).ConfigureAwait(false);
        }
        catch (Exception ex)
        {
            // Whatever fails here, the caller still gets its one answer.
            m_error = HttpUtil.GenHttpError(ex);
        }
        try
        {
            HttpRunLoopParam.SendDataTaskFinishMsg(this);
        }
        finally
        {
            Interlocked.Decrement(ref s_inFlight);
        }
    }

    private async Task Exchange(HttpRequestMessage message, CancellationToken abort)
    {
        var timeout = message.Options.TryGetValue(HttpUtil.TimeoutOption, out var t) ? t : HttpTransport.DefaultHeadersTimeout;
        using var deadline = new CancellationTokenSource(HttpUtil.TransferDeadline);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(abort, deadline.Token);
        try
        {
            await Exchange(message, timeout, either.Token).ConfigureAwait(false);
        }
        catch (HttpTransportException) when (deadline.IsCancellationRequested && !abort.IsCancellationRequested)
        {
            m_error = HttpUtil.DeadlineError($"{message.Method} {message.RequestUri}");
        }
    }

    private async Task Exchange(HttpRequestMessage message, TimeSpan timeout, CancellationToken abort)
    {
        var response = await HttpUtil.Transport.SendAsync(message, timeout, abort).ConfigureAwait(false);
        m_webResponse = response;
        if (!response.IsSuccessStatusCode)
        {
            // An error status is a failure; its body is not read.
            var status = (int)response.StatusCode;
            m_error = HttpUtil.GenHttpError(HttpTransportStatus.ProtocolError, $"The server answered {status} ({response.ReasonPhrase}) for {message.Method} {message.RequestUri}.", status);
            return;
        }
        m_responseStream = new HttpBodyReader(response, HttpUtil.BodyReadTimeout);
        m_byteBuffer = new byte[BufferSize];
        m_ms = new MemoryStream();
        while (true)
        {
            var count = await m_responseStream.ReadAsync(m_byteBuffer, abort).ConfigureAwait(false);
            if (count <= 0)
                return;
            m_ms.Write(m_byteBuffer, 0, count);
        }
    }

    private void OnWorkerFailure(Exception ex)
    {
        // Only reached when posting the finish itself failed (the run loop is gone): nobody is left to answer.
        ConsoleLog.Warning(HttpLogMask.Apply($"HttpDataTask: the answer for {m_curURL} could not reach the main thread: {ex.Message}"));
    }

    public void OnTaskFinish()
    {
        var request = m_rawRequest;
        request?.MoveNextCandidateHost();
        if (request?.CurCandidateURL() is not null && HttpUtil.IsHostError(m_error))
        {
            Clean();
            StartUseCandidate();
            return;
        }
        NotifyFinish();
        Clean();
    }

    public void NotifyFinish()
    {
        var callback = m_onTaskFinish;
        if (callback is null)
            return;
        callback(this, DecodeBody(), m_error);
    }

    private string? DecodeBody()
    {
        // A body cut short by a failure is not an answer.
        if (m_ms is null || m_error is not null)
            return null;
        try
        {
            return s_strictUtf8.GetString(m_ms.GetBuffer(), 0, (int)m_ms.Length);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    public void Clean()
    {
        m_responseStream?.Dispose();
        m_webResponse?.Dispose();
        m_ms?.Dispose();
        if (m_abort is { } abort)
        {
            abort.Cancel();
            abort.Dispose();
        }
        m_webRequest?.Dispose();
        m_abort = null;
        m_webRequest = null;
        m_webResponse = null;
        m_responseStream = null;
        m_ms = null;
        m_byteBuffer = null;
        m_error = null;
    }
}
