/*
 * Offers two commands, show and set, that work on the save in a given folder. Both pass their work
 * to InFolder, which locks the folder, builds a world and opens the store, and only then runs the
 * action, since Prefs reads and writes that opened store. Set gathers its changes there and writes
 * them with one SaveNow at the end. The result of either is the exit code: 0 for success, 1
 * through Fail, with the reason on the error stream.
 */
using System.CommandLine;
using System.Globalization;

namespace Velmora.Tools.Saves;

/// <summary>
/// Reads and shapes the save in a folder through the game's own storage: what it writes carries its checksum, and a record's entry is
/// enciphered as the game writes it. For looking into a player's save, and for making the saves that no play could reach.
/// </summary>
sealed class SaveTool : ITool
{
    public Command Describe()
    {
        var folder = new Option<string>("--data-dir") { HelpName = "DIR", Description = "The save folder.", Required = true };
        var keys = new Argument<string[]>("KEY") { Description = "The entries to show; all of them when none is given.", Arity = ArgumentArity.ZeroOrMore };
        var show = new Command("show", "Prints the entries of the save, each record as its JSON.") { folder, keys };
        show.SetAction(given => Show(given.GetRequiredValue(folder), given.GetRequiredValue(keys)));

        var changes = new Argument<string[]>("CHANGE")
        {
            Description = "KEY={\"member\":value} sets those members of a record and keeps the others; KEY=int:N, KEY=float:X and KEY=text:T set a "
                + "plain entry; KEY=@FILE takes the value from a file; -KEY deletes the entry.",
            Arity = ArgumentArity.OneOrMore,
        };
        var set = new Command("set", "Changes entries of the save and writes it back, as the game would.") { folder, changes };
        set.SetAction(given => Set(given.GetRequiredValue(folder), given.GetRequiredValue(changes)));

        return new Command("save", "Shows or shapes the save in a folder.") { show, set };
    }

    static int Show(string folder, string[] keys) => InFolder(folder, () =>
    {
        foreach (var key in keys.Length > 0 ? keys : Prefs.Keys.Order(StringComparer.Ordinal).ToArray())
        {
            // The type is found by trying. GetText is given "\0" and GetFloat NaN as fallback, and
            // getting the fallback back means another type, so int is what remains. What follows
            // "KEY: " is in the form that Set takes as a value.
            if (!Prefs.Has(key))
                Console.WriteLine($"{key}: (none)");
            else if (Prefs.GetText(key, "\0") is not "\0" and var text)
                Console.WriteLine($"{key}: {(ZNEntity.Unpack(text) is { } record ? record.ToString() : $"text:{text}")}");
            else if (Prefs.GetFloat(key, float.NaN) is var real && !float.IsNaN(real))
                Console.WriteLine($"{key}: float:{real.ToString(CultureInfo.InvariantCulture)}");
            else
                Console.WriteLine($"{key}: int:{Prefs.GetInt(key)}");
        }
        return 0;
    });

    /// <summary>
    /// The first bad change returns before SaveNow is reached, so a call with one good and one bad
    /// change ends with 1 and without that write.
    /// </summary>
    static int Set(string folder, string[] changes) => InFolder(folder, () =>
    {
        foreach (var change in changes)
        {
            // Tested before the equals sign is looked for, so "-a=b" deletes the entry "a=b".
            if (change.StartsWith('-'))
            {
                Prefs.Delete(change[1..]);
                continue;
            }

            // Only the first equals sign splits: "name=text:a=b" gives the key "name" and the
            // value "text:a=b". A missing sign (-1) and an empty key (0) are both refused.
            var split = change.IndexOf('=', StringComparison.Ordinal);
            if (split <= 0)
                return Fail($"{change}: write KEY=VALUE or -KEY.");
            var (key, value) = (change[..split], change[(split + 1)..]);
            // The file's content goes through the same tests as a typed value, so it too must
            // begin with a brace or a type prefix. After text:, a line break at its end is kept.
            if (value.StartsWith('@'))
                value = File.ReadAllText(value[1..]);
            if (value.StartsWith('{'))
            {
                if (new JSONObject(value).Data is not { } members)
                    return Fail($"{key}: {value} is no JSON object.");
                // Members are replaced whole, not merged deeper: {"a":{"x":1}} on
                // {"a":{"y":2},"b":3} leaves {"a":{"x":1},"b":3}. Where no record can be unpacked,
                // an empty one is started.
                var record = ZNEntity.Unpack(Prefs.GetText(key)) ?? new JSONObject();
                foreach (var (name, member) in members)
                    record.Data![name] = member;
                Prefs.SetText(key, ZNEntity.Pack(record));
            }
            else if (value.StartsWith("int:", StringComparison.Ordinal) && int.TryParse(value[4..], CultureInfo.InvariantCulture, out var whole))
            {
                Prefs.SetInt(key, whole);
            }
            else if (value.StartsWith("float:", StringComparison.Ordinal) && float.TryParse(value[6..], CultureInfo.InvariantCulture, out var real))
            {
                Prefs.SetFloat(key, real);
            }
            else if (value.StartsWith("text:", StringComparison.Ordinal))
            {
                Prefs.SetText(key, value[5..]);
            }
            else
            {
                // A known prefix with a bad number ends here too: int:3000000000 is beyond an int,
                // so TryParse fails and no later branch matches.
                return Fail($"{key}: {value} is neither a JSON object nor int:, float: or text: followed by its value.");
            }
        }
        return Prefs.SaveNow() ? 0 : Fail($"The save in {folder} could not be written; see above.");
    });

    /// <summary>Opens the folder's save under its lock, as the game does, reports what the game would tell of it, and runs the action.</summary>
    static int InFolder(string folder, Func<int> act)
    {
        // Declared before the world, so it is disposed after it and the folder stays locked until
        // the world is gone.
        using var held = FolderLock.Take(folder);
        if (held is null)
            return Fail($"Velmora is already running with the save in {folder}.");

        using var world = new World(new WorldOptions { Strict = false });
        world.Service<PreferenceStore>().Open(new FolderDisk(folder, held));
        // Notices go to the error stream, which keeps the output of show to the entries alone.
        while (Prefs.TryTakeNotice(out var notice))
            Console.Error.WriteLine($"The game would say: {notice}");
        return act();
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
