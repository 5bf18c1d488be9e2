/*
 * Loads shared rigs by file name and keeps each one's full text and parsed form. An "extends" line
 * is replaced by the text of the rig it names, which is loaded the same way and cached under its
 * own name.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Velmora.Engine.Skeletons;

namespace Velmora.ContentBuild.Art;

/// <summary>The shared rigs in content/rigs.</summary>
sealed partial class RigShelf(string[] files)
{
    readonly ConcurrentDictionary<string, (string Script, Rig Rig)> loaded = [];

    public IReadOnlyList<string> Files => files;

    /// <summary>A rig's text, after that of the rigs it extends.</summary>
    public string Script(string name) => Load(name, []).Script;

    public Rig Rig(string name) => Load(name, []).Rig;

    (string Script, Rig Rig) Load(string name, string[] extendedBy) => loaded.GetOrAdd(name, _ =>
    {
        var file = files.FirstOrDefault(path => Path.GetFileNameWithoutExtension(path) == name)
            ?? throw new FormatException($"There is no rig '{name}'.");
        // The dictionary runs this function outside its locks and stores nothing until it returns,
        // so a rig that extends itself, even through others, comes back here with its name in the
        // chain instead of recursing forever.
        if (extendedBy.Contains(name))
            throw new ContentException(file, "The rig extends itself.");

        try
        {
            var script = Extends().Replace(File.ReadAllText(file), match => Load(match.Groups[1].Value, [.. extendedBy, name]).Script);
            return (script, RigReader.Read(script));
        }
        catch (FormatException fault)
        {
            throw new ContentException(file, fault.Message, fault);
        }
    });

    [GeneratedRegex(@"^extends (\S+)", RegexOptions.Multiline)]
    private static partial Regex Extends();
}
