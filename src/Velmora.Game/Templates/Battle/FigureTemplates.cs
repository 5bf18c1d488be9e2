namespace Velmora.Templates;

/// <summary>Serves "Unit/{model}", "Fence/{model}" and "Weapon/{name}" for every skeleton that the art holds.</summary>
static class FigureTemplates
{
    const int WeaponOrder = 2;

    /// <summary>Short, because a weapon without an area hits only what covers its leading edge.</summary>
    static readonly Vector2 WeaponTip = new(0.2f);

    static readonly Flight UsualFlight = new(Speed: 11, Arc: 1.5f);

    static readonly Dictionary<string, Flight> Flights = new()
    {
        ["bomb"] = new(Speed: 8, Arc: 2.4f),
        ["arrow"] = new(Speed: 17, Arc: 0.8f, Tilts: true),
        ["paper_dart"] = new(Speed: 10, Arc: 0.8f, Tilts: true),
        ["fireball"] = new(Speed: 12, Arc: 0.7f, Tilts: true),
        ["hex_orb"] = new(Speed: 10, Arc: 0),
        ["frost_shard"] = new(Speed: 18, Arc: 0),
        ["spark_bolt"] = new(Speed: 20, Arc: 0),
    };

    public static void Register(ResourceStore store) => store.AddSource(path => path.Split('/', 2) switch
    {
        ["Unit" or "Fence", var model] when store.Find<Rig>(model) is { } rig => new Template(model, () => Figure(model, rig)),
        ["Weapon", var name] when store.Find<Rig>($"weapon_{name}") is { } rig => new Template(name, () => Weapon(name, rig)),
        _ => null,
    });

    static SceneObject Figure(string name, Rig rig) =>
        new SkeletonView(rig) { StartAnimation = Motions.Idle, Loop = true }.OnOwnObject(name).Node;

    static SceneObject Weapon(string name, Rig rig)
    {
        var (speed, arc, tilts) = Flights.GetValueOrDefault(name, UsualFlight);
        var weapon = new WeaponObject
        {
            throwSpeed = speed,
            ballisticCurve = new Curve((0, 0), (0.25f, arc * 0.75f), (0.5f, arc), (0.75f, arc * 0.75f), (1, 0)),
            IsRotate = tilts,
        }.OnOwnObject(name).Node;
        weapon.Add(new BoxCollider { Size = WeaponTip });

        var isThrown = rig.FindAnimation("throw") is not null;
        weapon.AddChild("Model", new SkeletonView(rig) { SortingOrder = WeaponOrder }, y: isThrown ? WeaponObject.FlightHeight : 0);
        return weapon;
    }

    /// <param name="Speed">World units a game second.</param>
    /// <param name="Arc">World units at the top of a throw over the full range.</param>
    readonly record struct Flight(float Speed, float Arc, bool Tilts = false);
}
