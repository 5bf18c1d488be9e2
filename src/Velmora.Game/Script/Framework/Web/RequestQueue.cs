namespace Velmora.Framework;

/// <summary>The base of the web clients: it works through its requests one at a time, and removes itself after the last.</summary>
public abstract class RequestQueue<TSelf, TRequest> : Component where TSelf : RequestQueue<TSelf, TRequest>, new()
{
    static TSelf? m_instance;

    readonly Queue<TRequest> m_downloadQueue = [];
    bool m_isLoading;

    public enum HttpStatus
    {
        Ok = 200,
        BadRequest = 400,
        Forbidden = 403,
        NotFound = 404,
        ServerException = 500,
        Unknown = 9999,
        Timeout = 10000,
    }

    public static TSelf Instance => Singletons.Lasting(ref m_instance, typeof(TSelf).Name);

    public bool isLoading => m_isLoading;

    protected int QueueCount => m_downloadQueue.Count;

    protected static long NowInMilliseconds => Clock.Now.Ticks / TimeSpan.TicksPerMillisecond;

    protected static void Enqueue(TRequest request)
    {
        Instance.m_downloadQueue.Enqueue(request);
        Instance.doRequest();
    }

    protected abstract IEnumerator<Wait> Transfer(TRequest request);

    private protected static HttpStatus StatusOf(WebTransfer transfer) => transfer switch
    {
        { IsDone: false } => HttpStatus.Timeout,
        { Succeeded: true } => HttpStatus.Ok,
        _ when (HttpStatus?)transfer.StatusCode is { } status and not HttpStatus.Ok && Enum.IsDefined(status) => status,
        _ => HttpStatus.Unknown,
    };

    void doRequest()
    {
        if (!isLoading)
            Run(WorkThroughQueue());
    }

    IEnumerator<Wait> WorkThroughQueue()
    {
        m_isLoading = true;
        while (m_downloadQueue.TryDequeue(out var request))
            yield return Wait.For(Run(Transfer(request)));

        m_isLoading = false;
        m_instance = null;
        Node.DestroyNow();
    }
}
