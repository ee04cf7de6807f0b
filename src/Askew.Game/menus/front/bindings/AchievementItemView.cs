/*
 * Ties one achievement slot in a window's layout to the data shown in it. Find collects the slot's
 * parts by their numbered node names, and Bind then fills them as often as the data changes. Parts
 * are nullable, and Bind skips those that are absent.
 */
namespace Askew.Game;

/// <summary>What is shown of one achievement.</summary>
public sealed class AchievementViewData
{
    public string? id, title, description;
    public int current;
    public int target = 1;
    public bool claimable, claimed;

    /// <summary>Without one, the slot keeps the icon it has.</summary>
    public Sprite? icon;
}

/// <summary>One slot of an achievement window.</summary>
public sealed class AchievementItemView(int slotIndex, Node root)
{
    public readonly int slotIndex = slotIndex;
    public readonly Node root = root;

    public string? achievementId;
    public Image? icon, progressFill;
    public Label? titleText, descriptionText, progressText, claimText;
    public Button? claimButton;

    /// <summary>A window's slot, by its nodes' names; null if the layout has no such slot.</summary>
    public static AchievementItemView? Find(Node window, int slotIndex)
    {
        // Slots count from 0 but node names from 01, so index 0 looks for "01" and index 9 for
        // "10".
        var number = $"{slotIndex + 1:00}";
        return window.NodeNamed($"Item_Achievement_{number}") is not { } slot ? null : new(slotIndex, slot)
        {
            icon = slot.ComponentNamed<Image>($"Img_AchievementIcon_{number}"),
            titleText = slot.ComponentNamed<Label>($"Txt_AchievementTitle_{number}"),
            descriptionText = slot.ComponentNamed<Label>($"Txt_AchievementDesc_{number}"),
            progressText = slot.ComponentNamed<Label>($"Txt_AchievementProgress_{number}"),
            progressFill = slot.ComponentNamed<Image>($"Bar_ProgressFill_{number}"),
            claimButton = slot.ComponentNamed<Button>($"Btn_Claim_{number}"),
            claimText = slot.ComponentNamed<Label>($"Txt_Claim_{number}"),
        };
    }

    /// <summary>Shows an achievement; without one, the slot is hidden.</summary>
    public void Bind(AchievementViewData? data)
    {
        // Hiding returns before the rest is touched, so achievementId and the texts still hold the
        // last achievement bound.
        root.Active = data is not null;
        if (data is null)
            return;

        achievementId = data.id;
        titleText.Write(data.title);
        descriptionText.Write(data.description);
        icon?.Sprite = data.icon ?? icon.Sprite;
        // A target of 0 or less becomes 1, which keeps Math.Clamp's bounds in order and the
        // division below away from zero.
        ShowProgress(data.current, Math.Max(1, data.target));
        claimButton?.Interactable = data.claimable && !data.claimed;
        // Claimed is tested first and wins over claimable, in step with the button, which is off
        // once the reward is claimed.
        claimText.Write(data.claimed ? "已领取" : data.claimable ? "领取" : "未完成");
    }

    private void ShowProgress(int current, int target)
    {
        // Progress of 7 towards 5 reads "5 / 5", and a negative count reads as 0.
        current = Math.Clamp(current, 0, target);
        progressText.Write($"{current} / {target}");
        // The right anchor is the filled share of the width: 3 of 5 gives 0.6. Without the cast,
        // integer division would leave the bar empty until the target is reached.
        progressFill?.Node.Filling().AnchorMax = new Vector2((float)current / target, 1);
    }
}
