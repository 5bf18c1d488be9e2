namespace Velmora.Engine.Storage;

/// <summary>
/// The values kept between runs, by case-sensitive key. A key holds one value of one kind, and reads as absent for the other kinds.
/// Setting a value never touches the disk.
/// </summary>
public static class Prefs
{
    /// <summary>
    /// Called before every save: on request, on losing focus, every 10 s and at quit. The game writes whatever it holds only in memory
    /// and answers true. False means that the preferences would be no whole state just now: the disk is left alone and the game is
    /// asked again shortly.
    /// </summary>
    public static Func<bool>? SaveWanted
    {
        get => Store.SaveWanted;
        set => Store.SaveWanted = value;
    }

    static PreferenceStore Store => World.Current.Service<PreferenceStore>();

    public static int GetInt(string key, int fallback = 0) => Store.Entries.GetValueOrDefault(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Entries.GetValueOrDefault(key).Float ?? fallback;

    public static string GetText(string key, string fallback = "") => Store.Entries.GetValueOrDefault(key).Settled.Text ?? fallback;

    public static void SetInt(string key, int value) => Store.Entries[key] = new(Int: value);

    public static void SetFloat(string key, float value) => Store.Entries[key] = new(Float: value);

    public static void SetText(string key, string value) => Store.Entries[key] = new(Text: value);

    /// <summary>For a text that changes far more often than it is needed: it is composed whenever it is read or goes to the disk.</summary>
    public static void DeferText(string key, Func<string> compose) => Store.Entries[key] = new(Compose: compose);

    /// <summary>
    /// For a text made from a copy of some state that nothing changes any more: it is composed once, when it is first read or on its
    /// way to the disk, which a slow disk does off the frame.
    /// </summary>
    public static void SetTextFromCopy(string key, Func<string> compose) => Store.Entries[key] = new(Copied: new(compose));

    public static bool Has(string key) => Store.Entries.ContainsKey(key);

    public static IReadOnlyCollection<string> Keys => Store.Entries.Keys;

    public static void Delete(string key) => Store.Entries.Remove(key);

    public static void DeleteAll() => Store.Entries.Clear();

    /// <summary>True while saves fail, or when none can be made in this run: the disk does not hold the newest progress.</summary>
    public static bool SavesFail => Store.IsFailing;

    /// <summary>Asks for a save at the end of this frame. Asking from inside <see cref="SaveWanted"/> causes no second one.</summary>
    public static void RequestSave() => Store.RequestSave();

    /// <summary>Saves at once, for a moment when the player must know whether the disk has the newest progress, such as a quit.</summary>
    public static bool SaveNow() => Store.SaveNow();

    /// <summary>Takes the next thing that the player should be told about the save. Each kind comes once in a run.</summary>
    public static bool TryTakeNotice(out SaveNotice notice) => Store.TryTakeNotice(out notice);
}
