namespace Velmora.Tools.Gallery;

/// <summary>Rests the pointer on every named button that a player can reach in a frame, and reads what each name then covers.</summary>
static class CoveringTooltips
{
    /// <summary>A screen whose controls still move after this is judged as it stands, as a player would see it.</summary>
    const int MostFramesToSettle = 60;

    /// <param name="shown">Further judges each name while it is shown, with the button it names.</param>
    public static IEnumerable<string> In(Player player, Proofreader reader, Func<Tip, IEnumerable<string>>? shown = null)
    {
        var away = Pointer.Position;
        var tips = Scene.FindAll<Tip>().Where(tip => tip.Node.IsActiveInScene).ToList();
        var faults = new List<string>();
        foreach (var tip in tips)
        {
            var middle = tip.ScreenArea.Center;
            if (!tip.Node.IsActiveInScene || Picker.Nearest(middle)?.Node is not { } under || !under.IsWithin(tip.Node))
                continue;

            player.Hover(middle);
            player.Wait(2 * Tooltip.Delay);
            // What came up around the name in the meantime, as a defeat's buttons do, is judged once the tooltip has looked at it.
            for (var frame = 0; frame < MostFramesToSettle && Tooltip.Instance is { Settled: false }; frame++)
                player.Step();
            if (Tooltip.Instance?.Hovered == tip)
            {
                faults.AddRange(reader.ReadTooltip(player.World).Select(fault => $"{fault}, hovering {tip.Node.Path}"));
                faults.AddRange(shown?.Invoke(tip) ?? []);
            }
        }

        player.Hover(away);
        return faults.Distinct();
    }
}
