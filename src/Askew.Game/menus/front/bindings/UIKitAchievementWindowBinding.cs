namespace Askew.Game;

/// <summary>A window that lists achievements and lets the player claim them.</summary>
public interface IUIKitAchievementWindow
{
    event Action? CloseRequested;

    /// <summary>Raised with the achievement's id.</summary>
    event Action<string?>? ClaimRequested;

    IReadOnlyList<AchievementItemView> ItemViews { get; }

    void SetSummary(string? text);

    /// <summary>Fills the slots in order, as far as there are any, and hides those left over.</summary>
    void Bind(IEnumerable<AchievementViewData?>? achievements);

    /// <summary>A slot that the window does not have is ignored.</summary>
    void SetAchievement(int slotIndex, AchievementViewData? data);

    void ClearItems();
    void SetVisible(bool visible);
}

public delegate void AchievementClaimEvent(string? achievementId);

/// <summary>Works a layout as an <see cref="IUIKitAchievementWindow"/>. The layout may lack any of the parts.</summary>
public sealed class UIKitAchievementWindowBinding : Component, IUIKitAchievementWindow
{
    private const int MaxSlots = 4;

    public Button? closeButton;
    public Label? summaryText;

    /// <summary>For the template's own use; it runs after the event of the same name.</summary>
    public Action? onCloseRequested;

    /// <inheritdoc cref="onCloseRequested"/>
    public AchievementClaimEvent? onClaimRequested;

    private List<AchievementItemView> itemViews = [];

    public event Action? CloseRequested;
    public event Action<string?>? ClaimRequested;

    public IReadOnlyList<AchievementItemView> ItemViews => itemViews;

    /// <summary>Finds the parts by their nodes' names. Call it before the layout enters the scene.</summary>
    public void CaptureReferences()
    {
        closeButton = Node.ComponentNamed<Button>("Btn_Close");
        summaryText = Node.ComponentNamed<Label>("Txt_Summary");
        var slots = Enumerable.Range(0, MaxSlots).Select(index => AchievementItemView.Find(Node, index));
        itemViews = [.. slots.OfType<AchievementItemView>()];
    }

    public void SetSummary(string? text) => summaryText.Write(text);

    public void Bind(IEnumerable<AchievementViewData?>? achievements)
    {
        var shown = achievements?.Take(itemViews.Count).ToList() ?? [];
        foreach (var (i, slot) in itemViews.Index())
            slot.Bind(shown.ElementAtOrDefault(i));
    }

    public void SetAchievement(int slotIndex, AchievementViewData? data) => itemViews.ElementAtOrDefault(slotIndex)?.Bind(data);

    public void ClearItems() => Bind(null);

    public void SetVisible(bool visible) => Node.Active = visible;

    protected override void Awake()
    {
        closeButton.Requests(() => CloseRequested + onCloseRequested);
        foreach (var slot in itemViews)
            slot.claimButton?.Clicked += () => RequestClaim(slot.achievementId);
    }

    private void RequestClaim(string? id)
    {
        ClaimRequested?.Invoke(id);
        onClaimRequested?.Invoke(id);
    }
}
