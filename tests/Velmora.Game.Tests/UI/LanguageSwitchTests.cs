using Velmora.Tools.Gallery;

namespace Velmora.Game.Tests.UI;

/// <summary>
/// The main screen, in each of its tabs and states as the gallery opens them in English, is switched to Chinese in the settings, and
/// must then show every text as it shows when the game starts in Chinese: no label keeps the language that it was built in.
/// </summary>
public sealed class LanguageSwitchTests
{
    static IEnumerable<Exhibit> Exhibits => Discovery.All<IWindowGallery>().SelectMany(topic => topic.Exhibits);

    /// <summary>
    /// The settings open over the main screen only; a popup is built afresh, in the language of the moment, at each opening. A win
    /// brings an offer over the main screen, which would take the press meant for the settings.
    /// </summary>
    public static TheoryData<string> MainScreens =>
        [.. Exhibits.Select(exhibit => exhibit.Name).Where(name => name.StartsWith("Lounge", StringComparison.Ordinal) && name != "LoungeWin")];

    [Theory]
    [MemberData(nameof(MainScreens))]
    public void EveryLabelFollowsASwitchOfLanguageInTheSettings(string screen)
    {
        var switched = Fresh.Run(() => Read(screen, "en"));
        var fresh = Fresh.Run(() => Read(screen, "zh"));

        var stale = switched.Keys.Union(fresh.Keys)
            .Where(path => !switched.GetValueOrDefault(path, []).SequenceEqual(fresh.GetValueOrDefault(path, [])))
            .Select(path => $"{screen} {path}: \"{string.Join("\", \"", switched.GetValueOrDefault(path, []))}\" after the switch, "
                + $"\"{string.Join("\", \"", fresh.GetValueOrDefault(path, []))}\" in a game started in Chinese")
            .ToList();
        Assert.True(stale.Count == 0, string.Join("\n", stale));
    }

    /// <summary>The texts that a player sees, by the path of their labels, once Chinese has been chosen in the settings.</summary>
    static Dictionary<string, List<string>> Read(string screen, string language)
    {
        var exhibit = Exhibits.Single(exhibit => exhibit.Name == screen);
        using var player = exhibit.Start(new Computer { Language = language });
        exhibit.Show(player);
        player.Wait(exhibit.Seconds);
        UIManager.Open(UIWindowType.SettingPopup);
        player.Wait(0.6f);
        player.Click("Language/zh");
        player.Click("SettingPopup/Close");
        player.Wait(0.6f);
        Assert.Equal("zh", Terms.Language);
        return new Proofreader("zh").Seen(player.World).GroupBy(label => label.Path)
            .ToDictionary(labels => labels.Key, labels => labels.Select(label => label.Text).Order(StringComparer.Ordinal).ToList());
    }
}
