using System.Net;
using System.Text;

namespace Velmora.Framework;

/// <summary>One HTTP exchange. It runs in the background and is watched from a routine, frame by frame.</summary>
sealed class WebTransfer : IDisposable
{
    const int BufferSize = 16 * 1024;

    // The callers keep the cookie and the time themselves. Certificates get the platform's standard validation.
    static readonly HttpClient client = new(new SocketsHttpHandler { UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource abort = new();
    readonly Task exchange;

    /// <summary>With a body the request is a POST, without one a GET.</summary>
    public WebTransfer(string url, HttpContent? body = null, IReadOnlyDictionary<string, string>? headers = null) =>
        exchange = Task.Run(() => Exchange(url, body, headers));

    /// <summary>The request, its answer and what went wrong, as the exchange left them.</summary>
    public AsyncWebRequest.RequestState State { get; } = new();

    public bool IsDone => exchange.IsCompleted;

    /// <summary>The whole answer has arrived and reports success.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>Null while no answer has come.</summary>
    public HttpStatusCode? StatusCode { get; private set; }

    public long BytesReceived { get; private set; }

    /// <summary>From 0 to 1. It stays at 0 when the server does not say how long its answer is.</summary>
    public float Progress { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public string? SetCookie { get; private set; }

    /// <summary>Until the exchange is over, or for so long at most.</summary>
    public Wait Finish(TimeSpan limit) => Wait.For(Watch(Clock.UtcNow + limit));

    public void Dispose() => abort.Cancel();

    IEnumerator<Wait> Watch(DateTime deadline)
    {
        while (!IsDone && Clock.UtcNow <= deadline)
            yield return Wait.NextFrame;
    }

    async Task Exchange(string url, HttpContent? body, IReadOnlyDictionary<string, string>? headers)
    {
        try
        {
            using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, url) { Content = body };
            foreach (var (name, value) in headers?.AsEnumerable() ?? [])
                AddHeader(request, name, value);

            State.webRequest = request;
            using var response = State.webResponse = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort.Token);
            StatusCode = response.StatusCode;
            SetCookie = response.Headers.TryGetValues("Set-Cookie", out var cookies) ? cookies.Last() : null;
            Bytes = await Receive(response.Content);
            Succeeded = response.IsSuccessStatusCode;
            State.errorMessage = Succeeded ? null : $"({(int)response.StatusCode}) {response.ReasonPhrase}";
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException
            or UriFormatException or InvalidOperationException or NotSupportedException)
        {
            // A broken connection and a bad address alike show as a transfer that is done and has not succeeded.
            if (!abort.IsCancellationRequested)
                State.errorMessage = error.Message;
        }
    }

    static void AddHeader(HttpRequestMessage request, string name, string value)
    {
        if (request.Headers.TryAddWithoutValidation(name, value) || request.Content is not { Headers: var contentHeaders })
            return;
        contentHeaders.Remove(name);
        contentHeaders.TryAddWithoutValidation(name, value);
    }

    async Task<byte[]> Receive(HttpContent content)
    {
        await using var source = await content.ReadAsStreamAsync(abort.Token);
        using var received = new MemoryStream();
        var buffer = new byte[BufferSize];
        while (await source.ReadAsync(buffer, abort.Token) is > 0 and var count)
        {
            received.Write(buffer, 0, count);
            BytesReceived = received.Length;
            Progress = (float)received.Length / content.Headers.ContentLength ?? 0;
        }
        return received.ToArray();
    }
}
