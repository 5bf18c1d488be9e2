/*
 * Takes the gallery's pictures from the command line and returns 0 only if the tour succeeds.
 * Describe declares and checks the options, then Run lends one Studio to a GalleryTour, which
 * chooses the pictures and calls back with each world to be saved as a PNG under the output
 * folder.
 */
using System.CommandLine;
using Velmora.Desktop.Rendering;
using Velmora.Desktop.Windowing;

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
        var size = new Option<WindowSize>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size in pixels, such as 1280x1024. The screen takes its shape, and each window's picture is that size.",
            DefaultValueFactory = _ => new WindowSize((int)Screen.Design.X, (int)Screen.Design.Y),
            CustomParser = result => WindowSize.Parse(result.Tokens[0].Value) ?? Refuse(result),
        };
        var command = new Command("gallery", "Takes a picture of every window, and draws contact sheets of the art.") { folder, language, only, size };
        command.SetAction(given => Run(
            given.GetRequiredValue(folder), given.GetRequiredValue(language), given.GetRequiredValue(only), given.GetRequiredValue(size)));
        return command;
    }

    /// <summary>
    /// Records the error on the parse result, which keeps the command's action from running, so the
    /// default size returned here is never used for a picture.
    /// </summary>
    static WindowSize Refuse(System.CommandLine.Parsing.ArgumentResult result)
    {
        result.AddError($"A size is given as WxH, from {WindowSize.Smallest} to {WindowSize.Largest}, such as 1280x1024.");
        return default;
    }

    static int Run(string folder, string language, string patterns, WindowSize size)
    {
        using var studio = new Studio();
        var tour = new GalleryTour(language, patterns, (size.Width, size.Height), Console.Out, (world, name, scale) =>
        {
            // The height comes from --size and the width from the world's own shape: a 1280x720
            // screen at --size 1280x1024 gives 1280 / 720 * 1024, rounded to 1820. Rounding comes
            // before scaling, so scale 2 gives exactly 3640x2048.
            var (width, height) = ((int)MathF.Round(world.ScreenSize.X / world.ScreenSize.Y * size.Height), size.Height);
            studio.Save(world, Path.Combine(folder, $"{name}.png"), width * scale, height * scale);
        });
        // A pattern that matches no picture also gives 1, as a fault does.
        return tour.Run() ? 0 : 1;
    }
}
