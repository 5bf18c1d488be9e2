namespace Velmora.Battle;

/// <summary>Keeps a pool for each kind of weapon that the stage has used.</summary>
public sealed class WeaponManager : Singleton<WeaponManager>
{
    const int KeptReady = 3;
    const float CullSeconds = 60;

    public List<string> createWeapons { get; } = [];

    /// <returns>Null when there is no template of that name.</returns>
    public WeaponObject? SpawnWeapon(string weaponName)
    {
        var weapon = GetWeaponPool(weaponName).Spawn(weaponName)?.Get<WeaponObject>();
        weapon?.weaponName = weaponName;
        return weapon;
    }

    public Pool GetWeaponPool(string weaponName)
    {
        if (Pool.Named(weaponName) is { } known)
            return known;

        createWeapons.Add(weaponName);
        var pool = Node.AddChild(weaponName, new Pool(weaponName) { CullAbove = KeptReady, CullDelay = CullSeconds });
        if (ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.None, $"Weapon/{weaponName}") is { } template)
            pool.Preload(template, KeptReady);
        return pool;
    }

    public void Despawn(WeaponObject weapon) => Pool.Named(weapon.weaponName)?.Despawn(weapon.Node);

    /// <summary>Destroys every weapon, those in flight included.</summary>
    public void RemoveWeapons()
    {
        foreach (var name in createWeapons)
            Pool.Named(name)?.Node.DestroyNow();
        createWeapons.Clear();
    }
}
