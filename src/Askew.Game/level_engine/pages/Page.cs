namespace Askew.Game.Triggers;

/// <summary>Where a page lies and whether it takes input.</summary>
public record struct PageInfo(int id, Vector2 oriPos, float oriScale, float oriAlpha, bool isActive) : IRecord
{
    public int id = id;
    public Vector2 oriPos = oriPos;
    public float oriScale = oriScale;
    public float oriAlpha = oriAlpha;
    public bool isActive = isActive;

    public void Map(RecordMap map)
    {
        map["id"].Bind(ref id);
        map.Optional("oriPos")?.Bind(ref oriPos);
        map["oriScale"].Bind(ref oriScale);
        map["oriAlpha"].Bind(ref oriAlpha);
        map["isActive"].Bind(ref isActive);
    }
}

/// <summary>One page of a level: a main picture, and over it the layers that hold the objects.</summary>
public abstract class Page : Component
{
    public const int LayerCount = 10;

    public PageInfo pageInfo;
    public Image img_mainImg = null!;

    /// <summary>Back to front. Each has the main picture's rectangle.</summary>
    public Node[] layers = [];

    public CanvasGroup? CanvasGroup => field ??= Node.Get<CanvasGroup>();

    /// <summary>The page template: an empty page in the middle of its parent.</summary>
    public static T Create<T>(Node? parent) where T : Page, new()
    {
        var root = new Node(typeof(T).Name, parent);
        root.Add<CanvasGroup>();
        var main = new Node("Main", root).Add(new Image { RaycastTarget = false, BlankWithoutSprite = true });
        return root.Add(new T { img_mainImg = main, layers = [.. Enumerable.Range(0, LayerCount).Select(NewLayer)] });

        Node NewLayer(int index) =>
            new($"Layer{index}", main.Node) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
    }

    public void SetJsonData(Json json) => pageInfo = RecordMap.Read(json, new PageInfo());

    public Json GetJsonData() => pageInfo.GetJsonData();

    public void SetInfo(PageInfo info) => pageInfo = info;

    public void SetInfo(int id, Vector2 position, float scale, float alpha, bool active) =>
        pageInfo = new PageInfo(id, position, scale, alpha, active);

    public void SetMainImage(float width, float height, Sprite? picture) =>
        (img_mainImg.Node.SizeDelta, img_mainImg.Sprite) = (new Vector2(width, height), picture);

    public Node? GetLayerTsf(int layer) => layers.ElementAtOrDefault(layer);

    /// <summary>Puts <see cref="pageInfo"/> into effect.</summary>
    public void InitPageRect()
    {
        Node.AnchoredPosition = pageInfo.oriPos;
        Node.Scale = new Vector3(pageInfo.oriScale);
        CanvasGroup?.Alpha = pageInfo.oriAlpha;
        Active(pageInfo.isActive);
    }

    /// <summary>Lets the page take input, or not.</summary>
    public void Active(bool act)
    {
        if (CanvasGroup is { } group)
            group.BlocksRaycasts = group.Interactable = act;
    }
}
