using System.CommandLine;
using Velmora.Desktop.Rendering;

namespace Velmora.Tools.Gallery;

sealed class GalleryTool : ITool
{
    public Command Describe()
    {
        var folder = new Option<string>("--out") { HelpName = "DIR", Description = "Where the pictures go.", Required = true };
        var language = new Option<string>("--lang") { Description = "The game's language.", DefaultValueFactory = _ => "en" };
        language.AcceptOnlyFromAmong([.. Sources.Read().Languages]);
        var only = new Option<string>("--only")
        {
            HelpName = "PATTERNS",
            Description = "Only the pictures whose names match, such as 'Chest*,KeyPopup' or 'sheets/*'.",
            DefaultValueFactory = _ => "*",
        };
        var command = new Command("gallery", "Takes a picture of every window, and draws contact sheets of the art.") { folder, language, only };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetRequiredValue(language), given.GetRequiredValue(only)));
        return command;
    }

    static int Run(string folder, string language, string patterns)
    {
        using var studio = new Studio();
        var tour = new GalleryTour(language, patterns, Console.Out, (world, name, scale) =>
            studio.Save(world, Path.Combine(folder, $"{name}.png"), Screen.Width * scale, Screen.Height * scale));
        return tour.Run() ? 0 : 1;
    }
}
