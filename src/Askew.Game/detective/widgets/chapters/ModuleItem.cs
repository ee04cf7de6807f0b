namespace KXDetective;

/// <summary>One of the choices of an <see cref="AllComplete"/>.</summary>
public sealed class ModuleItem : Component
{
    internal Button m_SelfBtn = null!;
    internal Node m_Selected = null!;

    private AllComplete? _window;

    public int ID { get; private set; }

    public void Init(AllComplete window, int id) => (_window, ID) = (window, id);

    /// <summary>Shows the selection mark if that id is this item's, and hides it otherwise.</summary>
    public void Selected(int id) => m_Selected.Active = id == ID;

    protected override void Awake() => m_SelfBtn.WhenTappedInCase(() => _window?.Select(ID));
}
