using Fields = System.Collections.Generic.Dictionary<string, string>;

namespace Velmora.Framework;

/// <summary>A web client that fetches a text. It takes fields but does not send them.</summary>
public sealed class AsyncWebRequest : RequestQueue<AsyncWebRequest, AsyncWebRequest.PostObject>
{
    /// <summary>Seconds.</summary>
    public const int TIMEOUT = 40;

    /// <summary>No certificate file of our own: the platform's standard validation holds.</summary>
    public const string CERT_PATH = "";

    public enum Method
    {
        GET,
        POST,
    }

    public static void Post(string url, Fields? fields, Action<int, string>? callback) =>
        Enqueue(new PostObject(url, Method.POST, fields, callback));

    public static void Get(string url, Fields? fields, Action<int, string>? callback) =>
        Enqueue(new PostObject(url, Method.GET, fields, callback));

    protected override IEnumerator<Wait> Transfer(PostObject request)
    {
        request.loadTime = NowInMilliseconds;
        using var transfer = new WebTransfer(request.m_url, request.m_method == Method.POST ? new FormUrlEncodedContent([]) : null);
        yield return transfer.Finish(TimeSpan.FromSeconds(TIMEOUT));
        if (!transfer.IsDone)
            transfer.State.errorMessage = "Timeout";

        var status = StatusOf(transfer);
        request.m_callBackString?.Invoke((int)status, status == HttpStatus.Ok ? transfer.Text : "");
    }

    /// <summary>
    /// What one exchange left: the request, its answer (both disposed once it is over; their status and headers stay readable),
    /// and why it failed. Each stays empty until the exchange gets so far.
    /// </summary>
    public sealed class RequestState
    {
        public HttpRequestMessage? webRequest;
        public HttpResponseMessage? webResponse;
        public string? errorMessage;
    }

    /// <summary>One request.</summary>
    public sealed record PostObject(string m_url, Method m_method, Fields? m_param, Action<int, string>? m_callBackString)
    {
        /// <summary>When the transfer started, in milliseconds.</summary>
        public long loadTime { get; set; }

        public DateTime createTime { get; } = Clock.Now;
    }
}
