using System.Globalization;
using System.Net;
using System.Net.Http;

namespace Engine;

/// <summary>Reads the lengths of HTTP responses: Content-Length, Content-Range, and the resource's total size.</summary>
public static class HttpRanges
{
    /// <summary>Parses a Content-Length value: decimal digits only, no sign.</summary>
    public static bool TryParseContentLength(string? text, out long length)
    {
        length = -1;
        var t = text?.Trim();
        return !string.IsNullOrEmpty(t) && t.All(char.IsAsciiDigit)
            && long.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out length);
    }

    /// <summary>Parses a Content-Range value "bytes first-last/total"; an unknown part ("*") gives -1.</summary>
    /// <remarks>"bytes */1000" (the answer to a range past the end) gives first and last -1 and total 1000.</remarks>
    public static bool TryParseContentRange(string? text, out long first, out long last, out long total)
    {
        first = last = total = -1;
        var t = text?.Trim();
        if (t is null || !t.StartsWith("bytes ", StringComparison.OrdinalIgnoreCase))
            return false;
        var rest = t[6..].Trim();
        var slash = rest.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0)
            return false;
        var range = rest[..slash].Trim();
        var size = rest[(slash + 1)..].Trim();
        if (size != "*" && !TryParseContentLength(size, out total))
            return false;
        if (range == "*")
            return total >= 0;
        var dash = range.IndexOf('-', StringComparison.Ordinal);
        if (dash <= 0 || !TryParseContentLength(range[..dash], out first) || !TryParseContentLength(range[(dash + 1)..], out last) || last < first)
        {
            first = last = total = -1;
            return false;
        }
        if (total >= 0 && last >= total)
        {
            first = last = total = -1;
            return false;
        }
        return true;
    }

    /// <summary>The whole resource's size: Content-Length of a 200 answer, the total of a 206 answer's Content-Range; false otherwise.</summary>
    public static bool TryGetTotalLength(HttpResponseMessage response, out long total)
    {
        ArgumentNullException.ThrowIfNull(response);
        total = -1;
        var headers = response.Content.Headers.NonValidated;
        if (response.StatusCode == HttpStatusCode.OK)
            return headers.TryGetValues("Content-Length", out var length) && TryParseContentLength(length.ToString(), out total);
        if (response.StatusCode == HttpStatusCode.PartialContent)
            return headers.TryGetValues("Content-Range", out var range) && TryParseContentRange(range.ToString(), out _, out _, out total) && total >= 0;
        return false;
    }
}
