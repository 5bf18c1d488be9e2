/*
 * Lets callers add, remove and fire callbacks by event name, with one combined delegate per name
 * in a shared static table. The typed overloads only fix the argument types; Add, Remove and
 * Handlers do the work. The first listener of a name fixes its delegate type, and later calls
 * under that name must match it or they throw. Once the last listener is removed, the name may
 * take another type.
 */
namespace Velmora.Framework;

/// <summary>Named events, through which parts that do not know each other meet. All handlers of one name take the same arguments.</summary>
public static class EventManager
{
    /// <summary>
    /// The runtime type of a stored delegate doubles as the record of which arguments its event
    /// takes.
    /// </summary>
    static readonly Dictionary<string, Delegate> m_EventTable = [];

    public delegate void EventCallBack();
    public delegate void EventCallBack<T>(T a);
    public delegate void EventCallBack<T, U>(T a, U b);
    public delegate void EventCallBack<T, U, V>(T a, U b, V c);
    public delegate void EventCallBack<T, U, V, W>(T a, U b, V c, W d);
    public delegate void EventCallBack<T, U, V, W, X>(T a, U b, V c, W d, X e);

    public static void AddListener(string eventType, EventCallBack callBack) => Add(eventType, callBack);
    public static void AddListener<T>(string eventType, EventCallBack<T> callBack) => Add(eventType, callBack);
    public static void AddListener<T, U>(string eventType, EventCallBack<T, U> callBack) => Add(eventType, callBack);
    public static void AddListener<T, U, V>(string eventType, EventCallBack<T, U, V> callBack) => Add(eventType, callBack);
    public static void AddListener<T, U, V, W>(string eventType, EventCallBack<T, U, V, W> callBack) => Add(eventType, callBack);
    public static void AddListener<T, U, V, W, X>(string eventType, EventCallBack<T, U, V, W, X> callBack) => Add(eventType, callBack);

    public static void RemoveListener(string eventType, EventCallBack callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T>(string eventType, EventCallBack<T> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, U>(string eventType, EventCallBack<T, U> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, U, V>(string eventType, EventCallBack<T, U, V> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, U, V, W>(string eventType, EventCallBack<T, U, V, W> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, U, V, W, X>(string eventType, EventCallBack<T, U, V, W, X> callBack) =>
        Remove(eventType, callBack);

    /// <summary>
    /// Without listeners nothing happens. Handlers run synchronously in the order they were added,
    /// and an exception from one reaches the caller before the rest run. A handler that adds or
    /// removes listeners changes the table, not the run in progress.
    /// </summary>
    public static void DispatchEvent(string eventType) => Handlers<EventCallBack>(eventType)?.Invoke();

    /// <summary>
    /// T is inferred from the argument's static type, so passing 5 looks for callbacks that take
    /// int; if the name's listeners take long, this throws.
    /// </summary>
    public static void DispatchEvent<T>(string eventType, T a) => Handlers<EventCallBack<T>>(eventType)?.Invoke(a);

    public static void DispatchEvent<T, U>(string eventType, T a, U b) => Handlers<EventCallBack<T, U>>(eventType)?.Invoke(a, b);

    public static void DispatchEvent<T, U, V>(string eventType, T a, U b, V c) =>
        Handlers<EventCallBack<T, U, V>>(eventType)?.Invoke(a, b, c);

    public static void DispatchEvent<T, U, V, W>(string eventType, T a, U b, V c, W d) =>
        Handlers<EventCallBack<T, U, V, W>>(eventType)?.Invoke(a, b, c, d);

    public static void DispatchEvent<T, U, V, W, X>(string eventType, T a, U b, V c, W d, X e) =>
        Handlers<EventCallBack<T, U, V, W, X>>(eventType)?.Invoke(a, b, c, d, e);

    static void Add(string eventType, Delegate callBack)
    {
        AddEventListener(eventType, callBack);
        // Combine appends to the end and takes null as an empty list, so a new name needs no
        // special case. A callback added twice runs twice.
        m_EventTable[eventType] = Delegate.Combine(m_EventTable.GetValueOrDefault(eventType), callBack);
    }

    static void Remove(string eventType, Delegate callBack)
    {
        RemoveEventListener(eventType, callBack);
        // Delegate.Remove drops the last match and returns the result, which must be stored: A, B,
        // A without A leaves A, B. A callback that is not listed changes nothing, and null means
        // that no handler remains.
        if (Delegate.Remove(m_EventTable[eventType], callBack) is { } remaining)
            m_EventTable[eventType] = remaining;
        else
            OnListenerRemove(eventType);
    }

    static void AddEventListener(string eventType, Delegate callBack)
    {
        // Checked before Delegate.Combine, which would reject mixed types with an exception that
        // does not name the event.
        if (m_EventTable.TryGetValue(eventType, out var handlers) && handlers.GetType() != callBack.GetType())
        {
            throw new InvalidOperationException(
                $"尝试为事件{eventType}添加不同类型的委托，当前事件所对应的委托是{handlers.GetType()}，要添加的委托是{callBack.GetType()}");
        }
    }

    static void RemoveEventListener(string eventType, Delegate callBack)
    {
        // A second removal of a name's only listener ends here, as the first one dropped the name.
        if (!m_EventTable.TryGetValue(eventType, out var handlers))
            throw new InvalidOperationException($"移除监听错误：没有事件码{eventType}");
        if (handlers.GetType() != callBack.GetType())
        {
            throw new InvalidOperationException(
                $"移除监听错误：尝试为事件{eventType}移除不同的类型的委托，当前委托类型为{handlers.GetType()}，要移除的对象为{callBack.GetType()}");
        }
    }

    static void OnListenerRemove(string eventType) => m_EventTable.Remove(eventType);

    static TCallBack? Handlers<TCallBack>(string eventType) where TCallBack : Delegate => m_EventTable.GetValueOrDefault(eventType) switch
    {
        null => null,
        TCallBack handlers => handlers,
        _ => throw new InvalidOperationException($"广播事件错误：事件{eventType}对应委托具有不同的类型"),
    };
}
