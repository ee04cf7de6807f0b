namespace Askew.Game;

/// <summary>A dialog that offers more time for a timer.</summary>
public interface IUIKitTimeEndDialog
{
    event Action? CloseRequested;
    event Action? UseTimerRequested;

    void SetTitle(string? text);
    void SetMessage(string? text);
    void SetBonusSeconds(int seconds);
    void SetTimerCount(int count);
    void SetCostCount(int count);
    void SetUseInteractable(bool interactable);
}

/// <summary>Works a layout as an <see cref="IUIKitTimeEndDialog"/>. The layout may lack any of the parts.</summary>
public sealed class UIKitTimeEndDialogBinding : Component, IUIKitTimeEndDialog
{
    public Button? closeButton, useTimerButton;
    public Label? titleText, messageText, timerCountText, costCountText;

    /// <summary>For the template's own use; it runs after the event of the same name.</summary>
    public Action? onCloseRequested, onUseTimerRequested;

    public event Action? CloseRequested;
    public event Action? UseTimerRequested;

    /// <summary>Finds the parts by their nodes' names. Call it before the layout enters the scene.</summary>
    public void CaptureReferences()
    {
        closeButton = Node.ComponentNamed<Button>("Btn_Close");
        useTimerButton = Node.ComponentNamed<Button>("Btn_UseTimer");
        titleText = Node.ComponentNamed<Label>("Txt_Title");
        messageText = Node.ComponentNamed<Label>("Txt_Message");
        timerCountText = Node.ComponentNamed<Label>("Txt_TimerCount");
        costCountText = Node.ComponentNamed<Label>("Txt_CostCount");
    }

    public void SetTitle(string? text) => titleText.Write(text);

    public void SetMessage(string? text) => messageText.Write(text);

    public void SetBonusSeconds(int seconds) => SetMessage($"是否使用加时器，可增加{Math.Max(0, seconds)}S？");

    public void SetTimerCount(int count) => timerCountText.Write(count);

    public void SetCostCount(int count) => costCountText.Write(count);

    public void SetUseInteractable(bool interactable) => useTimerButton?.Interactable = interactable;

    protected override void Awake()
    {
        closeButton.Requests(() => CloseRequested + onCloseRequested);
        useTimerButton.Requests(() => UseTimerRequested + onUseTimerRequested);
    }
}
