using Vek;

namespace Framework.Tests.HttpClient;

public sealed class HttpRequestTests
{
    [Theory]
    [InlineData("http://h/a", "", "http://h/a")]
    [InlineData("http://h/a", "a=1|b=2", "http://h/a?a=1&b=2")]
    [InlineData("http://h/a?x=0", "a=1", "http://h/a?x=0&a=1")]
    [InlineData("http://h/a", "k=73_4_1", "http://h/a?k=73_4_1")]
    // Separators, spaces and non-ASCII text stay inside their value.
    [InlineData("http://h/a", "k=x&y#z w|n=é", "http://h/a?k=x%26y%23z%20w&n=%C3%A9")]
    public void Final_url_appends_the_parameters_in_order_and_escapes_them(string url, string pairs, string expected)
    {
        var request = new HttpRequest(url);
        foreach (var pair in pairs.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var at = pair.IndexOf('=', StringComparison.Ordinal);
            request.AddParam(pair[..at], pair[(at + 1)..]);
        }
        Assert.Equal(expected, request.GetFinalURL().Url);
        Assert.False(request.m_isDirty);
    }

    [Fact]
    public void Parameters_added_after_a_final_url_are_not_repeated_and_a_repeated_key_fails()
    {
        var request = new HttpRequest("http://h/a");
        request.AddParam("a", "1");
        request.AddParam(null, "x");
        request.AddParam("y", null);
        _ = request.GetFinalURL();
        request.AddParam("b", "2");
        Assert.Equal("http://h/a?a=1&b=2", request.GetFinalURL().Url);
        Assert.Throws<ArgumentException>(() => request.AddParam("a", "3"));
    }

    [Theory]
    [InlineData("http://h:8080/x", "h", "8080", "h:8080", false)]
    [InlineData("https://h/x", "h", "", "h", true)]
    [InlineData("https://h", "h", "", "h", true)]
    [InlineData("h/x", "", "", "", false)]
    [InlineData("ftp://h/x", "", "", "", false)]
    public void Parse_splits_host_and_port(string url, string host, string port, string hostWithPort, bool https)
    {
        var parsed = new HttpURL(url);
        Assert.Equal((host, port, hostWithPort, https), (parsed.Host, parsed.Port, parsed.HostWithPort, parsed.IsHttps));
    }

    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("255.255.255.255", true)]
    [InlineData("256.1.1.1", false)]
    [InlineData("1.2.3", false)]
    [InlineData("1.2.3.4.5", false)]
    [InlineData("01234.1.1.1", false)]
    [InlineData("a.b.c.d", false)]
    [InlineData("0x7f.0.0.1", false)]
    [InlineData("::1", true)]
    [InlineData("2001:db8:0:0:0:0:0:1", true)]
    [InlineData("fe80::1%eth0", true)]
    [InlineData("::ffff:192.168.0.1", true)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void IsIP_accepts_literal_addresses_only(string host, bool expected) => Assert.Equal(expected, IPV6Util.IsIP(host));

    [Fact]
    public void Candidates_are_each_tried_once_on_the_final_url_then_run_out()
    {
        var request = new HttpRequest("http://a/p") { CandidateHosts = "b#c:81" };
        request.AddParam("q", "1");
        request.MoveNextCandidateHost();
        Assert.Equal("http://b/p?q=1", request.CurCandidateURL()!.Url);
        request.MoveNextCandidateHost();
        Assert.Equal(("http://c:81/p?q=1", "c", "81"), (request.CurCandidateURL()!.Url, request.CurCandidateURL()!.Host, request.CurCandidateURL()!.Port));
        request.MoveNextCandidateHost();
        Assert.Null(request.CurCandidateURL());
        Assert.Equal("http://a/p?q=1", request.GetFinalURL().Url);
    }

    [Theory]
    [InlineData(1, ErrorCode.HttpDNSLookupFailed)]
    [InlineData(15, ErrorCode.HttpDNSLookupFailed)]
    [InlineData(2, ErrorCode.HttpNetworkConnectionLost)]
    [InlineData(3, ErrorCode.HttpNetworkConnectionLost)]
    [InlineData(4, ErrorCode.HttpNetworkConnectionLost)]
    [InlineData(5, ErrorCode.HttpNetworkConnectionLost)]
    [InlineData(8, ErrorCode.HttpNetworkConnectionLost)]
    [InlineData(9, ErrorCode.HttpServerCertificateUntrusted)]
    [InlineData(10, ErrorCode.HttpSecureConnectionFailed)]
    [InlineData(11, ErrorCode.HttpCannotParseResponse)]
    [InlineData(14, ErrorCode.HttpTimeout)]
    [InlineData(16, 0)]
    [InlineData(0, ErrorCode.HttpOtherError)]
    [InlineData(6, ErrorCode.HttpOtherError)]
    [InlineData(12, ErrorCode.HttpOtherError)]
    [InlineData(13, ErrorCode.HttpOtherError)]
    [InlineData(17, ErrorCode.HttpOtherError)]
    public void Transport_statuses_map_to_codes(int status, int code)
    {
        var error = HttpUtil.GenHttpError(status, "x");
        Assert.Equal((code, status, 0), (error.Code, error.NativeCode, error.Domain));
    }

    [Fact]
    public void A_protocol_error_carries_the_server_status_and_unknown_failures_are_status_16()
    {
        Assert.Equal(404, HttpUtil.GenHttpError(7, "x", 404).Code);
        var unknown = HttpUtil.GenHttpError(new InvalidOperationException("boom"));
        Assert.Equal((0, 16, "boom"), (unknown.Code, unknown.NativeCode, unknown.Description));
    }

    [Theory]
    [InlineData(ErrorCode.HttpCannotFindHost, 0, true)]
    [InlineData(ErrorCode.HttpDNSLookupFailed, 1, true)]
    [InlineData(ErrorCode.HttpCannotConnectToHost, 0, true)]
    [InlineData(ErrorCode.HttpNetworkConnectionLost, 4, true)]
    [InlineData(ErrorCode.HttpTimeout, 14, true)]
    [InlineData(ErrorCode.HttpNetworkConnectionLost, 2, false)]
    [InlineData(500, 7, false)]
    public void Host_errors(int code, int native, bool expected) =>
        Assert.Equal(expected, HttpUtil.IsHostError(new Error { Code = code, NativeCode = native }));

    [Fact]
    public void No_error_is_no_host_error() => Assert.False(HttpUtil.IsHostError(null));

    [Fact]
    public void Transport_request_has_a_one_second_time_out_and_posts_a_body_with_no_content_type()
    {
        var request = new HttpRequest("http://h/a");
        using var get = HttpUtil.GenHttpWebRequest(request, out var error);
        Assert.Null(error);
        Assert.Equal(TimeSpan.FromMilliseconds(1000), get!.Options.TryGetValue(HttpUtil.TimeoutOption, out var t) ? t : default);
        Assert.Equal("GET", get.Method.Method);
        Assert.Null(get.Content);

        request.HttpBody = "{}";
        using var post = HttpUtil.GenHttpWebRequest(request, out _);
        Assert.Equal("POST", post!.Method.Method);
        Assert.Null(post.Content!.Headers.ContentType);
    }

    [Theory]
    [InlineData("no scheme", ErrorCode.HttpBadUrl)]
    [InlineData("", ErrorCode.HttpBadUrl)]
    [InlineData("ftp://h/x", ErrorCode.HttpUnsupportURL)]
    public void Bad_addresses_give_an_http_error_and_no_request(string url, int code)
    {
        var built = HttpUtil.GenHttpWebRequest(new HttpRequest(url), out var error);
        Assert.Null(built);
        Assert.Equal((ErrorDomain.Http, code), (error!.Domain, error.Code));
    }
}
