namespace Vek;

/// <summary>What to fetch: URL, query parameters, method, text body, time-out and candidate hosts.</summary>
public class HttpRequest
{
    public const int DefaultTimeout = 1;

    public string? m_candidateHosts;
    public string[]? m_candidateHostArray;
    public int m_nextCandidateHostIndex;
    public HttpURL? m_curCandiateURL;
    public HttpURL m_httpURL;
    public int m_timeout = DefaultTimeout;
    public string m_httpMethod = "GET";
    public string? m_httpBody;
    public Dictionary<string, string> m_mapParams;
    public bool m_isDirty;

    // The URL as set, without parameters: rebuilding from it keeps a second GetFinalURL after more AddParam calls from repeating the earlier pairs.
    private string m_baseUrl;

    public HttpRequest(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        m_mapParams = new Dictionary<string, string>();
        m_isDirty = true;
        m_baseUrl = url;
        m_httpURL = new HttpURL(url);
    }

    public int Timeout
    {
        get => m_timeout;
        set
        {
            if (value <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Give the request a time-out of at least 1 second.");
            m_timeout = value;
        }
    }

    public string HttpMethod { get => m_httpMethod; set => m_httpMethod = value ?? "GET"; }

    public string? HttpBody { get => m_httpBody; set => m_httpBody = value; }

    public string? CandidateHosts
    {
        get => m_candidateHosts;
        set
        {
            m_candidateHosts = value;
            if (value is not null)
                m_candidateHostArray = value.Split('#');
        }
    }

    public void AddParam(string? key, string? value)
    {
        if (key is null || value is null)
            return;
        m_isDirty = true;
        m_mapParams.Add(key, value);
    }

    public void SetUrl(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        m_isDirty = true;
        m_baseUrl = url;
        m_httpURL.Parse(url);
    }

    public HttpURL GetURL() => m_httpURL;

    public void SetPostMethod() => m_httpMethod = "POST";

    public void SetGetMethod() => m_httpMethod = "GET";

    public HttpURL? CurCandidateURL() => m_curCandiateURL;

    public HttpURL GetFinalURL()
    {
        if (!m_isDirty)
            return m_httpURL;
        var parameters = ToParamsUrl();
        var url = m_baseUrl;
        if (parameters.Length > 0)
            url = url.Contains('?', StringComparison.Ordinal) ? url + "&" + parameters : url + "?" + parameters;
        m_httpURL.Parse(url);
        m_isDirty = false;
        return m_httpURL;
    }

    // Each key and value is percent-encoded, so "&", "#", spaces or non-ASCII text cannot add parameters or cut the URL.
    public string ToParamsUrl()
    {
        if (m_mapParams.Count == 0)
            return string.Empty;
        return string.Join("&", m_mapParams.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value)));
    }

    public void MoveNextCandidateHost()
    {
        if (m_candidateHostArray is { } hosts && m_nextCandidateHostIndex < hosts.Length)
        {
            m_curCandiateURL ??= new HttpURL(GetFinalURL().m_url);
            m_curCandiateURL.ReplaceHostWithPort(hosts[m_nextCandidateHostIndex]);
            m_nextCandidateHostIndex++;
            return;
        }
        m_curCandiateURL = null;
    }
}
