namespace Velmora.Tools;

/// <summary>How a player gets back to the main screen from wherever the game has led, by pointer and keys.</summary>
public static class Ways
{
    /// <summary>Whether nothing lies over the main screen.</summary>
    public static bool IsClear => GameSystem.HasInstance && GameSystem.Instance.gameStart && !TutorialScreen.HasInstance
        && !Intro.HasInstance && !Synopsis.HasInstance && UIManager.Instance.CheckCurrentWindow(UIWindowType.Lounge);

    extension(Player player)
    {
        /// <summary>Passes the title, skips the story, follows tutorials and closes popups.</summary>
        /// <exception cref="PlayException">There is no way back.</exception>
        public void GetBack()
        {
            const float MostSeconds = 120;
            var deadline = Clock.RealTime + MostSeconds;
            while (!IsClear || !player.CanReach(Lounge.Instance.Node.Find("Buttons/BattleArea")!))
            {
                if (Clock.RealTime > deadline)
                    throw new PlayException($"No way back to the main screen from {Whereabouts()}.");
                player.StepBack();
            }
        }

        void StepBack()
        {
            var top = UIManager.HasInstance ? UIManager.Instance.GetCurrentWindow() : null;
            if (top?.UIType is null or UIWindowType.Title)
                player.TryClick("Start");
            else if (top.UIType == UIWindowType.ExitPopup)
                player.PressKey(Key.Escape);
            else if (Intro.HasInstance || Synopsis.HasInstance)
                _ = player.TryClick("Intro/Skip") || player.TryClick("Synopsis/Skip") || player.TryLesson() || player.TryClose(top);
            else
                _ = player.TryLesson() || player.TryClose(top);
            player.Wait(0.3f);
        }

        /// <summary>False while a page's control is covered, as it is by a passing message.</summary>
        bool TryLesson()
        {
            if (!TutorialScreen.HasInstance)
                return false;

            try
            {
                player.FollowTutorialPage();
                return true;
            }
            catch (PlayException)
            {
                return false;
            }
        }

        bool TryClose(UIWindow window)
        {
            if (window.UIType == UIWindowType.Lounge || window.IsClosing)
                return false;

            if (!TutorialScreen.HasInstance)
                player.PressKey(Key.Escape);
            if (window.Exists() && !window.IsClosing)
            {
                _ = player.TryClick($"{window.UIType}/Close") || player.TryClick($"{window.UIType}/btn_confirm")
                    || player.TryClick($"{window.UIType}/Shield");
            }

            return true;
        }
    }

    /// <summary>The open windows, bottom first, and the tutorial's page.</summary>
    public static string Whereabouts()
    {
        var windows = UIManager.HasInstance ? string.Join(" > ", UIManager.Instance.WindowStack.Select(window => window.Name)) : Scene.Name;
        return TutorialScreen.HasInstance
            ? $"{windows} in {TutorialScreen.Instance.completeType}, page {TutorialScreen.Instance.currentIndex}"
            : $"{windows}";
    }
}
