using System.Globalization;
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using Engine;

namespace Vek;

// The exchange: range request, response checks, chunk writes with the trailer, the move to the target.
public sealed partial class HttpDownloadTask
{
    public void StartWithHttpURL(HttpURL? url)
    {
        _ = url;
        Interlocked.Exchange(ref m_finishPosted, 0);
        if (m_error is not null || m_webRequest is null)
        {
            m_error ??= new Error { Domain = ErrorDomain.Http, Code = ErrorCode.HttpBadUrl, Description = "The request could not be built" };
            SendFinishMsg();
            return;
        }
        // Ranges go out as 32-bit offsets: files of 2 GiB or more are refused when their size arrives.
        m_webRequest.Headers.Range = new RangeHeaderValue((int)m_writedBytes, null);
        m_askedFrom = m_writedBytes;
        // Only the same file may be appended to: a server whose file changed answers 200 with all of it instead.
        if (m_writedBytes > 0 && m_validator is not null)
            m_webRequest.Headers.TryAddWithoutValidation("If-Range", m_validator);
        var headersTimeout = m_webRequest.Options.TryGetValue(HttpUtil.TimeoutOption, out var t) ? t : HttpTransport.DefaultHeadersTimeout;
        WorkerThreads.Start(() => RunAsync(headersTimeout), OnWorkerFailure);
    }

    private async Task RunAsync(TimeSpan headersTimeout)
    {
        using var deadline = new CancellationTokenSource(HttpUtil.TransferDeadline);
        var url = m_webRequest!.RequestUri;
        Error Failure(HttpTransportException ex) =>
            deadline.IsCancellationRequested ? HttpUtil.DeadlineError($"The download of {url}") : HttpUtil.GenHttpError(ex);
        try
        {
            m_response = await HttpUtil.Transport.SendAsync(m_webRequest!, headersTimeout, deadline.Token).ConfigureAwait(false);
        }
        catch (HttpTransportException ex)
        {
            Clean();
            m_error = Failure(ex);
            SendFinishMsg();
            return;
        }
        if (!AdjustFilesizeFromResponse())
        {
            SendFinishMsg();
            return;
        }
        if (m_totalBytes == 0)
        {
            FinishEmpty();
            SendFinishMsg();
            return;
        }
        m_stream = new HttpBodyReader(m_response, HttpUtil.BodyReadTimeout);
        while (true)
        {
            int count;
            try
            {
                count = await m_stream.ReadAsync(m_byteBuffer.AsMemory(0, MaxRead), deadline.Token).ConfigureAwait(false);
            }
            catch (HttpTransportException ex)
            {
                Clean();
                // What arrived stays in the partial file for a resume.
                m_error = Failure(ex);
                SendFinishMsg();
                return;
            }
            if (count <= 0)
            {
                EndDownload();
                SendFinishMsg();
                return;
            }
            if (!ReadData(count))
            {
                SendFinishMsg();
                return;
            }
        }
    }

    private void OnWorkerFailure(Exception ex)
    {
        // Whatever escaped the worker still ends in one finish, as an unknown transport failure.
        m_error ??= HttpUtil.GenHttpError(ex);
        SendFinishMsg();
    }

    /// <summary>Takes the total from the answer; false, with the error recorded, when the answer cannot be resumed into.</summary>
    public bool AdjustFilesizeFromResponse()
    {
        var response = m_response!;
        var headers = response.Content.Headers.NonValidated;
        long total;
        long start = 0;
        var validator = ValidatorOf(response);
        if (response.StatusCode == HttpStatusCode.OK)
        {
            var length = headers.TryGetValues("Content-Length", out var values) ? values.ToString() : null;
            if (string.IsNullOrWhiteSpace(length))
            {
                // Without a length neither the progress, the trailer nor the end of the body can be checked.
                var form = response.Headers.TransferEncodingChunked == true ? "chunked" : "close-delimited";
                return RecordHttpError(-1, $"Content-Length is null: the server sent a {form} answer, which a download does not read; serve the file with a Content-Length");
            }
            if (!HttpRanges.TryParseContentLength(length, out total))
                return RecordHttpError(-1, $"Content-Length is not a byte count: {length}");
            // A whole body starts at byte 0, whatever was written before.
            m_writedBytes = 0;
            DeleteMidFile();
        }
        else if (response.StatusCode == HttpStatusCode.PartialContent)
        {
            var range = headers.TryGetValues("Content-Range", out var values) ? values.ToString() : null;
            if (range is null || range.Split('/').Length != 2)
                return RecordHttpError(-1, "Content-Range is null");
            var totalText = range.Split('/')[1].Trim();
            if (!HttpRanges.TryParseContentLength(totalText, out total))
                return RecordHttpError(-1, $"Content-Range total is not a byte count: {range}");
            if (!HttpRanges.TryParseContentRange(range, out start, out _, out _))
                return RecordHttpError(-1, $"Content-Range is not a byte range: {range}");
            // A server that ignored If-Range still names the file it sent: another validator is another file.
            if (m_writedBytes > 0 && m_validator is not null && validator is not null && validator != m_validator)
            {
                m_writedBytes = 0;
                m_totalBytes = 0;
                DeleteMidFile();
                return RecordHttpError(-1, $"The file changed on the server since the partial download began (it was {m_validator}, now {validator}); the partial file is dropped and the next try starts from byte 0");
            }
        }
        else
        {
            if ((int)response.StatusCode == 416)
                DeleteMidFile();
            return RecordHttpError((int)response.StatusCode, response.ReasonPhrase ?? response.StatusCode.ToString());
        }
        if (total > int.MaxValue)
            return RecordHttpError(-1, string.Create(CultureInfo.InvariantCulture, $"The file has {total} bytes: downloads of 2 GiB or more are not supported"));
        var sizeChanged = total != m_totalBytes && m_writedBytes > 0;
        var previousTotal = m_totalBytes;
        if (total != m_totalBytes)
        {
            m_writedBytes = 0;
            DeleteMidFile();
            m_totalBytes = total;
        }
        if (start != m_writedBytes)
        {
            // Bytes from another offset would be written at W: drop the partial file so the next try starts clean.
            m_writedBytes = 0;
            m_totalBytes = 0;
            DeleteMidFile();
            return RecordHttpError(-1, sizeChanged
                ? string.Create(CultureInfo.InvariantCulture, $"The file's size changed on the server ({previousTotal} bytes, now {total}); the partial file is dropped and the next try starts from byte 0")
                : string.Create(CultureInfo.InvariantCulture, $"The server sent bytes from {start} when bytes from {m_askedFrom} were asked for; the partial file is dropped and the next try starts from byte 0"));
        }
        if (m_writedBytes == 0)
        {
            // The first answer of this file: its validator guards every later resume.
            m_validator = validator;
            try
            {
                SaveValidator();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return RecordHttpError(-1, ex.Message);
            }
        }
        return true;
    }

    // A strong ETag, else Last-Modified; a weak ETag may not be used in If-Range.
    private static string? ValidatorOf(HttpResponseMessage response)
    {
        var headers = response.Headers.NonValidated;
        if (headers.TryGetValues("ETag", out var tags))
        {
            var tag = tags.ToString().Trim();
            if (tag.StartsWith('"'))
                return tag;
        }
        var content = response.Content.Headers.NonValidated;
        if (content.TryGetValues("Last-Modified", out var modified))
        {
            var date = modified.ToString().Trim();
            if (date.Length > 0)
                return date;
        }
        return null;
    }

    private bool ReadData(int count)
    {
        try
        {
            if (m_writedBytes + count > m_totalBytes)
                return RecordHttpError(-1, string.Create(CultureInfo.InvariantCulture, $"Server sent more than the {m_totalBytes} bytes announced"));
            m_midFile ??= new FileStream(m_midFilePath!, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            m_midFile.Seek(m_writedBytes, SeekOrigin.Begin);
            m_writedBytes += count;
            AppendTail(m_byteBuffer, count);
            // One write and one flush: the file on disk always ends with a valid trailer.
            m_midFile.Write(m_byteBuffer, 0, count + FileTailLength);
            m_midFile.Flush();
            CaculProcess();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return RecordHttpError(-1, ex.Message);
        }
    }

    public void EndDownload()
    {
        if (m_writedBytes != m_totalBytes)
        {
            RecordHttpError(-1, "Server disconnect");
            return;
        }
        try
        {
            var file = m_midFile ?? new FileStream(m_midFilePath!, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            file.Flush();
            file.SetLength(m_totalBytes);
            file.Dispose();
            m_midFile = null;
            File.Move(m_midFilePath!, m_filePath!, overwrite: true);
            DeleteValidator();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            RecordHttpError(-1, ex.Message);
        }
    }

    // An empty resource has no chunk and so no partial file: it ends as an empty target.
    private void FinishEmpty()
    {
        try
        {
            DeleteMidFile();
            File.WriteAllBytes(m_filePath!, []);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            RecordHttpError(-1, ex.Message);
        }
    }

    public void CaculProcess()
    {
        var percent = (int)((double)m_writedBytes / m_totalBytes * 100.0);
        if (percent == m_curProcess)
            return;
        m_curProcess = percent;
        PostProgress(m_writedBytes, m_totalBytes);
    }
}
