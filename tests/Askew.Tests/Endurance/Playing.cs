using KXDetective;

namespace Askew.Tests.Endurance;

/// <summary>A player who takes a damaged game as it comes, and insists only on never being stuck.</summary>
internal static class Playing
{
    /// <summary>Waiting is done in long frames, as thousands of games are played.</summary>
    private const float LongFrame = 0.1f;

    private const float Patience = 30;

    extension(TestGame game)
    {
        public bool IsInPlay =>
            Scene.Find<LevelWindow>() is { IsPlaying: true } || DetectiveManager.I.GameWindow is { IsPlaying: true };

        public void Idle(float seconds) => game.Step((int)MathF.Ceiling(seconds / LongFrame), LongFrame);

        /// <summary>Waits until no loading bar or curtain is left, and there is a level, the menu or a message instead.</summary>
        public void AwaitScreen()
        {
            bool IsReady() =>
                !UILoading.IsLoading && (game.IsInPlay || game.IsShown(WindowID.Menu) || game.IsShown(WindowID.Tip));

            for (var waited = 0f; !GameManager.I.IniOver || !IsReady(); waited += LongFrame)
            {
                if (waited > Patience)
                    throw new TimeoutException($"Stuck in [{string.Join(", ", game.ShownWindows)}].");
                if (game.IsShown(WindowID.SaveUnreadable))
                    game.PlayWithoutSaving();
                game.Idle(LongFrame);
            }
        }

        /// <returns>Whether it can be played. If not, the player has been told so, and the log says why.</returns>
        public bool Enter(LvCfg entry)
        {
            DetectiveManager.I.ExitGame(showMenu: false);
            GameManager.I.EnterLevel(entry);
            game.AwaitScreen();
            if (game.IsInPlay)
                return true;

            game.Idle(1);
            Assert.True(game.IsShown(WindowID.Tip) && game.IsShown(WindowID.Menu), "Refused without a word to the player.");
            Assert.True(game.Errors.Any(), "Refused without a word in the log.");
            return false;
        }

        /// <summary>Makes those moves of a solution that can still be made.</summary>
        public void Attempt(IEnumerable<Json> steps)
        {
            foreach (var step in steps)
            {
                if (step.Find("wait") is { } wait)
                    game.Idle(wait.AsFloat());
                else if (Record.Exception(() => Solution.PlayStep(game, step)) is TimeoutException)
                    return;
            }
        }

        /// <summary>Taps without asking whether the button is within reach, and waits for what comes of it.</summary>
        public void Poke(Button button)
        {
            game.Tap(button.Node);
            game.Idle(0.6f);
        }

        public void GoHome()
        {
            UIManager.I.HideAllShownWindow(WindowID.Game2);
            DetectiveManager.I.GameWindow?.Hide();
            Scene.Find<LevelWindow>()?.Navigation.ReturnHome();
            UIManager.I.ShowWindow(WindowID.Menu);
            game.Idle(1);
        }
    }

    public static LvCfg Entry(string assetName) => CfgManager.I.cfgs.Single(entry => entry.assetName == assetName);
}
