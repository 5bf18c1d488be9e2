/*
 * Enqueue puts a request on the single instance's queue and starts the working routine unless one
 * is already running. The routine runs the subclass's Transfer for one request after another,
 * waiting for each to end, and also takes up requests that were added meanwhile. When the queue is
 * empty it gives up the instance, and the next Enqueue gets a new one through Instance.
 */
namespace Velmora.Framework;

/// <summary>The base of the web clients: it works through its requests one at a time, and removes itself after the last.</summary>
public abstract class RequestQueue<TSelf, TRequest> : Component where TSelf : RequestQueue<TSelf, TRequest>, new()
    where TRequest : class
{
    /// <summary>
    /// A static field of a generic class exists once per closed type, so each client has its own
    /// instance and queue.
    /// </summary>
    static TSelf? m_instance;

    readonly Queue<TRequest> m_downloadQueue = [];
    bool m_isInit;
    bool m_isLoading;

    /// <summary>The request whose transfer runs.</summary>
    TRequest? m_currentQueue;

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

    public static TSelf Instance
    {
        get
        {
            var instance = Singletons.Lasting(ref m_instance, typeof(TSelf).Name);
            if (!instance.m_isInit)
                instance.Init();
            return instance;
        }
    }

    public bool isLoading => m_isLoading;

    protected int QueueCount => m_downloadQueue.Count;

    protected static long NowInMilliseconds => Clock.Now.Ticks / TimeSpan.TicksPerMillisecond;

    protected static void Enqueue(TRequest request)
    {
        Instance.m_downloadQueue.Enqueue(request);
        Instance.doRequest();
    }

    protected abstract IEnumerator<Wait> Transfer(TRequest request);

    /// <summary>
    /// The order of the cases matters: 404 gives NotFound, while 502, which the enum lacks, gives
    /// Unknown. A 200 whose body broke off has not succeeded, and is kept from passing as Ok.
    /// </summary>
    private protected static HttpStatus StatusOf(WebTransfer transfer) => transfer switch
    {
        { IsDone: false } => HttpStatus.Timeout,
        { Succeeded: true } => HttpStatus.Ok,
        _ when (HttpStatus?)transfer.StatusCode is { } status and not HttpStatus.Ok && Enum.IsDefined(status) => status,
        _ => HttpStatus.Unknown,
    };

    void Init()
    {
        m_downloadQueue.Clear();
        m_isInit = true;
    }

    void doRequest()
    {
        if (!isLoading)
            Run(WorkThroughQueue());
    }

    IEnumerator<Wait> WorkThroughQueue()
    {
        m_isLoading = true;
        while (m_downloadQueue.TryDequeue(out m_currentQueue))
            yield return Wait.For(Run(Transfer(m_currentQueue)));

        (m_currentQueue, m_isLoading) = (null, false);
        // Cleared before the node goes, so that a later Enqueue does not reach the destroyed
        // component.
        m_instance = null;
        Node.DestroyNow();
    }
}
