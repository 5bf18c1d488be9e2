namespace Velmora.Desktop.Windowing;

/// <summary>What the player has to read before the game exits: started from a launcher, there is no terminal to read it on.</summary>
static class Message
{
    const string Title = "Velmora";

    /// <summary>Writes the line to standard error, then shows it in a desktop message box until it is dismissed, where one can be shown.</summary>
    public static void Tell(string line)
    {
        Console.Error.WriteLine(line);
        try
        {
            Sdl.ShowMessage(Title, line);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without SDL there is no box to show, and the line alone has to do.
        }
    }
}
