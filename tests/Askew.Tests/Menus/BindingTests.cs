/*
 * Checks window bindings that find their parts by node name in a layout and turn them into
 * properties, events and setters. Each test builds a small node tree with Key, Text and Slot, adds
 * the binding, captures the references and then puts the tree on the stage. TapAll presses the
 * buttons in tree order, which is why the expected event lists follow the order in which the
 * layouts are written.
 */
using static Askew.Game.Shapes;

namespace Askew.Tests.Menus;

public sealed class BindingTests
{
    [Fact]
    public void An_achievement_window_fills_the_slots_it_has_and_passes_on_claims()
    {
        using var host = new TestHost();
        // Slot 03 is left out on purpose to make a gap. The binding must skip it, keep the
        // numbering of 04 as slotIndex 3, and take no view from 05.
        var window = Column(Key("Btn_Close"), Slot("01"), Slot("02"), Slot("04"), Slot("05"))
            .Add<UIKitAchievementWindowBinding>();
        window.CaptureReferences();
        window.Node.SetParent(host.Stage);
        List<string> heard = [];
        // The plain callback is set before the event handler, yet the expected list has the event
        // first: the order comes from the binding, not from the order of subscribing.
        window.onClaimRequested = id => heard.Add($"then {id}");
        window.ClaimRequested += id => heard.Add($"claim {id}");
        window.CloseRequested += () => heard.Add("close");

        // There is no summary label to write to, and the call has to pass without an exception.
        window.SetSummary("The layout has no summary");
        window.Bind([new() { id = "nap", current = 9, target = 4, claimable = true }, new() { current = -1, target = 0 }]);
        Assert.Equal([(0, true), (1, true), (3, false)], window.ItemViews.Select(slot => (slot.slotIndex, slot.root.Active)));
        // The index counts the views found, not the numbers in the names: 2 reaches the third
        // view, whose slotIndex is 3. Index 3 is past the end and is ignored.
        window.SetAchievement(2, new() { current = 1, target = 4, claimable = true, claimed = true });
        window.SetAchievement(3, new());
        // Progress is clamped before it is shown: 9 of 4 becomes 4 / 4 with a full bar, and -1 of
        // 0 becomes 0 / 1, which also avoids dividing by zero. In the third view claimed wins over
        // claimable.
        Assert.Equal(
            [("4 / 4", 1f, "领取"), ("0 / 1", 0f, "未完成"), ("1 / 4", 0.25f, "已领取")],
            window.ItemViews.Select(it => (it.progressText!.Text, it.progressFill!.Node.AnchorMax.X, it.claimText!.Text)));

        // Only the first achievement can be claimed; the second is unfinished and the third
        // already claimed, so their buttons stay silent.
        TapAll(host, window);
        Assert.Equal(["close", "claim nap", "then nap"], heard);
        window.ClearItems();
        Assert.DoesNotContain(window.ItemViews, slot => slot.root.Active);
    }

    [Fact]
    public void An_operation_page_reports_its_buttons_and_borrows_its_two_pictures_from_the_layout()
    {
        using var host = new TestHost();
        // Icons 1 to 6 carry the full picture, 7 and 8 the empty one, so the layout itself
        // supplies both.
        var icons = Enumerable.Range(1, 8)
            .Select(number => Icon(number < 7 ? "star" : "star-empty").Named($"Img_Hamburger_0{number}"));
        var page = Column(Key("Btn_Home"), Key("Btn_Reset"), Key("Btn_Hint"), Key("Btn_Skip"), Text("Txt_Timer"), Row(icons))
            .Add<UIKitQuintaryOperationPageBinding>();
        page.CaptureReferences();
        page.Node.SetParent(host.Stage);
        var heard = "";
        page.HomeRequested += () => heard += "home ";
        page.onResetRequested = () => heard += "reset ";
        page.HintRequested += () => heard += "hint ";
        page.SkipRequested += () => heard += "skip";
        TapAll(host, page);
        Assert.Equal("home reset hint skip", heard);

        page.SetTimer(-5);
        page.SetHamburgerProgress(filledCount: 2, totalCount: 3);
        var (full, empty) = (Resources.Require<Sprite>("Icons/star"), Resources.Require<Sprite>("Icons/star-empty"));
        // Of eight icons three stay visible for a total of 3. The third had the full picture in
        // the layout and must have been given the empty one.
        Assert.Equal([full, full, empty], page.hamburgerIcons.Where(icon => icon.IsRunning).Select(icon => icon.Sprite));
        Assert.Equal("0", page.timerText!.Text);
    }

    [Fact]
    public void A_time_end_dialog_does_not_look_below_a_node_that_has_the_name_it_seeks()
    {
        using var host = new TestHost();
        var message = Text("Txt_Message");
        // The first Txt_Message has no label itself, only a child of the same name that has one.
        // The search must pass over that child and reach the message in the row.
        var dialog = Column(new Node("Txt_Message").With(Text("Txt_Message")), Row(message), Key("Btn_UseTimer"))
            .Add<UIKitTimeEndDialogBinding>();
        dialog.CaptureReferences();
        dialog.Node.SetParent(host.Stage);
        var uses = 0;
        dialog.UseTimerRequested += () => uses++;

        dialog.SetBonusSeconds(180);
        TapAll(host, dialog);
        dialog.SetUseInteractable(false);
        TapAll(host, dialog);
        // Two rounds of taps give one use, because the second comes after the button was disabled.
        Assert.Equal(("是否使用加时器，可增加180S？", 1), (message.Require<Label>().Text, uses));
    }

    [Fact]
    public void The_index_lists_hidden_nodes_too_and_finds_the_first_of_a_name()
    {
        using var host = new TestHost();
        var first = Text("Twin");
        var root = Group(Row(first).Hidden(), Key("Twin"));
        var index = root.Add<UIKitGeneratedWindowBinding>();
        index.CaptureFrom(root);
        Assert.Equal(["Group", "Row", "Twin", "Twin"], index.References.Select(entry => entry.nodeName));
        // Names are case-sensitive, and the first match decides: the first Twin has no button, so
        // null comes back although the second Twin has one.
        Assert.Equal((first, null, null), (index.FindNode("Twin"), index.FindNode("twin"), index.FindComponent<Button>("Twin")));

        index.CaptureFrom(null);
        Assert.Empty(index.References);
    }

    private static Node Key(string name) => new Node(name).Has(new Image()).Has(new Button());

    private static Node Text(string name) => new Node(name).Has(new Label());

    private static Node Slot(string number) =>
        Row(Text($"Txt_AchievementProgress_{number}"), Text($"Txt_Claim_{number}"), Key($"Btn_Claim_{number}"),
            new Node("Bar").With(new Node($"Bar_ProgressFill_{number}").Has(new Image())))
        .Named($"Item_Achievement_{number}");

    /// <summary>
    /// Steps one frame before tapping, so the tree has been run once on the stage.
    /// </summary>
    private static void TapAll(TestHost host, Component binding)
    {
        host.Step();
        binding.Node.GetAllBelow<Button>().ForEach(button => host.Tap(button.Node));
    }
}
