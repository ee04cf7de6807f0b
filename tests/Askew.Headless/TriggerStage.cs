/*
 * Puts scripted objects of either trigger engine on a page and acts as the game around them, so
 * that a test can read what they ask for. The constructor picks the page type and registers the
 * stage with both engines; Add and Build then make nodes, and Attach gives them the twin's trigger
 * and enters it in Triggers. From there the engine finds other objects by id through the stage,
 * while sounds, steps and outcomes end up as lines in Calls, in the order they came.
 */
using Askew.Game.Triggers;
using KXDetective;
using WyLvEditor;
using CaseTrigger = KXDetective.VyTrigger;
using PuzzleTrigger = WyLvEditor.VyTrigger;

namespace Askew.Headless;

/// <summary>The two trigger engines.</summary>
public enum Twin
{
    Puzzle,
    Case,
}

/// <summary>One page of scripted objects on either engine, with no window around it. It notes what the engine asks for.</summary>
public sealed class TriggerStage : TestHost, WyLvEditor.GameUtility.IGameHelper, IDetectiveMode, ICaseWindow
{
    /// <summary>
    /// Attach reads this to choose the trigger type. It has to agree with Page, which the
    /// constructor makes for the same twin.
    /// </summary>
    private readonly Twin _twin;

    public TriggerStage(Twin twin = Twin.Puzzle, ScriptedDevice? device = null)
        : base(new HostOptions { Device = device ?? ScriptedDevice.Phone() })
    {
        _twin = twin;
        Page = twin == Twin.Puzzle ? Page.Create<WyLevelPage>(Stage) : Page.Create<DetectivePage>(Stage);
        WyLvEditor.GameUtility.AddGameHelper(this);
        // Mode is static, so case code that reads it reaches the stage built last; two stages
        // can't take turns in one test.
        KXDetective.GameUtility.Mode = this;
    }

    public Page Page { get; }
    public TriggerIndex<Trigger> Triggers { get; } = new();
    public List<string> Calls { get; } = [];

    /// <summary>The question whose goal items may be found.</summary>
    public int Question { get; set; } = 1;

    ICaseWindow IDetectiveMode.CaseWindow => this;
    Node IDetectiveMode.CanvasTf => Stage;

    /// <summary>A square object that takes touches; ids count up from 1.</summary>
    public Trigger Add(
        string clauses = "", Vector2 at = default, float size = 400, bool loop = false, string goal = "goalItem:false")
    {
        // The id is one more than the number of triggers held. It is sure to be unique only while
        // the others came from Add too, since Build takes over the ids in its records.
        var id = Triggers.All.Count + 1;
        var node = new Node($"object{id}", Page.layers[0]) { AnchoredPosition = at, Size = new Vector2(size) };
        node.Add<Image>();
        return Attach(node, Script.Parse($"{{id:{id}, loop:{Script.Bool(loop)}, {goal}, clauses:[{clauses}]}}"));
    }

    /// <summary>A small object out of the fingers' way, for results and continuous actions to act on.</summary>
    public Trigger AddProp(string clauses = "", bool loop = false) => Add(clauses, at: new(0, 800), size: 50, loop);

    /// <summary>Builds the objects of a page record as a window does, but without pictures and animations.</summary>
    public void Build(PageRecord page)
    {
        foreach (var clip in page.Clips)
        {
            var node = clip.Create(Page, Triggers).Node;
            // A clip without trigger info still gets its node, but nothing is attached to it here.
            if (clip.TriggerInfo is { } info)
                Attach(node, info);
        }
    }

    /// <summary>
    /// The index holds the base type, hence the cast. An unknown id stays null through it.
    /// </summary>
    PuzzleTrigger? WyLvEditor.GameUtility.IGameHelper.GetTriggerScriptByID(int targetID) =>
        (PuzzleTrigger?)Triggers.Find(targetID);

    CaseTrigger? ICaseWindow.GetTriggerScriptByID(int id) => (CaseTrigger?)Triggers.Find(id);

    /// <summary>
    /// A looping sound "bell" is noted as "Play bell looping", and without the loop as "Play bell".
    /// </summary>
    public void PlaySound(string soundName, AnimationOperationType operationType, bool loop) =>
        Calls.Add($"{operationType} {soundName}{(loop ? " looping" : "")}");

    public void PlaySound(string soundName, bool loop) => PlaySound(soundName, AnimationOperationType.Play, loop);

    public void StopSound() => Calls.Add("Stop all");

    public void PauseSound() => Calls.Add("Pause all");

    public void ResumeSound() => Calls.Add("Resume all");

    public void PlayErrorSound() => Calls.Add("error sound");

    public void CompleteStep(int stepNum, int animTriggerId) => Calls.Add($"step {stepNum} from {animTriggerId}");

    public void GameOver() => Calls.Add("won");

    public void GameRestart() => Calls.Add("restart");

    public void GameFailed() => Calls.Add("failed");

    public void ShowError(int vyId) => Calls.Add($"error at {vyId}");

    public void ShowDialog(string strKey, string soundKey) => Calls.Add($"say {strKey} as {soundKey}");

    /// <summary>
    /// With Question at 1, an object whose belongTo is 2 is not a current goal until the test sets
    /// Question to 2.
    /// </summary>
    public bool IsCurGoal(CaseTrigger trigger) => trigger.belongTo == Question;

    public void ClickGoalItemHandle(CaseTrigger trigger) => Calls.Add($"found {trigger.id}");

    public void ClickWrongItem(CaseTrigger trigger) => Calls.Add($"wrong {trigger.id}");

    public void SetImmovableItem(Node item) => Calls.Add($"pin {item.Name}");

    public void LoadRes<T>(string path, Action<T> complete, Action<Exception>? error) where T : class, IAsset<T> =>
        ResMgr.Load(ResType.Decode, path, complete, error);

    public void ReleaseRes() => ResMgr.ReleaseTar(ResType.Decode, true);

    public Routine StartCo(IEnumerator<Wait> routine) => Page.StartRoutine(routine);

    public void StopCor(Routine routine) => routine.Stop();

    private Trigger Attach(Node node, Json record)
    {
        if (_twin == Twin.Puzzle)
            node.Add(new PuzzleTrigger { CanUpdate = true }).SetJsonData(record);
        else
            node.Add<CaseTrigger>().SetJsonData(record, dc: null);
        var trigger = node.Require<Trigger>();
        // Entered after its record has been applied, so the object can't yet be looked up by its
        // own id while SetJsonData runs.
        Triggers.Add(trigger);
        return trigger;
    }
}
