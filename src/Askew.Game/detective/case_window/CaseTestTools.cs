/*
 * Wires up the test buttons and paints coloured rectangles over what a case lets the player touch.
 * The first tap on the area button creates the rectangles below the triggers' nodes; later taps
 * only switch them between tinted and clear. Clear has to run before the stage destroys its pages,
 * since it takes back the one image that outlives a case.
 */
namespace KXDetective;

/// <summary>
/// For those who make cases: a restart button, and a view of what can be touched. Players never see its
/// buttons.
/// </summary>
public sealed class CaseTestTools : Component
{
    /// <summary>
    /// Green tints the first page's main image, red the other triggers that take touches, blue the
    /// goal items.
    /// </summary>
    private static readonly Color LayerOperateColor = new(0, 1, 0, 0.4f);
    private static readonly Color VyOperateColor = new(1, 0, 0, 0.3f);
    private static readonly Color GoalOperateColor = new(0, 0, 1, 0.5f);

    internal Node m_TestBtnRoot = null!;
    internal Button m_RestartBtn = null!;
    internal Button m_ShowOperateAreaBtn = null!;
    internal Button m_HideTestBtn = null!;
    internal Image m_LayerOperateArea = null!;

    private readonly List<(Image Area, Color Color)> _operates = [];
    private bool _showArea;

    private DetectiveGameWindow Window => Node.Require<DetectiveGameWindow>();

    /// <summary>Lets go of the pages, which are about to be destroyed.</summary>
    internal void Clear()
    {
        // ToggleAreas may have moved this node into the first page; left there, it would be
        // destroyed with the page and be missing in the next case.
        m_LayerOperateArea.Node.SetParent(Window.recttf_layers);
        _operates.Clear();
        ShowAreas(false);
    }

    protected override void Awake()
    {
        m_RestartBtn.WhenTappedInCase(() => Window.RealRestartGame(isFailReplay: false));
        m_HideTestBtn.WhenTappedInCase(() => m_ShowOperateAreaBtn.Node.Active ^= true);
        m_ShowOperateAreaBtn.WhenTappedInCase(ToggleAreas);
    }

    private static (Image, Color) MarkArea(VyTrigger trigger)
    {
        // A goal item is marked on its first button, even an inactive one, or on its own node if
        // it has none.
        var clickArea = trigger.goalItem ? trigger.Node.GetAllBelow<Button>(includeInactive: true).FirstOrDefault() : null;
        var area = new Node($"{trigger.Node.Name}_OperateArea", clickArea?.Node ?? trigger.Node).Filling();
        return (area.Add(new Image { RaycastTarget = false }), trigger.goalItem ? GoalOperateColor : VyOperateColor);
    }

    private void ToggleAreas()
    {
        // An empty list means that this case has not been marked yet.
        if (_operates is [] && Window.Stage.Pages is [var first, ..])
        {
            m_LayerOperateArea.Node.SetParent(first.img_mainImg.Node);
            m_LayerOperateArea.Node.LocalPosition = Vector3.Zero;
            // Goal items count even if their own image takes no touches.
            var touchable = Window.Stage.triggers.All.Where(each => each.goalItem || each.Img is { RaycastTarget: true });
            _operates.AddRange(touchable.Select(MarkArea));
        }
        ShowAreas(!_showArea);
    }

    private void ShowAreas(bool show)
    {
        _showArea = show;
        foreach (var (area, color) in _operates.Append((m_LayerOperateArea, LayerOperateColor)))
            area.Color = show ? color : Color.Clear;
    }
}
