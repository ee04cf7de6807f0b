using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>
/// The scene of the case on the screen: its pages, which scroll sideways, and the goal items among their
/// objects.
/// </summary>
/// <param name="scroll">The pages are built under its content.</param>
/// <param name="immovableRoot">Takes the objects that are lifted out of the scrolling scene.</param>
public sealed class CaseStage(ScrollView scroll, Node immovableRoot) : PageBuilder<DetectivePage, VyTrigger>(scroll.Content)
{
    /// <summary>
    /// A goal item's click area is this much larger than the item, and at least <see cref="MinSize"/> each way.
    /// </summary>
    public const float GoalAreaMutiple = 1.2f;

    public const float MinSize = 150;
    public const string AreaName = "ClickArea";

    private readonly List<VyTrigger> _targetList = [];
    private readonly List<VyTrigger> _scenery = [];
    private SavedScene _saved = new(null);
    private DecodeClipData? _nextState;
    private HashSet<int> _questions = [];
    private string _assetName = "";

    /// <summary>The goal items of the case's questions, in the order they were built.</summary>
    public IReadOnlyList<VyTrigger> targetList => _targetList;

    /// <summary>
    /// The objects whose state is saved, in drawing order. Those without an id are told apart by their order alone, so
    /// among themselves they keep the order they were built in, wherever they have been moved since.
    /// </summary>
    public IEnumerable<VyTrigger> SavedObjects
    {
        get
        {
            var scenery = new Queue<VyTrigger>(_scenery);
            return [.. scroll.Content.GetAllBelow<VyTrigger>(includeInactive: true).Select(InTurn), .. scenery];

            VyTrigger InTurn(VyTrigger trigger) => trigger.id == 0 ? scenery.Dequeue() : trigger;
        }
    }

    protected override IEnumerable<Node> Holders => [scroll.Content, immovableRoot];

    /// <summary>Builds the scene, and shows its middle.</summary>
    /// <param name="file">The case.</param>
    /// <param name="assetName">Names its folder.</param>
    /// <param name="saved">How the player left it, if they did.</param>
    /// <param name="found">The ids of the goal items that are already found.</param>
    /// <exception cref="DataException">A record is malformed; what was built before it stays until it is cleared.</exception>
    public void LoadImage(CaseFile file, string assetName, DecodePagesData? saved, HashSet<int> found)
    {
        (_assetName, _saved, _questions) = (assetName, new SavedScene(saved), [.. file.Questions]);
        LoadPages(file.Pages, CaseClips.PathOf(assetName, ""));

        // Only now, because the results of a Hide event may name objects that come later in the file.
        foreach (var item in _targetList.Where(item => found.Contains(item.id)))
        {
            item.found = true;
            item.HideItem();
        }

        var layers = scroll.Content;
        layers.Size = layers.Size with { X = Pages.Max(page => page.img_mainImg.Node.Size.X * page.pageInfo.oriScale) };
        layers.AnchoredPosition = layers.AnchoredPosition with { X = 0 };
        (scroll.Velocity, scroll.Enabled) = (Vector2.Zero, true);
    }

    /// <summary>Lifts an object out of the scene, into the middle of the screen.</summary>
    public void SetImmovableItem(Node item)
    {
        item.SetParent(immovableRoot);
        item.AnchoredPosition = Vector2.Zero;
    }

    public override void Clear()
    {
        base.Clear();
        Array.ForEach([.. immovableRoot.Children], item => item.DestroyNow());
        _targetList.Clear();
        _scenery.Clear();
    }

    protected override DetectivePage CreatePage(Node parent) =>
        DetectiveManager.I.ResUtil.LoadPrefab(nameof(DetectivePage), parent).Require<DetectivePage>();

    protected override void PreparePage(DetectivePage page, PageRecord record) => _saved.SetDecodePageWithData(page);

    protected override ClipRecord StartingState(ClipRecord clip)
    {
        _nextState = _saved.TakeClipData(clip.TriggerInfo?.Int("id") ?? 0);
        return _nextState is null ? clip : SavedScene.Restored(clip, _nextState);
    }

    protected override VyTrigger Equip(Image image, ClipRecord clip, DetectivePage page)
    {
        var trigger = image.Node.Add<VyTrigger>();
        if (clip.TriggerInfo is { } script)
        {
            trigger.SetJsonData(script, _nextState);
            image.Node.Add(new ScrollThrough { View = scroll });
        }
        if (trigger.id == 0)
            _scenery.Add(trigger);
        if (trigger.goalItem)
            RegisterGoal(trigger);
        CaseClips.Add(image.Node, clip.ClipAnimations, _assetName);
        return trigger;
    }

    private static void AddGoalOpertateImage(VyTrigger item) =>
        new Node(AreaName, item.Node) { Size = Vector2.Max(item.Node.Size * GoalAreaMutiple, new Vector2(MinSize)) }
            .Has(new Image { Color = Color.Clear })
            .Add<Button>()
            .WhenTappedInCase(() => item.CheckAction_Click(forceClick: true));

    private void RegisterGoal(VyTrigger item)
    {
        if (_questions.Contains(item.belongTo))
        {
            _targetList.Add(item);
            AddGoalOpertateImage(item);
        }
        else
        {
            item.goalItem = false;
            item.ChangeRaycast(false);
        }
    }
}
