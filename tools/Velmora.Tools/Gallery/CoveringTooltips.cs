namespace Velmora.Tools.Gallery;

/// <summary>Rests the pointer on every named button that a player can reach in a frame, and reads what each name then covers.</summary>
static class CoveringTooltips
{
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
