/*
 * Turns rig text into a Rig in two passes. The first goes through the statements in order and
 * collects drafts that refer to each other by name. Build then orders the bones, swaps names for
 * indices and reads the key lines of playable animations, so a part or key line may name a bone
 * declared further down. A pivot statement and an animation's source need their target stated
 * before them.
 */
using System.IO.Enumeration;
using static Velmora.Engine.Skeletons.KeyReader;

namespace Velmora.Engine.Skeletons;

/// <summary>Reads the rig format of docs/art.md. Later statements override earlier ones: that is how a rig extends another.</summary>
public sealed class RigReader
{
    public const string RootBone = "root";

    static readonly Dictionary<string, BoneTraits> Traits = ByLowerName<BoneTraits>();
    static readonly Dictionary<string, BoneChannel> Channels = ByLowerName<BoneChannel>();

    /// <summary>
    /// A bone statement must name a parent, so the root starts as the one bone without, where each
    /// valid chain ends.
    /// </summary>
    readonly OrderedDictionary<string, BoneDraft> bones = new() { [RootBone] = new BoneDraft(null, Vector2.Zero, BoneTraits.None) };
    readonly OrderedDictionary<string, AnimationDraft> animations = [];
    readonly List<(string Bone, RigPart Part)> parts = [];
    AnimationDraft? open;
    Vector2 size;
    float scale = 1;

    RigReader()
    {
    }

    /// <exception cref="FormatException">The text has a fault; the message quotes the statement.</exception>
    public static Rig Read(string text)
    {
        var reader = new RigReader();
        foreach (var line in text.Split('\n'))
        {
            foreach (var statement in line.Split("//")[0].Split(';'))
            {
                var words = statement.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (words.Length > 0)
                    Quoting(words, reader.ReadStatement);
            }
        }

        return reader.Build();
    }

    static void Quoting(string[] words, Action<string[]> read)
    {
        try
        {
            read(words);
        }
        catch (FormatException fault)
        {
            throw new FormatException($"\"{string.Join(' ', words)}\": {fault.Message}");
        }
    }

    static Vector2 Point(string x, string y) => new(Number(x), Number(y));

    static T Find<T>(IReadOnlyDictionary<string, T> known, string name, string kind) => known.TryGetValue(name, out var found)
        ? found
        : throw new FormatException($"There is no {kind} '{name}'. Known: {string.Join(' ', known.Keys)}.");

    void ReadStatement(string[] words)
    {
        switch (words)
        {
            case ["size", var width, var height]:
                size = Point(width, height);
                break;
            case ["scale", var factor]:
                scale = Number(factor);
                break;
            case ["bone", var name, var parent, var x, var y, .. var traits]:
                var all = traits.Aggregate(BoneTraits.None, (others, word) => others | Find(Traits, word, "trait"));
                bones[name] = new BoneDraft(parent, Point(x, y), all);
                break;
            case ["pivot", var name, var x, var y]:
                bones[name] = Find(bones, name, "bone") with { Pivot = Point(x, y) };
                break;
            case ["part", var bone, var sprite, var x, var y, var width, var height, .. var skin]:
                // Parts are only ever added, so restating one gives a second picture. The bone's
                // name travels beside the part until Build knows its index.
                parts.Add((bone, new RigPart(0, sprite, Point(x, y), Point(width, height), skin.FirstOrDefault())));
                break;
            case ["anim" or "move", var name, .. var options]:
                animations[name] = open = OpenAnimation(options);
                open.IsPlayable = words[0] == "anim";
                break;
            case ["event", var time, var name, .. var value] when open is not null:
                open.AddCue(new Cue(name, value is [var number] ? (int)Number(number) : 0, Math.Clamp(Number(time), 0, 1)));
                break;
            // Other statements of three words or more are kept unread as keys of the open
            // animation, so their faults show only in Build, and only through a playable
            // animation.
            case [_, _, _, ..] when open is not null:
                open.Lines.Add(words);
                break;
            default:
                throw new FormatException("This is no statement of a rig.");
        }
    }

    AnimationDraft OpenAnimation(string[] options)
    {
        var draft = new AnimationDraft();
        if (options is ["=", var source, .. var rest])
            (draft, options) = (Find(animations, source, "animation").Copy(), rest);

        foreach (var option in options)
        {
            // A word that starts with a letter renames the cues copied from the source; without a
            // source there are none to rename.
            if (char.IsLetter(option[0]))
                draft.Cues = [.. draft.Cues.Select(cue => cue with { Name = option })];
            else
                draft.Duration = Number(option);
        }

        return draft.Duration > 0 ? draft : throw new FormatException("An animation needs its length in seconds.");
    }

    Rig Build()
    {
        // Pose.Solve reads the parent's result for each child, so parents need lower indices. With
        // hand on arm and arm on root, depths 2, 1 and 0 give root, arm, hand, however they were
        // written; equal depths keep their written order.
        var names = bones.Keys.OrderBy(name => Depth(name, 0)).ToList();
        var indices = names.Index().ToDictionary(bone => bone.Item, bone => bone.Index);
        RigBone[] built =
        [
            .. from name in names
               let bone = bones[name]
               select new RigBone(name, bone.Parent is null ? -1 : indices[bone.Parent], bone.Pivot, bone.Traits),
        ];
        return new Rig(
            built,
            [.. parts.Select(part => part.Part with { Bone = Find(indices, part.Bone, "bone") })],
            [.. animations.Where(pair => pair.Value.IsPlayable).Select(pair => BuildAnimation(pair.Key, pair.Value, built))],
            size,
            scale);
    }

    int Depth(string name, int below)
    {
        // A chain without a loop takes fewer steps than there are bones, so a higher count proves
        // a loop and ends the recursion.
        if (below > bones.Count)
            throw new FormatException($"The bone '{name}' hangs from itself.");
        return Find(bones, name, "bone").Parent is { } parent ? Depth(parent, below + 1) : below;
    }

    static RigAnimation BuildAnimation(string name, AnimationDraft draft, RigBone[] bones)
    {
        // Holds one curve per bone and channel: a later line replaces an earlier one, so a copied
        // animation can restate one channel and keep the others.
        var curves = new Dictionary<(int, BoneChannel), BoneCurve>();
        foreach (var line in draft.Lines)
        {
            Quoting(line, words =>
            {
                foreach (var curve in ReadCurves(words, bones))
                    curves[(curve.Bone, curve.Channel)] = curve;
            });
        }

        // A cue value of 0 becomes the number of cues: three events without values each carry 3.
        // Times turn from fractions into seconds: 0.5 in an animation of 0.8 seconds gives 0.4.
        var cues = draft.Cues.OrderBy(cue => cue.Time)
            .Select(cue => new Cue(cue.Name, cue.Value == 0 ? draft.Cues.Count : cue.Value, cue.Time * draft.Duration));
        return new RigAnimation(name, draft.Duration, [.. curves.Values], [.. cues]);
    }

    /// <summary>
    /// Pairs each matched bone with each channel, so a scale line whose pattern matches two bones
    /// makes four curves. It runs lazily and has to be enumerated inside Quoting, or a fault would
    /// lose its statement.
    /// </summary>
    static IEnumerable<BoneCurve> ReadCurves(string[] words, RigBone[] bones) =>
        from pattern in words[0].Split(',')
        from bone in Matching(pattern, bones)
        from channel in ChannelsNamed(words[1])
        select new BoneCurve(bone, channel, KeyReader.Read(words[2..], channel, Pose.RestValue(bones[bone], channel)));

    static int[] Matching(string pattern, RigBone[] bones)
    {
        var found = Enumerable.Range(0, bones.Length)
            .Where(bone => FileSystemName.MatchesSimpleExpression(pattern, bones[bone].Name, ignoreCase: false)).ToArray();
        // A pattern with a star may match nothing, but a plain name that matches no bone is a
        // fault.
        return found.Length > 0 || pattern.Contains('*') ? found : throw new FormatException($"There is no bone '{pattern}'.");
    }

    static BoneChannel[] ChannelsNamed(string name) => name switch
    {
        "scale" => [BoneChannel.Sx, BoneChannel.Sy],
        "color" => [BoneChannel.Red, BoneChannel.Green, BoneChannel.Blue],
        _ => [Find(Channels, name, "channel")],
    };

    sealed record BoneDraft(string? Parent, Vector2 Pivot, BoneTraits Traits);

    /// <summary>An animation as written. Its lines are read last, when every bone is known; its cue times are fractions.</summary>
    sealed class AnimationDraft
    {
        public List<string[]> Lines = [];
        public List<Cue> Cues = [];
        public float Duration;
        public bool IsPlayable;
        bool hasOwnCues;

        /// <summary>
        /// The copy's hasOwnCues stays false, so its first event drops the inherited cues and later
        /// ones append. Lines need a list of their own because ReadStatement adds to it in place;
        /// Cues can be shared, as changes build a new list.
        /// </summary>
        public AnimationDraft Copy() => new() { Lines = [.. Lines], Cues = Cues, Duration = Duration };

        public void AddCue(Cue cue)
        {
            Cues = hasOwnCues ? [.. Cues, cue] : [cue];
            hasOwnCues = true;
        }
    }
}
