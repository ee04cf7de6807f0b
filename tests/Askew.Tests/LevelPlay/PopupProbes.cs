using Askew.Tests.Shell;

namespace Askew.Tests.LevelPlay;

/// <summary>Stands in for the windows that a level opens, so that a test sees what each is told and answers for it.</summary>
internal static class PopupProbes
{
    private static readonly WindowID[] Opened =
    [
        WindowID.Success, WindowID.Failed, WindowID.AddTime, WindowID.Pause, WindowID.Skip,
        WindowID.LevelTip, WindowID.LevelTipS, WindowID.Question, WindowID.UseProp, WindowID.Menu,
    ];

    public static TestGame WithProbes(this TestGame game)
    {
        foreach (var id in Opened)
            ProbeWindow.Register(id, id);
        return game;
    }

    /// <summary>Waits for a window, closes it, and returns its context for the test to call back through.</summary>
    public static T Answer<T>(this TestGame game, WindowID id) where T : BaseWindowContextData
    {
        game.RunUntilShown(id, within: 5);
        UIManager.I.CloseWindowDirectly(id);
        return Assert.IsType<T>(UIManager.I.GetGameWindowScript<ProbeWindow>(id)!.Context);
    }
}
