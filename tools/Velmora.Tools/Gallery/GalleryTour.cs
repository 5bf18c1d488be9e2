using System.IO.Enumeration;

namespace Velmora.Tools.Gallery;

/// <summary>Sets up each picture of the gallery in turn, has it taken, and reports what was amiss in it.</summary>
/// <param name="patterns">Comma-separated wildcards for the pictures' names, with or without their folder.</param>
/// <param name="window">The size in pixels of the window whose shape the windows' pictures take. The contact sheets keep the layout's own.</param>
/// <param name="shoot">Takes the world, the picture's name with its folder, and the scale.</param>
sealed class GalleryTour(string language, string patterns, (int Width, int Height) window, TextWriter output, Action<World, string, int> shoot)
{
    const int SheetScale = 2;

    static readonly Color Paper = Color.Hex(0x4a3f5c);

    int pictures;
    int faults;

    static IEnumerable<Exhibit> Exhibits => Discovery.All<IWindowGallery>().SelectMany(topic => topic.Exhibits);

    /// <summary>Tells whether there were pictures, and none had a fault.</summary>
    public bool Run()
    {
        foreach (var name in Exhibits.Select(exhibit => exhibit.Name).Where(name => IsWanted("windows", name)))
            ShowInFreshGame(name);
        Fresh.Run(() => DrawSheets());

        output.WriteLine(pictures == 0 ? $"No picture is called {patterns}." : $"{pictures} pictures, {faults} faults.");
        return pictures > 0 && faults == 0;
    }

    void ShowInFreshGame(string name) => Fresh.Run(() => Take($"windows/{name}", picture =>
    {
        var exhibit = Exhibits.Single(exhibit => exhibit.Name == name);
        using var player = exhibit.Start(new Computer { Language = language, Window = window });
        exhibit.Show(player);
        player.Wait(exhibit.Seconds);
        shoot(player.World, picture, 1);

        // Judged as pictured: a notice that closes by itself may go while the tooltips are walked, since the presses beside it reach the
        // window behind.
        var isOpen = !Enum.IsDefined(typeof(UIWindowType), name) || player.Sees(name);
        Report(player.Missing, player.CrampedLabels);
        var reader = new Proofreader(language);
        foreach (var fault in reader.Read(player.World).Concat(NamelessButtons.In(Scene.TopLevel)).Concat(ShortCloseButtons.In(Scene.TopLevel)))
            Fail(fault);
        foreach (var fault in StrayTips.Unreadable(Scene.TopLevel, language))
            Fail(fault);
        foreach (var fault in CoveringTooltips.In(player, reader, StrayTips.Apart))
            Fail(fault);
        foreach (var fault in DeafLocks.In(player))
            Fail(fault);
        foreach (var fault in IdleDots.In(player))
            Fail(fault);
        foreach (var fault in HiddenHeads.In())
            Fail(fault);
        if (!isOpen)
            Fail("The window is not open.");
    }));

    void DrawSheets()
    {
        using var player = Player.Backstage(new Computer { Language = language });
        foreach (var page in Discovery.All<IContactSheet>().SelectMany(sheet => sheet.Pages).Where(page => IsWanted("sheets", page.Name)))
        {
            var missedBefore = player.Missing.ToArray();
            Take($"sheets/{page.Name}", picture =>
            {
                page.Draw(Scene.Add(UIRoot.Create().Node), player);
                Scene.Create("Paper").Add(new Camera { Layers = [], Order = int.MinValue, Background = Paper });
                shoot(player.World, picture, SheetScale);
                Report(player.Missing.Except(missedBefore), []);
            });

            foreach (var node in Scene.TopLevel.ToArray())
                node.DestroyNow();
        }
    }

    bool IsWanted(string folder, string name) => patterns.Split(',').Any(pattern =>
        FileSystemName.MatchesSimpleExpression(pattern, name) || FileSystemName.MatchesSimpleExpression(pattern, $"{folder}/{name}"));

    /// <summary>One picture's failure does not keep the others from being taken.</summary>
    void Take(string picture, Action<string> take)
    {
        output.WriteLine(picture);
        pictures++;
        try
        {
            take(picture);
        }
        catch (Exception error)
        {
            Fail(error is PlayException ? error.Message : error.ToString());
        }
    }

    void Report(IEnumerable<string> missing, IEnumerable<string> cramped)
    {
        foreach (var resource in missing)
            Fail($"Missing {resource}");
        foreach (var label in cramped)
            output.WriteLine($"  cramped: {label}");
    }

    void Fail(string fault)
    {
        faults++;
        output.WriteLine($"  FAULT: {fault}");
    }
}
