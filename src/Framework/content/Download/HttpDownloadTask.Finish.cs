namespace Vek;

// Finishing: error records, clean-up, the run-loop messages and the main-thread end of the task.
public sealed partial class HttpDownloadTask
{
    /// <summary>Records a task failure (domain 0) and returns false, so checks can fail in one line.</summary>
    public bool RecordHttpError(int code, string text)
    {
        m_error = new Error { Code = code, Description = text };
        return false;
    }

    public void Clean()
    {
        try
        {
            m_midFile?.Dispose();
        }
        catch (IOException)
        {
            // The chunks are flushed one by one; a failing close loses nothing written.
        }
        m_midFile = null;
        m_stream?.Dispose();
        m_stream = null;
        m_response?.Dispose();
        m_response = null;
        m_webRequest?.Dispose();
        m_webRequest = null;
    }

    public void SendFinishMsg()
    {
        if (Interlocked.Exchange(ref m_finishPosted, 1) == 1)
            return;
        Clean();
        HttpRunLoopParam.SendFinishMsg(this);
    }

    private void PostProgress(long current, long total) =>
        HttpRunLoopParam.SendProgressMsg(this, current, total);

    public void OnDownloadTaskFinish()
    {
        if (m_rawRequest is not null)
        {
            m_rawRequest.MoveNextCandidateHost();
            if (m_rawRequest.CurCandidateURL() is not null && HttpUtil.IsHostError(m_error))
            {
                StartUseCandidate();
                return;
            }
        }
        m_onTaskFinish?.Invoke(this, m_error);
    }

    public void OnDowloadTaskProgress(int current, int total) => m_onTaskProgress?.Invoke(this, current, total);

    public void StartUseCandidate()
    {
        // The written count stays, so the range continues on the next host.
        if (m_rawRequest is null)
            return;
        m_webRequest = HttpUtil.GenCandidateHttpWebRequest(m_rawRequest, out m_error);
        StartWithHttpURL(m_rawRequest.CurCandidateURL());
    }
}
