namespace Velmora.Engine.Scenes;

/// <summary>Keeps switched-off instances of templates for reuse. While it exists it can be found by its name.</summary>
public sealed class Pool(string name) : Component
{
    readonly Dictionary<string, Stock> stocks = [];
    readonly Dictionary<SceneObject, Stock> lent = [];

    public string Name { get; } = name;

    /// <summary>Idle instances of one template beyond this number are destroyed, <see cref="CullDelay"/> after the surplus arose.</summary>
    public int CullAbove { get; init; } = int.MaxValue;

    /// <summary>Seconds.</summary>
    public float CullDelay { get; init; } = 60;

    static Dictionary<string, Pool> Pools => World.Current.Service<Registry>().Pools;

    public static Pool? Named(string name) => Pools.GetValueOrDefault(name).OrNull();

    /// <summary>Makes a template known by its name, and builds idle instances up to a number without activating them.</summary>
    public Pool Preload(Template template, int count = 0)
    {
        var stock = StockOf(template);
        while (stock.Idle.Count < count)
        {
            var instance = template.Build();
            instance.SetActive(false);
            stock.Idle.Add(Node.AddChild(instance));
        }

        return this;
    }

    public bool Holds(string templateName) => stocks.ContainsKey(templateName);

    /// <summary>An active instance of a template that was preloaded or spawned before; otherwise null.</summary>
    public SceneObject? Spawn(string templateName, SceneObject? parent = null) =>
        stocks.TryGetValue(templateName, out var stock) ? Spawn(stock.Template, parent) : null;

    /// <summary>An active instance at the origin of a parent, or of the pool's own object.</summary>
    public SceneObject Spawn(Template template, SceneObject? parent = null)
    {
        var stock = StockOf(template);
        var instance = TakeIdle(stock) ?? Build(template);
        lent[instance] = stock;
        instance.LocalPosition = Vector3.Zero;
        instance.SetParent(parent ?? Node);
        instance.SetActive(true);
        return instance;
    }

    public bool IsSpawned(SceneObject instance) => instance.Exists() && lent.ContainsKey(instance);

    /// <summary>Switches an instance off, where it stands, and keeps it for the next spawn. Any other object is left alone.</summary>
    public void Despawn(SceneObject instance)
    {
        if (!lent.Remove(instance, out var stock) || !instance.Exists())
            return;

        instance.SetActive(false);
        stock.Idle.Add(instance);
        if (stock.Idle.Count > CullAbove && stock.Culling is not { IsRunning: true })
            stock.Culling = CallAfter(CullDelay, () => Cull(stock));
    }

    protected override void OnCreate() => Pools[Name] = this;

    static SceneObject? TakeIdle(Stock stock)
    {
        // An instance dies with the parent that it was left under.
        stock.Idle.RemoveAll(static instance => !instance.Exists());
        if (stock.Idle is not [var oldest, ..])
            return null;

        stock.Idle.RemoveAt(0);
        return oldest;
    }

    SceneObject Build(Template template)
    {
        foreach (var instance in lent.Keys)
        {
            if (!instance.Exists())
                lent.Remove(instance);
        }

        return template.Build();
    }

    void Cull(Stock stock)
    {
        while (stock.Idle.Count > CullAbove)
            TakeIdle(stock)?.DestroyNow();
    }

    Stock StockOf(Template template) =>
        stocks.TryGetValue(template.Name, out var stock) ? stock : stocks[template.Name] = new Stock(template);

    sealed class Stock(Template template)
    {
        public Template Template { get; } = template;

        public List<SceneObject> Idle { get; } = [];

        public Routine? Culling { get; set; }
    }

    sealed class Registry
    {
        public Dictionary<string, Pool> Pools { get; } = [];
    }
}
