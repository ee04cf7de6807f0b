/*
 * Checks what the game reports to analytics: the names, keys and key order of events, user
 * properties, and the attribution tokens that ad revenue earns. Calls to ZqHelper and DelZqHelper
 * end up in the sandbox's event list, where the tests read them back. An event's own keys come
 * first, followed by area, scene, style and position from GameManager, so those fields must be set
 * before reporting. The last test makes the event journal fail, to see that its error does not
 * breed more.
 */
using KXDetective;
using static Askew.Tests.Services.ServiceGames;

namespace Askew.Tests.Services;

public class AnalyticsTests
{
    [Fact]
    public void EventsCarryTheirOwnKeysInOrderAndThenTheCommonOnes()
    {
        // The GameManager values set here form the tail that ends each expected text. In the level
        // events the last part of step_id is the second level argument plus one: LvStart(6, 0)
        // gives detective_Level_6_1, and LvCompleted with 6 and 2 gives detective_Level_6_3.
        using var game = TestGame.Start();
        (GameManager.I.AreaID, GameManager.I.SceneID, GameManager.I.StyleID, GameManager.I.Pos) = ("short", "cake", 2, 5);
        (Action Report, string Name, string Own)[] cases =
        [
            (ZqHelper.ProgreStart, "progre_start", ""),
            (() => ZqHelper.ProgreStepCompleted("tools", 3), "progre_step_completed", "flags:'tools',step_id:'3',"),
            (() => ZqHelper.ProgreComplete(41, "normal", 1), "progre_completed", "time_cost:41,flags:'normal',overtime_count:1,"),
            (() => ZqHelper.ProgreExit(9, 0), "progre_exit", "time_cost:9,overtime_count:0,"),
            (() => ZqHelper.ProgreFailed(9), "progre_failed", "time_cost:9,"),
            (() => ZqHelper.ProgreReplay(9, true), "progre_replay", "time_cost:9,is_fail:'yes',"),
            (() => ZqHelper.ResGetReport(ZqHelper.R_hint, 1, "ad_win"),
                "res_get", "res_id:'magnitier',amount:1,res_evt_key:'ad_win',"),
            (() => ZqHelper.ResUseReport(ZqHelper.R_timer, 1, "overtime"),
                "res_use", "res_id:'timer',amount:1,res_evt_key:'overtime',"),
            (() => ZqHelper.PopWindow("survey"), "popup_window", "popup_id:'survey',"),
            (() => ZqHelper.BtnClick("b", ""), "button_click", "button_id:'b',"),
            (() => ZqHelper.BtnClick("b", "f"), "button_click", "button_id:'b',flags:'f',"),
            (() => ZqHelper.Tul("tap_hint"), "guide", "guide_evt_key:'tap_hint',"),
            (() => ZqHelper.AdCall("cd", "video", ""), "ad_call", "flags:'cd',ad_type:'video',"),
            (() => DelZqHelper.LvStart(6, 0), "progre_start", "step_id:'detective_Level_6_1',"),
            (() => DelZqHelper.LvCompleted("tools", 80, 6, 2),
                "progre_completed", "flags:'tools',time_cost:80,step_id:'detective_Level_6_3',"),
            (() => DelZqHelper.LvExit(6, 1, 30), "progre_exit", "time_cost:30,step_id:'detective_Level_6_2',"),
            (() => DelZqHelper.ProgreSkip(6, 1), "progre_skip", "step_id:'detective_Level_6_2',"),
        ];

        Assert.All(cases, expected =>
        {
            expected.Report();
            // The newest event is read straight after the call, so reporting has to add it
            // synchronously.
            var sent = game.Sandbox.Events[^1];
            // Joining the members in their stored order makes key order part of the check. Single
            // quotes keep the table readable and still tell texts from numbers.
            var parameters = sent.Parameters.Members.Select(member => $"{member.Key}:{member.Value}".Replace('"', '\''));
            Assert.Equal(("ZQ", expected.Name), (sent.Endpoint, sent.Name));
            Assert.Equal(expected.Own + "area_id:'short',scene_id:'cake',type_id:2,pos:5", string.Join(',', parameters));
        });
    }

    [Theory]
    [InlineData(true, "normal")]
    [InlineData(false, "exception")]
    public void EachLaunchIsReportedWithTheNetworksStateAndNoLevel(bool online, string flags)
    {
        using var game = TestGame.Start(new() { Network = new() { IsReachable = online } });

        // No level is chosen at launch, so the common keys hold -1: as text for area and scene, as
        // a number for type and position. Assert.Single also rules out a second launch event.
        Assert.Equal(
            $$"""{"flags":"{{flags}}","area_id":"-1","scene_id":"-1","type_id":-1,"pos":-1}""",
            Assert.Single(game.Sandbox.EventsNamed("user_launch")).Parameters.ToString());
    }

    [Fact]
    public void OnlyANewFurthestLevelIsReported()
    {
        using var game = TestGame.Start();
        // Level 12 comes after 15 and is behind it, so its style 3 must not replace the 2 either.
        foreach (var (level, style) in new[] { (15, 2), (12, 3) })
        {
            (GameManager.I.Pos, GameManager.I.StyleID) = (level, style);
            ZqHelper.ReportUserPos();
        }

        Assert.Equal("15", game.Sandbox.UserProperty("last_cleared_level"));
        Assert.Equal("2", game.Sandbox.UserProperty("last_cleared_type"));
    }

    /// <summary>
    /// The stored sum and the new revenue are added: 0.019 + 0.003 = 0.022 reaches one milestone. A
    /// stored text that is no number does not stop the count, and one large payment can pass
    /// several milestones at once, sent in order.
    /// </summary>
    [Theory]
    [InlineData("0.019", 0.003, "mine")]
    [InlineData("nonsense", 0.05, "mine 9x47mr")]
    [InlineData("", 0.25, "mine 9x47mr a3yrqe lehzsd ck9wu5 n2gq4h t6e1wz j3mfxa gw5ykb r9uvd7")]
    public void EachRevenueMilestoneIsSentOnceUnderItsConfiguredToken(string storedSum, double revenue, string tokens)
    {
        // The settings replace the token of AD_002 only; the other milestones keep their built-in
        // ones.
        using var host = BareSandbox(new() { Settings = """{"attributionTokens": {"AD_002": "mine"}}""" });
        Prefs.SetString(AdjustHelper.ADRev168ValueHSaveKey, storedSum);

        AdjustHelper.ReportAdRev(revenue);
        // A further small amount reaches no new milestone, so a token sent twice would show up
        // here.
        AdjustHelper.ReportAdRev(0.001);

        Assert.Equal(tokens.Split(' '), host.Attributions());
    }

    [Fact]
    public void AJournalThatCannotBeWrittenDoesNotFeedOnItsOwnErrors()
    {
        using var game = TestGame.Start();
        // Only the journal's writes fail. If the resulting error were itself journalled, it would
        // fail again and the list would hold more than one error.
        game.Disk.Fails = (_, path) => path.EndsWith("events.jsonl", StringComparison.Ordinal);
        game.ExpectError("events.jsonl");

        ZqHelper.PayCancel();
        game.Run(1);

        Assert.Single(game.Errors);
    }
}
