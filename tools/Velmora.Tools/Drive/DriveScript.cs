/*
 * Runs a script against a single game session. Play numbers the lines and hands each step to
 * PlayLine, where Step turns its words into an action that is run at once, before the next line is
 * looked at. The session begins with a start step or, failing that, with the first use of Player,
 * after which a start step is refused. Once all steps have passed, the game is quit and checked
 * for missing resources.
 */
using System.CommandLine.Parsing;
using System.Globalization;

namespace Velmora.Tools.Drive;

/// <summary>Plays a text with one step a line. docs/tools.md lists the steps.</summary>
sealed class DriveScript(Computer computer, TextWriter output, Action<World, string> shoot)
{
    Player? started;

    /// <summary>
    /// Reading this starts a game if there is none, so code that only asks whether one is running
    /// must look at the field.
    /// </summary>
    Player Player => started ??= Player.Start(computer);

    /// <exception cref="PlayException">A step failed, or the game missed a resource. The message names the line.</exception>
    public void Play(string script)
    {
        try
        {
            foreach (var (index, line) in script.Split('\n', StringSplitOptions.TrimEntries).Index())
            {
                if (line is not ("" or ['#', ..]))
                    PlayLine(index + 1, line);
            }

            // Reached only if every step passed. A script without steps starts a game here.
            Player.Quit();
            if (Player.Missing.Count > 0)
                throw new PlayException($"Missing {string.Join(", ", Player.Missing)}");
        }
        finally
        {
            // Uses the field, since the property would start a game only to dispose of it when a
            // script fails before its first start.
            started?.Dispose();
        }
    }

    /// <summary>
    /// The invariant culture reads 1.5 alike on every computer.
    /// </summary>
    static float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : throw new PlayException($"\"{word}\" is no number.");

    static T Member<T>(string word) where T : struct, Enum =>
        Enum.TryParse<T>(word, ignoreCase: true, out var member) ? member : throw new PlayException($"There is no {typeof(T).Name} \"{word}\".");

    /// <summary>Coordinates are read off a screenshot, so they count from the upper left corner.</summary>
    static Target Place(string word) => word.Split(',') is [var x, var y] ? (Target)new Vector2(Number(x), Screen.Height - Number(y)) : word;

    void PlayLine(int number, string line)
    {
        try
        {
            // Quotes hold words together, so type "two words" has one argument. Choosing the step
            // and running it both happen inside the try, so an unknown step gets its line number
            // as well.
            Step([.. CommandLineParser.SplitCommandLine(line)])();
        }
        catch (PlayException error)
        {
            throw new PlayException($"line {number}: {error.Message}");
        }
    }

    /// <summary>
    /// Arms match on the exact number of words, so a known step with too many or too few falls
    /// through to the last one. Arguments are converted only when the returned action runs.
    /// </summary>
    Action Step(string[] words) => words switch
    {
        ["start", "main"] when started is null => () => started = Player.OnMainScreen(computer: computer),
        ["start", "midgame"] when started is null => () => started = Player.InMidGame(computer),
        ["start", "late"] when started is null => () => started = Player.OnMainScreen(LateGame.Arrange, computer),
        ["wait", var seconds] => () => Player.Wait(Number(seconds)),
        ["until", var name] => () => Player.WaitFor(name),
        ["until", var name, var seconds] => () => Player.WaitFor(name, Number(seconds)),
        ["expect", var text] => () => Player.WaitUntil(() => Player.Reads(text), what: $"the text \"{text}\""),
        ["sleep", var minutes] => () => Player.Sleep(TimeSpan.FromMinutes(Number(minutes))),
        ["move", var place] => () => Player.Hover(Place(place)),
        ["click", var place] => () => Player.Click(Place(place)),
        ["rightclick", var place] => () => Player.RightClick(Place(place)),
        ["hold", var place] => () => Player.Hold(Place(place)),
        ["hold", var place, var seconds] => () => Player.Hold(Place(place), Number(seconds)),
        ["drag", var from, var to] => () => Player.Drag(Place(from), Place(to)),
        ["drag", var from, var to, var seconds] => () => Player.Drag(Place(from), Place(to), Number(seconds)),
        ["wheel", var place, var notches] => () => Player.Wheel(Place(place), (int)Number(notches)),
        ["key", var key] => () => Player.PressKey(Member<Key>(key)),
        ["type", var text] => () => Player.Type(text),
        ["open", var window] => () => Open(Member<UIWindowType>(window)),
        ["list"] => ListControls,
        ["shot", var file] => () => Shoot(file),
        _ => throw new PlayException($"\"{string.Join(' ', words)}\" is no step that can be taken here."),
    };

    void Open(UIWindowType window)
    {
        // Opening a window needs the manager, which may not exist yet just after a start.
        Player.WaitUntil(() => UIManager.HasInstance, what: "the window manager");
        UIManager.Open(window);
    }

    void ListControls()
    {
        // Fetched before the search, so that a game has been started by the time the scene is
        // looked through.
        var player = Player;
        foreach (var collider in Scene.FindAll<Collider>().Where(collider => player.CanReach(collider)))
        {
            // The height is flipped as in Place, so a printed pair can be used in a click: on a
            // screen 1000 high, a y of 300 prints as 700, and Place turns it back into 300.
            var point = player.PointOf(collider);
            output.WriteLine($"{point.X:0},{Screen.Height - point.Y:0}\t{collider.Node.Path}");
        }
    }

    void Shoot(string file)
    {
        shoot(Player.World, file);
        output.WriteLine(file);
        foreach (var label in Player.CrampedLabels)
            output.WriteLine($"  cramped: {label}");
    }
}
