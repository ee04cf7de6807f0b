namespace KXDetective;

/// <summary>What stands in for the way on once every case is solved.</summary>
public sealed class AllComplete : Component
{
    private const int FirstId = 1;

    internal Button m_EnterBtn = null!;

    private DetectiveGameWindow _window = null!;

    /// <summary>The id of the <see cref="ModuleItem"/> that is picked.</summary>
    public int CurId { get; private set; }

    public void Init(DetectiveGameWindow window) => (_window, CurId) = (window, FirstId);

    public void Show() => Node.Show();

    public void Hide() => Node.Hide();

    public void Select(int id) => CurId = id;

    protected override void Awake() => m_EnterBtn.WhenTappedInCase(() => _window.Hide());
}
