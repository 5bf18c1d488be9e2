/*
 * Extends Player with the walk from the title into the running game and the way to the settings;
 * PassTitle builds on WaitForTitle.
 */
namespace Velmora.Game.Tests;

static class ShellActs
{
    extension(Player player)
    {
        public void WaitForTitle()
        {
            player.WaitFor("Start");
            player.Wait(0.7f);
        }

        /// <summary>The whole way from the splash to the running game.</summary>
        public void PassTitle()
        {
            player.WaitForTitle();
            player.Click("Start");
            player.WaitUntil(() => GameSystem.Instance.gameStart);
            player.Wait(0.6f);
        }

        public void OpenSettings()
        {
            player.Click("SubMenu/Menu");
            // The settings entry cannot be reached until the sub menu has opened.
            player.Wait(0.5f);
            player.Click("Menu_Settings");
            player.Wait(0.6f);
        }
    }
}
