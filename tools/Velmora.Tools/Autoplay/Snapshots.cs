namespace Velmora.Tools.Autoplay;

/// <summary>
/// Keeps a picture of each new thing that play brings onto the screen (a window, a tutorial page, a stage), as it stood once
/// settled or just before it went, and one of the screen every few minutes, so that a run can be looked at as a player saw it.
/// </summary>
sealed class Snapshots(string folder, Func<World, byte[]> render) : IWorldService
{
    const float SettleSeconds = 0.6f;
    const double MinutesBetweenViews = 3;

    readonly HashSet<string> seen = [];
    string sight = "";
    float sightSeconds;
    byte[]? lastPicture;
    double nextViewMinute = MinutesBetweenViews;
    World? world;

    public static void Watch(Player player, string folder, Func<World, byte[]> render) =>
        player.World.Provide(new Snapshots(folder, render)).world = player.World;

    static double Minute => Clock.RealTime / 60;

    static string Sight()
    {
        if (!UIManager.HasInstance)
            return "start";
        if (TutorialScreen.HasInstance)
            return $"{TutorialScreen.Instance.Node.Name}-page{TutorialScreen.Instance.currentIndex}";
        if (UIManager.Instance.GetCurrentWindow() is { } window && window.Node.Name != nameof(Lounge))
            return window.Node.Name;
        return GameSystem.HasInstance && GameSystem.Instance.gameStart ? $"stage{ZNRecord.battleRecord.currentStage}" : "start";
    }

    void IWorldService.EndFrame()
    {
        var now = Sight();
        if (now != sight)
        {
            // A window that the player closed at once is kept as it looked on its last frame.
            if (lastPicture is not null && seen.Add(sight))
                Write(sight, lastPicture);
            (sight, sightSeconds, lastPicture) = (now, 0, null);
        }
        else
        {
            sightSeconds += Clock.RealDeltaTime;
        }

        if (!seen.Contains(sight))
        {
            lastPicture = render(world!);
            if (sightSeconds >= SettleSeconds && seen.Add(sight))
                Write(sight, lastPicture);
        }

        if (Minute >= nextViewMinute)
        {
            nextViewMinute += MinutesBetweenViews;
            Write("view", render(world!));
        }
    }

    void Write(string what, byte[] pixels)
    {
        var picture = new Texture((int)MathF.Round(Screen.Width), (int)MathF.Round(Screen.Height));
        pixels.CopyTo(picture.Pixels!, 0);
        File.WriteAllBytes(Path.Combine(folder, $"{Minute:000.0}-{what}.png"), PictureCodec.EncodePng(picture));
    }
}
