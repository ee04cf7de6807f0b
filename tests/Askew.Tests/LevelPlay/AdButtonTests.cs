/*
 * Checks the button that offers a reward for watching a video, against a sandbox that plays the
 * part of the ad service. AddButton places the button in a running level and counts payments in
 * _rewards, while the tests steer the sandbox and read which of the button's two faces is active.
 */
using Askew.Sandbox;
using Talmerk.Kivo;

namespace Askew.Tests.LevelPlay;

public sealed class AdButtonTests
{
    private int _rewards;

    [Fact]
    public void Only_a_video_watched_to_its_end_pays()
    {
        using var game = TestLevels.Play("a");
        var item = AddButton();
        Assert.Equal("Free", item.m_hasAdText.Text);

        game.Tap(item.m_HasAdBtn);
        game.Sandbox.CloseVideoEarly();
        Assert.Equal(0, _rewards);
        game.Tap(item.m_HasAdBtn);
        game.Sandbox.WatchVideo();
        Assert.Equal(1, _rewards);
    }

    [Fact]
    public void Without_a_video_it_says_so_and_looks_again_every_second_unless_it_is_hidden()
    {
        using var game = TestGame.InLevel("391", new() { Settings = """{"sandbox":{"adFill":false}}""" });
        var item = AddButton();
        (bool Video, bool Waiting) Faces() => (item.m_HasAdBtn.Node.Active, item.m_NoAdBtn.Node.Active);
        Assert.Equal(((false, true), "No video yet"), (Faces(), item.m_NoAdText.Text));

        item.ChangeState(false);
        Kivo.Instance.ShowAdDebugger();
        game.Sandbox.Settle();
        game.Sandbox.Tap(Pages.FillOn);
        game.Sandbox.Dismiss();
        game.Run(3);
        // Videos have been available for three seconds by now, yet the hidden button shows neither
        // face.
        Assert.Equal((false, false), Faces());
        item.ChangeState(true);
        // The next look comes about a second after the button returns: at 0.9 seconds it still
        // shows the waiting face, at 1.1 the video.
        game.Run(0.9f);
        Assert.Equal((false, true), Faces());
        game.Run(0.2f);
        Assert.Equal((true, false), Faces());
    }

    private AdBtnItem AddButton()
    {
        UIManager.I.UITopWidowRoot.With(HudPieces.AdButton("Level_free_hint", out var item));
        item.Init("hint", () => _rewards++);
        return item;
    }
}
