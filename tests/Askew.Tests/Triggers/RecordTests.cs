/*
 * Checks how level data becomes triggers, clips and pages: what is read and written back, which
 * defaults apply, and how errors are worded. Most tests start from the valid text of Plain and
 * Scripted, spoil or extend one piece with Replace, and pass it to Build, which wraps the clips in
 * a page and places them on the stage. The round trip test instead reads whole JSON files and
 * compares them through Leaves.
 */
using System.Text.Json;
using Askew.Game.Triggers;
using static Askew.Headless.Script;

namespace Askew.Tests.Triggers;

public class RecordTests
{
    /// <summary>
    /// The tests replace exact pieces of this text, such as width:10.0 or parentID:0. If one is
    /// reworded here, Replace changes nothing and the test runs on valid data.
    /// </summary>
    private const string Plain = "enable:true, rayTar:true, piovt_x:0.5, piovt_y:0.5, layer:0, width:10.0, height:20.0, "
        + "dx:1.0, dy:2.0, startColor:'#000', parentID:0, clipAnimations:[]";

    // Every value in the two files differs from its default, so a key that is dropped on the way shows.
    [Theory]
    [InlineData(Twin.Puzzle, "every-puzzle-kind.json")]
    [InlineData(Twin.Case, "every-case-kind.json")]
    public void A_trigger_of_every_kind_is_written_as_it_was_read(Twin twin, string file)
    {
        using var stage = new TriggerStage(twin);
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Triggers", file));

        var written = RecordMap.Read(Json.Parse(text, file), stage.Add()).GetJsonData();
        var rewritten = RecordMap.Read(written, stage.Add()).GetJsonData();

        // Sorting lets the keys come back in another order, but a missing or changed value still
        // shows.
        Assert.Equal(Leaves(Json.Parse(text, file)).Order(), Leaves(written).Order());
        Assert.Equal(written.ToString(), rewritten.ToString());
    }

    [Theory]
    [InlineData("width:10.0", "width:'wide'", "width: expected a number")]
    [InlineData("clipAnimations:[]", "other:[]", "clipAnimations: missing")]
    [InlineData("layer:0", "layer:10", "layer: expected a layer from 0 to 9")]
    [InlineData("layer:0", "layer:0.0", "layer: expected an integer")]
    [InlineData("layer:0", "layer:0, startScale:[1.0,1.0]", "startScale: expected at least 3")]
    [InlineData("layer:0", "layer:0, anchorMin_x:0.0", "anchorMin_y: missing")]
    [InlineData("id:2", "id:1", "triggerInfo.id: expected an id that no other")]
    [InlineData("loop:false", "loop:false, clauses:[{failBreak:false, triggerType:0, results:[{resultType:8, raycastItem:1}]}]",
        "triggerInfo.clauses[0].results[0].enable: missing")]
    public void Bad_data_is_named_by_file_and_path(string good, string bad, string expected)
    {
        using var stage = new TriggerStage();

        // The first clip stays valid, so the path in the message has to point to index 1, and a
        // repeated id has an earlier one to clash with.
        var error = Assert.Throws<DataException>(() => Build(stage, Scripted(1), Scripted(2).Replace(good, bad)));

        Assert.StartsWith($"config.json: pages[0].clipInfos[1].{expected}", error.Message);
    }

    [Fact]
    public void A_whole_number_in_a_fractional_key_reads_as_zero_with_a_warning()
    {
        using var stage = new TriggerStage();

        // Both whole numbers are read as zero, but dx was meant to be zero and loses nothing, so
        // only width is logged.
        Build(stage, Scripted(1).Replace("width:10.0", "width:100").Replace("dx:1.0", "dx:0"));

        Assert.Equal(new Vector2(0, 20), stage.Triggers.All[0].Node.Size);
        Assert.Contains("pages[0].clipInfos[0].width", Assert.Single(stage.Logged).Message);
    }

    [Fact]
    public void Clips_hang_under_earlier_objects_only_and_take_their_defaults()
    {
        using var stage = new TriggerStage();

        // The box asks for parent 2, which comes after it, and falls back to the page's layer; the
        // lid asks for 1, which already exists. A lone anchorMax_x is ignored in favour of 0.5 on
        // both axes, and the colour teal is not understood and gives white.
        Build(
            stage,
            $"clipName:'box', Mask:1, anchorMax_x:1.0, {Scripted(1).Replace("parentID:0", "parentID:2")}",
            $"clipName:'lid', objName:'top', startRotate:[0.0,0.0,90.0], {Scripted(2).Replace("parentID:0", "parentID:1")}"
                .Replace("#000", "teal"));

        var (box, lid) = (stage.Triggers.All[0].Node, stage.Triggers.All[1].Node);
        Assert.Equal(("box", stage.Page.layers[0], new Vector2(0.5f)), (box.Name, box.Parent, box.AnchorMax));
        Assert.False(box.Require<Mask>().ShowGraphic);
        Assert.Equal(("top", box, new Vector2(1, 2), 90f), (lid.Name, lid.Parent, lid.AnchoredPosition, lid.Rotation.Z));
        Assert.Equal(Color.White, lid.Require<Image>().Color);
    }

    [Fact]
    public void A_page_that_is_not_active_takes_no_touches()
    {
        using var stage = new TriggerStage();
        var button = stage.Add(On(Tap));

        stage.Page.SetJsonData(Parse("{id:3, oriPos:[10.0], oriScale:2.0, oriAlpha:0.5, isActive:false}"));
        stage.Page.InitPageRect();
        stage.Tap(button);

        Assert.Equal(0, button.stateValue);
        // A position with only one number counts as zero, while the single scale number applies to
        // all three axes.
        Assert.Equal((Vector2.Zero, new Vector3(2)), (stage.Page.Node.AnchoredPosition, stage.Page.Node.Scale));
    }

    [Fact]
    public void A_direct_link_stands_in_for_a_missing_id()
    {
        using var stage = new TriggerStage();
        var target = stage.Add();
        var result = new ChangeSpriteResult { showItems = { Targets = { target, null } } };

        // A linked target gives its own id, and an empty entry keeps its place as 0.
        Assert.Equal([1, 0], result.ShowItemsID);
        // An explicit id, here 5, wins over the linked target.
        Assert.Equal((1, 5), (new TriggerLink { Target = target }.Id, new TriggerLink(5) { Target = target }.Id));
    }

    private static string Scripted(int id) => $"{Plain}, triggerInfo:{{id:{id}, loop:false}}";

    /// <summary>
    /// Clips are passed without their outer braces, which the join puts between them.
    /// </summary>
    private static void Build(TriggerStage stage, params string[] clips)
    {
        var page = $"pageInfo:{{}}, mainWidth:1.0, mainHeight:1.0, clipInfos:[{{{string.Join("}, {", clips)}}}]";
        stage.Build(WyLvEditor.LevelRecord.Read(Parse($"{{pages:[{{{page}}}]}}")).Pages[0]);
    }

    /// <summary>
    /// Turns a tree into one line of path and value for each plain value. An empty array gets a
    /// line of its own, or losing it would go unnoticed.
    /// </summary>
    private static IEnumerable<string> Leaves(Json json) => json.Kind switch
    {
        JsonValueKind.Object => json.Members.SelectMany(member => Leaves(member.Value)),
        JsonValueKind.Array => json.Items.SelectMany(Leaves).DefaultIfEmpty($"{json.Path} = []"),
        _ => [$"{json.Path} = {json}"],
    };
}
