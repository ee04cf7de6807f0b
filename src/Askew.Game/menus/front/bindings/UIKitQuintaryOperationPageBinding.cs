namespace Askew.Game;

/// <summary>The controls around a level, with a row of hamburgers for its progress.</summary>
public interface IUIKitQuintaryOperationPage
{
    event Action? HomeRequested;
    event Action? ResetRequested;
    event Action? HintRequested;
    event Action? SkipRequested;

    void SetLevelTitle(string? text);
    void SetTimer(int seconds);
    void SetPrompt(string? text);
    void SetHintCount(int count);
    void SetHamburgerProgress(int filledCount, int totalCount);
}

/// <summary>Works a layout as an <see cref="IUIKitQuintaryOperationPage"/>. The layout may lack any of the parts.</summary>
public sealed class UIKitQuintaryOperationPageBinding : Component, IUIKitQuintaryOperationPage
{
    private const int MaxIcons = 10;

    /// <summary>The layout is drawn part of the way through; these of its icons lend the two pictures.</summary>
    private const int FilledSample = 1, EmptySample = 7;

    public Button? homeButton, resetButton, hintButton, skipButton;
    public Label? levelTitleText, timerText, promptText, hintCountText;
    public List<Image> hamburgerIcons = [];
    public Sprite? hamburgerFilledSprite, hamburgerEmptySprite;

    /// <summary>For the template's own use; it runs after the event of the same name.</summary>
    public Action? onHomeRequested, onResetRequested, onHintRequested, onSkipRequested;

    public event Action? HomeRequested;
    public event Action? ResetRequested;
    public event Action? HintRequested;
    public event Action? SkipRequested;

    /// <summary>Finds the parts by their nodes' names. Call it before the layout enters the scene.</summary>
    public void CaptureReferences()
    {
        homeButton = Node.ComponentNamed<Button>("Btn_Home");
        resetButton = Node.ComponentNamed<Button>("Btn_Reset");
        hintButton = Node.ComponentNamed<Button>("Btn_Hint");
        skipButton = Node.ComponentNamed<Button>("Btn_Skip");
        levelTitleText = Node.ComponentNamed<Label>("Txt_LevelTitle");
        timerText = Node.ComponentNamed<Label>("Txt_Timer");
        promptText = Node.ComponentNamed<Label>("Txt_Prompt");
        hintCountText = Node.ComponentNamed<Label>("Txt_HintCount");
        hamburgerIcons = [.. Enumerable.Range(1, MaxIcons).Select(Hamburger).OfType<Image>()];
        (hamburgerFilledSprite, hamburgerEmptySprite) = (Hamburger(FilledSample)?.Sprite, Hamburger(EmptySample)?.Sprite);
    }

    public void SetLevelTitle(string? text) => levelTitleText.Write(text);

    public void SetTimer(int seconds) => timerText.Write(seconds);

    public void SetPrompt(string? text) => promptText.Write(text);

    public void SetHintCount(int count) => hintCountText.Write(count);

    public void SetHamburgerProgress(int filledCount, int totalCount)
    {
        foreach (var (i, icon) in hamburgerIcons.Index())
        {
            icon.Node.Active = i < totalCount;
            icon.Sprite = i < Math.Min(filledCount, totalCount) ? hamburgerFilledSprite : hamburgerEmptySprite;
        }
    }

    protected override void Awake()
    {
        homeButton.Requests(() => HomeRequested + onHomeRequested);
        resetButton.Requests(() => ResetRequested + onResetRequested);
        hintButton.Requests(() => HintRequested + onHintRequested);
        skipButton.Requests(() => SkipRequested + onSkipRequested);
    }

    private Image? Hamburger(int number) => Node.ComponentNamed<Image>($"Img_Hamburger_{number:00}");
}
