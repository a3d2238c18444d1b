using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;

namespace Vek;

/// <summary>The simple front: GET, form POST in the query string, JSON POST, answering one stored callback.</summary>
public class HttpDefaultRequest
{
    private static readonly JsonWriterOptions s_jsonOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public Action<string?, Error?>? m_handler;

    public static bool NetWrokOpen() => false;

    public void StartGet(string url, Action<string?, Error?>? callback)
    {
        StartTask(new HttpRequest(url), callback);
        ConsoleLog.Warning("http req get: " + HttpLogMask.Apply(url));
    }

    public void StartPost(string url, IEnumerable<KeyValuePair<string, string>>? bodyDic, Action<string?, Error?>? callback)
    {
        var request = new HttpRequest(url);
        request.SetPostMethod();
        if (bodyDic is not null)
        {
            foreach (var pair in bodyDic)
                request.AddParam(pair.Key, pair.Value);
        }
        StartTask(request, callback);
    }

    public void StartPostJson(string url, IEnumerable<KeyValuePair<string, string>>? bodyDic, Action<string?, Error?>? callback)
    {
        var request = new HttpRequest(url);
        request.SetPostMethod();
        var json = ToJson(bodyDic);
        request.HttpBody = json;
        ConsoleLog.Warning("body:" + HttpLogMask.Apply(json));
        StartTask(request, callback);
    }

    public void HttpMsgCallback(HttpDataTask task, string? text, Error? error)
    {
        if (error is not null)
            ConsoleLog.Warning("http recv: " + HttpLogMask.Apply(text));
        m_handler?.Invoke(text, error);
    }

    private void StartTask(HttpRequest request, Action<string?, Error?>? callback)
    {
        var task = new HttpDataTask { OnTaskFinishCallback = HttpMsgCallback };
        m_handler = callback;
        task.Start(request);
    }

    internal static string ToJson(IEnumerable<KeyValuePair<string, string>>? pairs)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, s_jsonOptions))
        {
            writer.WriteStartObject();
            if (pairs is not null)
            {
                foreach (var pair in pairs)
                    writer.WriteString(pair.Key, pair.Value);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
