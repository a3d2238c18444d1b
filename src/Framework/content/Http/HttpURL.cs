/*
 * Splits an address into host, port and scheme flag, and keeps those parts in step with the full
 * text when the host is swapped. Parse fills the fields from text, and ReplaceHostWithPort puts
 * another host into an address already parsed. Both finish an IP host through IPV6CheckAndRelpace,
 * which may exchange it for the address the IPV6Util probe returns. The property setters change
 * one field alone and do not rebuild the others.
 */
namespace Vek;

/// <summary>A URL split into the parts the client rewrites: host, port, host-with-port, scheme.</summary>
public class HttpURL
{
    public string m_url = string.Empty;
    public string m_host = string.Empty;
    public string m_hostWithPort = string.Empty;
    public string m_port = string.Empty;
    public bool m_isIP;
    public bool m_isHttps;

    public HttpURL() { }

    public HttpURL(string url) => Parse(url);

    public string Url { get => m_url; set => m_url = value ?? string.Empty; }
    public string Host { get => m_host; set => m_host = value ?? string.Empty; }
    public string Port { get => m_port; set => m_port = value ?? string.Empty; }
    public string HostWithPort { get => m_hostWithPort; set => m_hostWithPort = value ?? string.Empty; }
    public bool IsIP { get => m_isIP; set => m_isIP = value; }
    public bool IsHttps { get => m_isHttps; set => m_isHttps = value; }

    public void Parse(string url)
    {
        m_url = url ?? string.Empty;
        m_isIP = false;
        const string Https = "https://";
        const string Http = "http://";
        var at = m_url.IndexOf(Https, StringComparison.Ordinal);
        var start = -1;
        if (at >= 0)
        {
            m_isHttps = true;
            start = at + Https.Length;
        }
        else
        {
            m_isHttps = false;
            at = m_url.IndexOf(Http, StringComparison.Ordinal);
            if (at >= 0)
                start = at + Http.Length;
        }
        // Neither scheme was found: the text stays in m_url, but the parts are emptied so that
        // nothing from an earlier parse remains.
        if (start < 0)
        {
            m_host = m_hostWithPort = m_port = string.Empty;
            return;
        }
        var end = m_url.IndexOf('/', start);
        m_hostWithPort = end < 0 ? m_url[start..] : m_url[start..end];
        SplitHostWithPort(m_hostWithPort, out m_host, out m_port);
        m_isIP = IPV6Util.IsIP(m_host);
        if (m_isIP)
            IPV6CheckAndRelpace();
    }

    public void ReplaceHostWithPort(string hostWithPort)
    {
        ArgumentNullException.ThrowIfNull(hostWithPort);
        SplitHostWithPort(hostWithPort, out m_host, out m_port);
        m_isIP = IPV6Util.IsIP(m_host);
        var old = m_hostWithPort;
        m_hostWithPort = JoinHostWithPort(m_host, m_port);
        // String.Replace throws on an empty search text, so an address without a parsed host keeps
        // its m_url and only the parts change.
        if (old.Length > 0)
            m_url = m_url.Replace(old, m_hostWithPort, StringComparison.Ordinal);
        if (m_isIP)
            IPV6CheckAndRelpace();
    }

    public void IPV6CheckAndRelpace()
    {
        IPV6Util.GetIpType(m_host, m_port, out var newHost, out _);
        // An unchanged host means the probe offered no other address, so the text needs no
        // rewriting.
        if (string.Equals(newHost, m_host, StringComparison.Ordinal))
            return;
        var old = m_hostWithPort;
        m_host = newHost;
        m_hostWithPort = JoinHostWithPort(m_host, m_port);
        if (old.Length > 0)
            m_url = m_url.Replace(old, m_hostWithPort, StringComparison.Ordinal);
    }

    public override string ToString() => m_url;

    private static void SplitHostWithPort(string hostWithPort, out string host, out string port)
    {
        var colon = hostWithPort.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0)
        {
            host = hostWithPort;
            port = string.Empty;
        }
        else
        {
            host = hostWithPort[..colon];
            port = hostWithPort[(colon + 1)..];
        }
    }

    private static string JoinHostWithPort(string host, string port) => port.Length == 0 ? host : host + ":" + port;
}
