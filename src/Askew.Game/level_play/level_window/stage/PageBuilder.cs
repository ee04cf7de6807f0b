using Askew.Game.Triggers;

namespace Askew.Game;

/// <summary>
/// Builds the pages of a level or a case under one node, and owns them. Each kind of play says how its pages are made
/// and what its objects carry.
/// </summary>
public abstract class PageBuilder<TPage, TTrigger>(Node root) where TPage : Page where TTrigger : Trigger
{
    private readonly List<TPage> _pages = [];
    private readonly Dictionary<int, TPage> _pagesPairs = [];
    private string _imgPath = "";

    /// <summary>In the order they were built.</summary>
    public IReadOnlyList<TPage> Pages => _pages;

    /// <summary>The pages by id. Of several with one id, only the first is here.</summary>
    public IReadOnlyDictionary<int, TPage> pagesPairs => _pagesPairs;

    public TriggerIndex<TTrigger> triggers { get; } = new();

    /// <summary>What the images built so far are waiting for.</summary>
    public PictureQueue Pictures { get; } = new();

    /// <summary>The nodes under which the objects may be, wherever their scripts have moved them.</summary>
    protected virtual IEnumerable<Node> Holders => [root];

    /// <summary>Builds the pages and stacks them by id.</summary>
    /// <param name="records">The pages.</param>
    /// <param name="imgPath">The address of the pictures' folder, ending in "/".</param>
    /// <exception cref="DataException">A record is malformed; what was built before it stays until it is cleared.</exception>
    public void LoadPages(IEnumerable<PageRecord> records, string imgPath)
    {
        foreach (var _ in LoadPages(records, imgPath, int.MaxValue))
        {
        }
    }

    /// <summary>Builds the pages as <see cref="LoadPages(IEnumerable{PageRecord}, string)"/> does, a few objects in each frame.</summary>
    /// <param name="records">The pages.</param>
    /// <param name="imgPath">The address of the pictures' folder, ending in "/".</param>
    /// <param name="objectsPerFrame">How many objects to build before waiting for the next frame.</param>
    /// <exception cref="DataException">A record is malformed; what was built before it stays until it is cleared.</exception>
    public IEnumerable<Wait> LoadPages(IEnumerable<PageRecord> records, string imgPath, int objectsPerFrame)
    {
        _imgPath = imgPath;
        var built = 0;
        foreach (var record in records)
        {
            var page = StartPage(record);
            foreach (var clip in record.Clips)
            {
                LoadObject(StartingState(clip), page);
                if (++built % objectsPerFrame == 0)
                    yield return Wait.NextFrame;
            }
            page.InitPageRect();
            _pagesPairs.TryAdd(page.pageInfo.id, page);
        }

        if (_pagesPairs.Count > 1)
        {
            foreach (var (id, page) in _pagesPairs.OrderBy(pair => pair.Key))
                page.Node.SiblingIndex = id;
        }
        ReacquireTriggers();
    }

    public Node? FindItemByID(int id) => triggers.Find(id)?.Node;

    /// <summary>Lists the triggers anew, hidden ones too, in drawing order.</summary>
    public void ReacquireTriggers()
    {
        triggers.Clear();
        foreach (var holder in Holders)
            holder.GetAllBelow<TTrigger>(includeInactive: true).ForEach(triggers.Add);
    }

    /// <summary>Destroys the pages, and forgets all about them.</summary>
    public virtual void Clear()
    {
        triggers.Clear();
        _pages.ForEach(page => page.Node.DestroyNow());
        _pages.Clear();
        _pagesPairs.Clear();
        Pictures.Clear();
    }

    /// <summary>An empty page from its template, under the given parent.</summary>
    protected abstract TPage CreatePage(Node parent);

    /// <summary>Runs when a page has read its record, before it has objects.</summary>
    protected virtual void PreparePage(TPage page, PageRecord record) { }

    /// <summary>The state in which an object starts, where that is not the one in the file.</summary>
    protected virtual ClipRecord StartingState(ClipRecord clip) => clip;

    /// <summary>Gives a placed object its trigger and its animations.</summary>
    /// <returns>The trigger, with its record read; null if the object has none.</returns>
    protected abstract TTrigger? Equip(Image image, ClipRecord clip, TPage page);

    // The page, before it has objects.
    private TPage StartPage(PageRecord record)
    {
        var page = CreatePage(root);
        _pages.Add(page);
        page.SetJsonData(record.PageInfo);
        page.img_mainImg.Node.SizeDelta = record.MainSize;
        if (record.MainName is not null)
            Pictures.AddLoadSprite(_imgPath + record.MainName, page.img_mainImg);
        PreparePage(page, record);
        return page;
    }

    private void LoadObject(ClipRecord clip, TPage page)
    {
        var image = clip.Create(page, triggers);
        if (clip.ClipName != "")
            Pictures.AddLoadSprite(_imgPath + clip.ClipName, image);
        if (Equip(image, clip, page) is { } trigger)
            triggers.Add(trigger);
    }
}
