/*
 * Builds the template of each window type in use and inspects the result without opening it.
 * ProblemsOf first makes sure that the root has a window, a panel and its logic, which the other
 * checks take for granted. Wiring then compares the window's events with the logic's handlers,
 * Layers compares the drawables with the root panel, Backing looks at what catches the presses,
 * and Contents goes through numbers and lists, down into the templates of list rows.
 */
using Velmora.Tools.Gallery;

namespace Velmora.Tools.Lint;

/// <summary>Every window has a template and a picture in the gallery, and is wired as the window manager and its logic expect.</summary>
sealed class WindowPass : ILintPass
{
    /// <summary>In the catalogue, but never opened.</summary>
    static readonly UIWindowType[] Unused = [UIWindowType.EndUIScreen, UIWindowType.QuitPopup];

    /// <summary>They fill the screen and must outlast <see cref="UIManager.CloseAllPopup"/>; a stage waits for the story's end.</summary>
    static readonly UIWindowType[] Screens = [UIWindowType.Title, UIWindowType.Lounge, UIWindowType.Intro, UIWindowType.Synopsis];

    /// <summary>The moments of a transition at which some windows' logic goes on.</summary>
    static readonly (Func<UIWindow, Delegate?> Event, string Handler, UIWindowType[] Windows)[] TransitionHooks =
    [
        (window => window.addTranstionComplete, nameof(TextMessagePopup.AddTransitionComplete),
            [UIWindowType.HeroPopup, UIWindowType.TextMessagePopup, UIWindowType.WarningMessagePopup, UIWindowType.DungeonResult,
                UIWindowType.TierIncreasePopup, UIWindowType.ChallengeResult]),
        (window => window.removeTransitionComplete, nameof(HeroPopup.RemoveTransitionComplete), [UIWindowType.HeroPopup]),
        (window => window.removeTransitionStart, nameof(LibraryPopup.RemoveTransitionStart), [UIWindowType.LibraryPopup]),
    ];

    /// <summary>Their logic follows the fade of the back layer.</summary>
    static readonly UIWindowType[] AlphaListeners = [UIWindowType.RoulettePopup, UIWindowType.GoldRoulettePopup, UIWindowType.GoldSPPopup];

    public IEnumerable<Fault> Check(Sources sources)
    {
        // Exhibits are matched to window types by name, so an exhibit must be called exactly as
        // the enum member is.
        var exhibited = Discovery.All<IWindowGallery>().SelectMany(gallery => gallery.Exhibits).Select(exhibit => exhibit.Name).ToHashSet();
        foreach (var type in Enum.GetValues<UIWindowType>().Except(Unused))
        {
            var path = UIManager.TemplatePath(type);
            if (!exhibited.Contains(type.ToString()))
                yield return new Fault(path, "The gallery has no picture of it.");

            // The template may be null here; ProblemsOf turns that into a fault of its own.
            foreach (var problem in ProblemsOf(type, Assets.Find<Template>(path)))
                yield return new Fault(path, problem);
        }
    }

    static IEnumerable<string> ProblemsOf(UIWindowType type, Template? template)
    {
        if (template is null)
            return ["There is no such template."];

        // The checks below are lazy iterators. Spreading them into an array inside the try runs
        // them here, so an exception in any of them becomes a fault too; returned unspread, they
        // would throw in Check instead.
        try
        {
            var root = template.Build();
            // The pattern also proves that panel is not null, on which Layers depends.
            return root.Get<UIWindow>() is { panel: not null } window && root.Get<UIScreen>() is { } logic
                ? [.. Wiring(type, window, logic), .. Layers(window), .. Backing(type, window), .. Contents(root)]
                : ["Its root needs a window, a panel and the logic."];
        }
        catch (Exception error)
        {
            return [TemplatePass.Unbuildable(error)];
        }
    }

    static IEnumerable<string> Wiring(UIWindowType type, UIWindow window, UIScreen logic)
    {
        // Pairs each event with the name of the method that must listen to it. The first two apply
        // to every window, the hooks only to the types listed with them.
        List<(Delegate? Event, string Handler)> wanted =
        [
            (window.setParamEvent, nameof(logic.ShowUI)),
            (window.refreshEvent, nameof(logic.Refresh)),
            .. from hook in TransitionHooks where hook.Windows.Contains(type) select (hook.Event(window), hook.Handler),
        ];
        // Only logic with a public SetDepth, its own or inherited, has to hear of depth changes.
        if (logic.GetType().GetMethod(nameof(UIPopup.SetDepth)) is not null)
            wanted.Add((window.setDepthEvent, nameof(UIPopup.SetDepth)));

        foreach (var (raised, handler) in wanted)
        {
            // An event without listeners is null and so fails the comparison with true. The
            // listener must be this very logic object, not another of the same type; further
            // listeners do no harm.
            if (raised?.GetInvocationList().Any(call => call.Target == logic && call.Method.Name == handler) != true)
                yield return $"{handler} is not bound to its event.";
        }

        if (AlphaListeners.Contains(type) && !window.sendMessage_UpdateAlpha)
            yield return $"{nameof(window.sendMessage_UpdateAlpha)} must be set.";
    }

    static IEnumerable<string> Layers(UIWindow window)
    {
        // ProblemsOf has already turned away windows without a panel.
        var root = window.panel!;
        // Inactive drawables count as well, since they may be switched on later. The root panel is
        // left out because the others are measured from it.
        foreach (var layer in window.Node.GetAllInChildren<Drawable>(includeInactive: true).Where(layer => layer != root))
        {
            // Panels must be listed in childPanel, any other drawable in childSkeletalObj.
            if (!(layer is Panel panel ? window.childPanel.Contains(panel) : window.childSkeletalObj.Contains(layer)))
                yield return $"{layer.Node.Path} does not follow the window's depth.";

            // Both values are offsets from the root: a layer at order 43 over a root at 40 has 3.
            // Only panels have a depth, so others get 0. Each offset must run from 0 to
            // DEPTH_RANGE - 1, which the smaller and the larger of the two prove together.
            var (order, depth) = (layer.SortingOrder - root.SortingOrder, layer is Panel inner ? inner.Depth - root.Depth : 0);
            if (layer.SortingLayer != root.SortingLayer || Math.Min(order, depth) < 0 || Math.Max(order, depth) >= UIManager.DEPTH_RANGE)
                yield return $"{layer.Node.Path} lies outside the window's {UIManager.DEPTH_RANGE} orders.";
        }
    }

    static IEnumerable<string> Backing(UIWindowType type, UIWindow window)
    {
        // The back panel counts only where there is no BackLay.
        var back = window.BackLay?.Node ?? window.BackPanel?.Node;
        // Popups are told by their place in the enum, so moving or inserting a member there
        // changes which rules it falls under. Members of Screens are exempt even inside the range.
        if (type is >= UIWindowType.StatusPopup and <= UIWindowType.QuestPopup && !Screens.Contains(type))
        {
            if (window.WindowContent is null)
                yield return $"A popup needs {nameof(window.WindowContent)}.";

            // Notices and the level-up come first because their rule is the reverse of the general
            // one: their back layer may have no collider at all.
            if (window.targetScreen is TextMessagePopup notice)
            {
                // A notice stops only the presses on its plate, which close it.
                if (back?.Get<Collider>() is not null)
                    yield return "A notice's back layer must let the presses beside its plate through.";
                if (notice.frame?.Get<BoxCollider>() is null)
                    yield return "A notice's plate must take the presses on it.";
            }
            else if (window.targetScreen is UserLevelUPPopup)
            {
                // The celebration stops only the presses on its crest, which end it early.
                if (back?.Get<Collider>() is not null)
                    yield return "The level-up's back layer must let the presses beside its crest through.";
                // The crest is found by its node's name, so renaming "CrestPlate" in the template
                // brings up this fault.
                if (window.WindowContent?.Find("CrestPlate")?.Get<BoxCollider>() is null)
                    yield return "The level-up's crest must take the presses on it.";
            }
            else if (back?.Get<BoxCollider>()?.Bounds.Size is not { } covered || covered.X < Screen.Width || covered.Y < Screen.Height)
            {
                // Reached if the back layer or its box collider is missing, or if the box is
                // narrower or lower than the screen. A box of exactly the screen's size passes.
                yield return "A popup needs a back layer that takes every click.";
            }
        }
        else if (back is not null)
        {
            // This holds for the members of Screens too.
            yield return "Only a popup has a back layer.";
        }

        if (Screens.Contains(type) && window.windowType != WindowTransition.WindowType.Screen)
            yield return "It must be a screen, or it is closed with the popups.";
    }

    /// <summary>The numbers and lists in a tree, and those in the lists' rows.</summary>
    static IEnumerable<string> Contents(SceneObject tree)
    {
        foreach (var number in tree.GetAllInChildren<ChangeNumberAnimate>(includeInactive: true))
        {
            // Either the exact marks or the Number print type is enough. A null mark counts as
            // wrong marks.
            if (number.mark?.SequenceEqual(ChangeNumberAnimate.Marks) != true && number.CurrentPrintType != ChangeNumberAnimate.PrintType.Number)
                yield return $"{number.Node.Path} runs without the unit marks or whole numbers, and so shows fractions.";
        }

        foreach (var list in tree.GetAllInChildren<ListGridBase>(includeInactive: true))
        {
            // One fault covers the three conditions: a whole width, a whole height and no end
            // line.
            if (!float.IsInteger(list.cellWidth) || !float.IsInteger(list.cellHeight) || list.endLineObject is not null)
                yield return $"{list.Node.Path} needs cells of a whole size and no end line.";

            // The row's template is built and searched in the same way, so lists within rows are
            // reached too. Without a row template the list gives a single fault and the search
            // goes no deeper.
            foreach (var problem in list.listItem is null ? [$"{list.Node.Path} has no row template."] : Contents(list.listItem.Build()))
                yield return problem;
        }
    }
}
