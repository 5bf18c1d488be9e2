/*
 * Runs web requests from a queue: Post and Get wrap their arguments in an HttpQueue, and Transfer
 * later starts it, waits for its end or the time limit, and hands the result to whichever callback
 * was given. Start picks the body from the request's data, not from its Method. The session cookie
 * passes through PreferencesManager: a successful answer stores it, and GetHeader puts it on later
 * requests that carry a body or form.
 */
using Fields = System.Collections.Generic.Dictionary<string, string>;

namespace Velmora.Framework;

/// <summary>A web client that sends forms and raw bodies, and keeps the server's session cookie.</summary>
public class HttpManager : RequestQueue<HttpManager, HttpManager.HttpQueue>
{
    /// <summary>Milliseconds.</summary>
    public const int HttpTimeout = 40000;

    const string TAG = "HttpManager";

    /// <summary>Only logged: a request with data is always a POST, one without always a GET.</summary>
    public enum Method
    {
        Get,
        Post,
    }

    public static void Post(string url, byte[] bytes, Action<int, byte[]?>? callback) =>
        Enqueue(new HttpQueue(url, Method.Post) { m_bytes = bytes, m_callBackByte = callback });

    public static void Post(string url, Fields? fields, Action<int, string?>? callback) =>
        Enqueue(new HttpQueue(url, Method.Post) { m_param = fields, m_callBackString = callback });

    public static void Get(string url, Fields? fields, Action<int, string?>? callback) =>
        Enqueue(new HttpQueue(url, Method.Get) { m_param = fields, m_callBackString = callback });

    /// <summary>
    /// Builds a new dictionary at each call, so it takes up a cookie stored by an earlier answer,
    /// and an override can add to the result without touching other requests.
    /// </summary>
    public virtual Fields GetHeader()
    {
        Fields header = [];
        if (PreferencesManager.isValidCookieInfo())
            header["COOKIE"] = PreferencesManager.GetCookieInfo();
        header["Content-Type"] = "application/json";
        return header;
    }

    protected override IEnumerator<Wait> Transfer(HttpQueue request)
    {
        request.loadTime = NowInMilliseconds;
        LogRequest(request);

        using var transfer = Start(request);
        yield return transfer.Finish(TimeSpan.FromMilliseconds(HttpTimeout));

        var status = StatusOf(transfer);
        // After a timeout there are no bytes; on other failures the byte callback still gets what
        // the transfer holds, while text is passed on success alone.
        var bytes = status == HttpStatus.Timeout ? null : transfer.Bytes;
        var text = status == HttpStatus.Ok ? transfer.Text : null;
        // Stored before the callbacks run, so a request that one of them starts can already carry
        // the new cookie.
        if (status == HttpStatus.Ok && transfer.SetCookie is { } cookie)
            PreferencesManager.SetCookieInfo(cookie);

        request.m_callBackByte?.Invoke((int)status, bytes);
        request.m_callBackString?.Invoke((int)status, text);
        Log.i($"Status : {status}\n{Describe(request.m_callBackByte is null ? null : bytes, text)}");
    }

    static HttpContent FormOf(HttpQueue request)
    {
        // Without files the fields go URL-encoded, and absent fields make an empty form; a single
        // file is enough to switch to multipart.
        if (request.m_paramBytes is not { Count: > 0 } files)
            return new FormUrlEncodedContent(request.m_param ?? []);

        var form = new MultipartFormDataContent();
        foreach (var (name, bytes) in files)
            form.Add(new ByteArrayContent(bytes), name, $"{name}.dat");
        foreach (var (name, text) in request.m_param ?? [])
            form.Add(new StringContent(text), name);
        return form;
    }

    /// <summary>
    /// Bytes win over text and are written in decimal: 1 and 255 give "1,255".
    /// </summary>
    static string Describe(byte[]? bytes, string? text) =>
        bytes is not null ? $"--- Byte Array ---\n{string.Join(',', bytes)}\n--- End Byte Array ---\n"
        : text is not null ? $"--- String ---\n{text}\n--- End String ---\n"
        : "--- No Data ---\n";

    static string Describe(Fields? fields) => fields is null
        ? "--- No Parameter ---\n"
        : $"--- Parameter ---\n{string.Concat(fields.Select(field => $"{field.Key} = {field.Value}\n"))}--- End Parameter ---\n";

    /// <summary>
    /// A non-empty raw body comes first and leaves fields and files unsent. An empty one, or no
    /// data of any kind, gives a plain request without GetHeader's entries, hence without the
    /// cookie. Otherwise a form is sent, even for fields that are present but empty: Get with an
    /// empty dictionary still becomes a POST.
    /// </summary>
    WebTransfer Start(HttpQueue request)
    {
        if (request.m_bytes is [_, ..] body)
            return new WebTransfer(request.m_url, new ByteArrayContent(body), GetHeader());
        if (request is { m_bytes: [] } or { m_param: null, m_paramBytes: null })
            return new WebTransfer(request.m_url);

        var (form, header) = (FormOf(request), GetHeader());
        Log.i($"[{TAG}->_download_7] queue:{request.m_url} wwwForm.data :{form.Headers.ContentLength} Header :{header.Count}");
        return new WebTransfer(request.m_url, form, header);
    }

    void LogRequest(HttpQueue request)
    {
        var summary = $"url:{request.m_url}, method:{request.m_method}, "
            + $"callbackByte:{request.m_callBackByte is not null}, callbackString:{request.m_callBackString is not null}";
        Log.i($"[{TAG}] Dequeue\n{summary}\n");
        Log.i($"[{TAG}] Queue count : {QueueCount}, url : {request.m_url}");
        Log.i($"[{TAG}] {request.m_method} \n {Describe(request.m_param)}{summary}");
    }

    /// <summary>One request.</summary>
    public sealed record HttpQueue(string m_url, Method m_method)
    {
        public Action<int, byte[]?>? m_callBackByte { get; init; }

        /// <summary>Gets no text when the request failed.</summary>
        public Action<int, string?>? m_callBackString { get; init; }

        public Fields? m_param { get; init; }

        public Dictionary<string, byte[]>? m_paramBytes { get; init; }

        /// <summary>A raw body, sent in place of the form.</summary>
        public byte[]? m_bytes { get; init; }

        /// <summary>When the transfer started, in milliseconds.</summary>
        public long loadTime { get; set; }

        /// <summary>
        /// Set when the request is built, before it is queued; loadTime follows only when Transfer
        /// starts.
        /// </summary>
        public DateTime createTime { get; } = Clock.Now;
    }
}
