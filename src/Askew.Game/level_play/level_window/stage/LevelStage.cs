using Askew.Game.Triggers;
using WyLvEditor;

namespace Askew.Game;

/// <summary>The pages of the puzzle level on the screen, which it can put back as they began.</summary>
internal sealed class LevelStage(Node root, LevelRules rules) : PageBuilder<WyLevelPage, VyTrigger>(root)
{
    private const int ObjectsPerFrame = 10;

    private readonly List<SaveData> _restartRecords = [];
    private string _rootPath = "";

    /// <summary>The level's scroll settings; they are only kept.</summary>
    public TheScrollInfo? scrollInfo { get; private set; }

    /// <summary>Builds the pages a few objects in each frame, so that a large level does not stall the loading bar.</summary>
    /// <exception cref="DataException">As the steps are taken, if a record is malformed.</exception>
    public IEnumerable<Wait> Build(LevelRecord level, LevelFolder folder)
    {
        (scrollInfo, _rootPath) = (level.ScrollInfo, folder.RootPath);
        return LoadPages(level.Pages, folder.ImgPath, ObjectsPerFrame);
    }

    /// <summary>Until now the scripts have stood still.</summary>
    public void StartTriggers()
    {
        foreach (var trigger in triggers.All)
            trigger.InitOver();
    }

    public void KillAnimations()
    {
        foreach (var trigger in triggers.All)
            PuzzleClips.Kill(trigger.Node);
    }

    /// <summary>Restores every object that has a trigger, a few in each frame, while the pages take no input.</summary>
    public IEnumerator<Wait> Restart()
    {
        yield return Wait.NextFrame;
        foreach (var page in Pages)
            page.Active(false);
        _restartRecords.ForEach(record => record.Trigger.Init());
        yield return Wait.NextFrame;

        foreach (var batch in _restartRecords.Chunk(ObjectsPerFrame))
        {
            Array.ForEach(batch, Restore);
            yield return Wait.NextFrame;
        }

        StartTriggers();
        yield return Wait.NextFrame;
        foreach (var page in Pages)
            page.Active(page.pageInfo.isActive);
    }

    public override void Clear()
    {
        base.Clear();
        _restartRecords.Clear();
        scrollInfo = null;
    }

    protected override WyLevelPage CreatePage(Node parent) => GetDecodePageItem(parent);

    protected override void PreparePage(WyLevelPage page, PageRecord record)
    {
        if (rules.TintsMainPicture)
            page.img_mainImg.Color = record.MainName is null ? Color.Clear : Color.White;
    }

    protected override VyTrigger? Equip(Image image, ClipRecord clip, WyLevelPage page)
    {
        VyTrigger? trigger = null;
        if (clip.TriggerInfo is { } script)
        {
            trigger = image.Node.Add<VyTrigger>();
            trigger.SetJsonData(script);
            _restartRecords.Add(new SaveData(trigger, script, clip, page, image.Node.SiblingIndex));
        }
        PuzzleClips.Add(image.Node, clip.ClipAnimations, _rootPath);
        return trigger;
    }

    private static WyLevelPage GetDecodePageItem(Node parent) =>
        Resources.Instantiate(UIResourceDefine.UIPrefabPath + nameof(WyLevelPage), parent)!.Require<WyLevelPage>();

    private void Restore(SaveData record)
    {
        var node = record.Trigger.Node;
        record.Clip.ApplyTo(node.Require<Image>(), record.Page, triggers);
        node.SiblingIndex = record.SiblingIndex;
        record.Trigger.SetJsonData(record.Script);
        PuzzleClips.Restart(node, record.Clip.ClipAnimations, _rootPath);
    }

    /// <summary>What a restart needs to know of one object.</summary>
    private readonly record struct SaveData(VyTrigger Trigger, Json Script, ClipRecord Clip, WyLevelPage Page, int SiblingIndex);
}
