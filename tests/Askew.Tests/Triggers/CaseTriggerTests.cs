using Askew.Game.Triggers;
using KXDetective;
using static Askew.Headless.Script;

namespace Askew.Tests.Triggers;

/// <summary>What a case's trigger does only when code asks for it.</summary>
public class CaseTriggerTests
{
    private static readonly Dictionary<string, (string Clause, Action<VyTrigger> Call, int Firings)> s_calls = new()
    {
        ["reset"] = (On("triggerType:23"), it => it.CheckAction_Reset(), 1),
        ["back to a room"] = (On("triggerType:24"), it => it.CheckAction_BackRoom(), 1),
        ["leaving a room"] = (On("triggerType:25"), it => it.CheckAction_LeaveRoom(), 1),
        ["its video"] = (On("triggerType:32"), it => it.CheckAction_IncentiveVideo(1), 1),
        ["another object's video"] = (On("triggerType:32"), it => it.CheckAction_IncentiveVideo(2), 0),
        ["a callback"] = (On("triggerType:35"), it => it.GameCallBack(), 1),
        ["a callback that comes too early"] = (On("triggerType:35", when: Lasting("1.0")), it => it.GameCallBack(), 0),
        ["keys up to the first other one"] = (Keys(1, 1, 0, 1), it => it.CheckAction_KeyKey("--"), 2),
        ["a key without a meaning"] = (Keys(0), it => it.CheckAction_KeyKey("+"), 0),
    };

    public static TheoryData<string> Calls => [.. s_calls.Keys];

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_called_event_fires_at_its_call_and_at_no_gesture(string name)
    {
        var (clause, call, firings) = s_calls[name];
        using var stage = new TriggerStage(Twin.Case);
        var trigger = (VyTrigger)stage.Add(clause);
        stage.Tap(trigger);
        Assert.Equal(0, trigger.stateValue);

        call(trigger);

        Assert.Equal(firings, trigger.stateValue);
    }

    // The object is 400 wide, and is culled once less than 10 pixels of it show on the left, or it is 10 beyond the right.
    [Theory]
    [InlineData(-729, 1, false)]
    [InlineData(-731, 1, true)]
    [InlineData(749, 1, false)]
    [InlineData(751, 1, true)]
    [InlineData(2000, 0.1f, false)]
    [InlineData(-731, 1, true, 3)]
    public void A_picture_is_culled_while_it_is_off_the_screen(float x, float alpha, bool culled, int framesBefore = 0)
    {
        using var stage = new TriggerStage(Twin.Case);
        var trigger = (VyTrigger)stage.Add(at: new(x, 0));
        var own = trigger.Img!.Color = new Color(1, 0, 0, alpha);

        // By then, a trigger that waits for nothing has come to rest.
        stage.Step(framesBefore);
        trigger.InitCheckVisiable();
        stage.Step();
        Assert.Equal((culled ? Color.Clear : own, own), (trigger.Img.Color, trigger.GetCurrentColor()));

        trigger.Node.AnchoredPosition = Vector2.Zero;
        stage.Step();
        Assert.Equal(own, trigger.Img.Color);
    }

    [Theory]
    [InlineData("[1,2]", ConditionState.Success)]
    [InlineData("[1,2,3]", ConditionState.Fail)]
    [InlineData("[1]", ConditionState.Fail)]
    public void A_strict_contact_needs_every_other_object_under_the_first_ones_middle(string ids, ConditionState expected)
    {
        using var stage = new TriggerStage(Twin.Case);
        var mover = (VyTrigger)stage.Add();
        stage.Add(at: new(190, 0));
        stage.Add(at: new(210, 0));
        var group = RecordMap.Read(Parse($"{{consID:{ids}}}"), new ContactCheckTrigger(CaseDialect.Instance));

        Assert.Equal(expected, mover.Checks.CheckCondition_ContactCheck1([group], []));
    }

    private static string Keys(params int[] keys) =>
        $"{{failBreak:false, events:[{string.Join(',', keys.Select(key => On($"triggerType:31, nativeKey:{key}")))}]}}";
}
