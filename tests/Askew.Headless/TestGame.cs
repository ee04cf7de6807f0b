using Askew.Game.Triggers;
using Askew.Sandbox;
using VessaSDK.Internationalization;

namespace Askew.Headless;

/// <summary>
/// The whole game, from its first scene on, in a <see cref="TestHost"/>. An error line that the test has not
/// announced with <see cref="ExpectError"/> fails it when the game is disposed.
/// </summary>
public sealed class TestGame : TestHost
{
    private readonly List<string> _expectedErrors = [];

    /// <summary>Loads the first scene; no frame has run yet.</summary>
    /// <param name="options">The machine, its settings and its content.</param>
    /// <param name="prepare">Runs in the engine before the scene exists: the place to write saves and preferences.</param>
    public TestGame(HostOptions? options = null, Action? prepare = null) : base(options)
    {
        StandIns.Install();
        prepare?.Invoke();
        FirstScene.Load();
    }

    /// <summary>The windows on the screen, in the order they were opened.</summary>
    public IReadOnlyCollection<WindowID> ShownWindows => UIManager.I.ShownWindows;

    /// <summary>The window in which puzzle levels are played.</summary>
    public UIGame2 Level => Window<UIGame2>();

    /// <summary>The catalogue id of the puzzle level that is open; null if none is.</summary>
    public int? PlayedLevel => Scene.Find<LevelWindow>()?.Level.Cfg.id;

    private static bool AreTapsAllowed => GameManager.I.IsClickTokenArmed && GameManager.I.detectiveManager.IsCooledDown;

    /// <summary>Starts the game and runs it until the loading bar has gone.</summary>
    /// <inheritdoc cref="TestGame(HostOptions, Action)"/>
    public static TestGame Start(HostOptions? options = null, Action? prepare = null) =>
        new TestGame(options, prepare).RunStartUp();

    /// <summary>Starts the game with the levels' tutorials behind it, and runs it until a puzzle level can be played.</summary>
    /// <param name="assetName">The level's name in the catalogue; it is unlocked if need be.</param>
    /// <param name="options">The machine, its settings and its content.</param>
    /// <param name="prepare">Runs in the engine before the scene exists.</param>
    public static TestGame InLevel(string assetName, HostOptions? options = null, Action? prepare = null)
    {
        var game = Start(options, SkipTutorials + prepare);
        var level = CfgManager.I.cfgs.Single(cfg => cfg.assetName == assetName);
        CfgManager.I.UnlockTarLevel(level);
        if (game.PlayedLevel != level.id)
            GameManager.I.EnterLevel(level);
        game.RunUntilPlaying();
        return game;
    }

    /// <summary>Starts the game as a player who has passed the first level, and so arrives in the menu.</summary>
    /// <inheritdoc cref="TestGame(HostOptions, Action)"/>
    public static TestGame InMenu(HostOptions? options = null, Action? prepare = null)
    {
        var game = new TestGame(options, SkipTutorials + prepare);

        // The catalogue is read a few frames after the services are up; until then, its first level can be passed for it.
        game.RunUntil(() => GameManager.I.IniOver);
        CfgManager.I.Init();
        var first = CfgManager.I.cfgs[0];
        CfgManager.I.GetTarInfo(first)!.pass = true;
        CfgManager.I.CheckUnlockNextLevel(autoSave: false);
        CfgManager.I.SaveInfo(first.gameType);
        return game.RunStartUp();
    }

    /// <summary>Steps until a puzzle level has loaded and its loading bar has gone.</summary>
    public void RunUntilPlaying(float within = 30) => RunUntil(() => Scene.Find<LevelWindow>() is { IsPlaying: true }, within);

    /// <summary>An object of the level or case on the screen, shown or hidden, by the name that its file gives it.</summary>
    public Node Object(string name) =>
        Scene.Root.GetAllBelow<Page>().SelectMany(page => page.layers)
            .SelectMany(layer => layer.GetAllBelow<Image>(includeInactive: true))
            .FirstOrDefault(image => image.Node.Name == name)?.Node
        ?? throw new InvalidOperationException($"The level has no object named '{name}'.");

    /// <summary>Runs a game that is still starting until the loading bar has gone.</summary>
    public TestGame RunStartUp()
    {
        RunUntil(() => GameManager.I.IniOver);
        RunUntil(() => !UILoading.IsLoading);
        return this;
    }

    /// <summary>Quits, and starts the game again on the same saves, as far as <see cref="Start"/> goes.</summary>
    public override TestGame Restart() => Restart(options => Start(options));

    /// <summary>As <see cref="Restart()"/>, after a power cut: only what was already on the disk is left.</summary>
    public TestGame Crash()
    {
        CutPower();
        return Restart();
    }

    /// <summary>From now on nothing reaches the disk, and nobody hears the game complain of it.</summary>
    public void CutPower()
    {
        Log.Message -= Logged.Add;
        Disk.CutPower();
    }

    /// <summary>Quits, and loads the game again on the same saves; no frame has run yet.</summary>
    public TestGame Relaunch() => Restart(options => new TestGame(options));

    /// <summary>The player's record of a puzzle level.</summary>
    public LvInfo Progress(string assetName) =>
        CfgManager.I.GetLvInfo(assetName) ?? throw new InvalidOperationException($"The catalogue has no level '{assetName}'.");

    public bool IsShown(WindowID id) => UIManager.I.HasWindowShown(id);

    /// <summary>Steps until the window is on the screen and has stopped moving.</summary>
    public void RunUntilShown(WindowID id, float within = 30) =>
        RunUntil(() => IsShown(id) && UIManager.I.GetGameWindow(id) is { IsAnimating: false }, within, $"{id} is shown");

    public void RunUntilClosed(WindowID id, float within = 30) => RunUntil(() => !IsShown(id), within, $"{id} is closed");

    /// <summary>The window of that class, shown or hidden.</summary>
    public T Window<T>() where T : UIWindowBase =>
        Scene.Root.GetAllBelow<T>(includeInactive: true).FirstOrDefault(window => window.GetType() == typeof(T))
        ?? throw new InvalidOperationException($"No {typeof(T).Name} was opened. Shown: {string.Join(", ", ShownWindows)}.");

    /// <summary>Waits for a window that the game opens by itself, until it has stopped moving.</summary>
    public T Await<T>(WindowID id) where T : UIWindowBase
    {
        RunUntilShown(id);
        return UIManager.I.GetGameWindowScript<T>(id)!;
    }

    /// <summary>Opens a window as the game's own code would, and waits until it has stopped moving.</summary>
    public T Open<T>(WindowID id, BaseWindowContextData? context = null) where T : UIWindowBase
    {
        UIManager.I.ShowWindow(id, new ShowWindowData(context));
        return Await<T>(id);
    }

    /// <summary>
    /// Taps a button as a patient player does: once it is ready and nothing lies over it. To tap at once, whatever
    /// comes of it, tap its node.
    /// </summary>
    public void Tap(Button button)
    {
        const float Patience = 5;
        RunUntil(() => button.AcceptsTouches && AreTapsAllowed, Patience, $"{button.Node} is ready");
        RunUntil(() => IsOnTop(button.Node), Patience, $"{button.Node} is within reach");
        Tap(button.Node);
    }

    /// <summary>Whether a finger on the middle of the node would touch it, or something inside it.</summary>
    public static bool IsOnTop(Node node) => Raycast.Topmost(((Spot)node).Position)?.IsWithin(node) == true;

    /// <summary>Whether the first node is painted after the second, and so over it where they meet. Both lie on one canvas.</summary>
    public static bool IsDrawnOver(Node upper, Node lower) =>
        ((ReadOnlySpan<int>)DrawingPath(upper)).SequenceCompareTo(DrawingPath(lower)) > 0;

    /// <summary>Answers the window that tells of a save the disk would not give up: the run plays in memory.</summary>
    public void PlayWithoutSaving()
    {
        Tap(Await<UISaveUnreadable>(WindowID.SaveUnreadable).m_PlayBtn);
        RunUntilClosed(WindowID.SaveUnreadable);
    }

    /// <summary>Changes the language as picking it in the settings does.</summary>
    public void SetLanguage(SystemLanguageExtend language)
    {
        GameManager.I.ChangeLanguaue(language);
        Step();
    }

    /// <summary>
    /// Whether a line of the log tells of something wrong. The survey's prompt logs each change of focus as an error,
    /// which is no complaint.
    /// </summary>
    public static bool IsComplaint(LogEntry line) =>
        line.Level >= LogLevel.Error && !line.Message.StartsWith(UIQuestion.FocusNote, StringComparison.Ordinal);

    /// <summary>Allows error lines that contain the text. The test fails if there is none.</summary>
    public void ExpectError(string fragment) => _expectedErrors.Add(fragment);

    /// <summary>What a reader would find wrong with the texts on the screen; see <see cref="TextFaults"/>.</summary>
    public IEnumerable<string> BadlySetTexts() => TextFaults.Of(Scene.Root);

    public override void Dispose()
    {
        base.Dispose();
        string[] complaints =
        [
            .. Logged.Where(line => IsComplaint(line) && !_expectedErrors.Exists(line.Message.Contains))
                .Select(line => $"Unexpected error: {line.Message}\n{line.StackTrace}"),
            .. _expectedErrors.Where(fragment => !Errors.Any(error => error.Contains(fragment)))
                .Select(fragment => $"No error said: {fragment}"),
        ];
        Logged.Clear();
        _expectedErrors.Clear();
        if (complaints is not [])
            throw new InvalidOperationException(string.Join('\n', complaints.Distinct()));
    }

    /// <summary>The places among their siblings of the node and its ancestors, from the root down: the order of painting.</summary>
    private static int[] DrawingPath(Node node) => node.Parent is { } parent ? [.. DrawingPath(parent), node.SiblingIndex] : [];

    private static void SkipTutorials()
    {
        var record = new TutorialInfo();
        record.completeList.AddRange(Enum.GetValues<TutorialStep>());
        Prefs.SetString(GameManager.TutorialSaveKey, record.ToJson());
    }
}
