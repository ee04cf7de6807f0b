using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>
/// The trigger of an object in a detective case. It runs from its first frame, fires its Create event when it is read,
/// and may be a goal item: one of the things to be found for a question.
/// </summary>
public sealed class VyTrigger : Trigger
{
    public bool goalItem;

    /// <summary>The id of the question that the goal item answers.</summary>
    public int belongTo = -1;

    /// <summary>The answer panel shows the goal item as a picture.</summary>
    public bool showAsImg;

    /// <summary>Once found, a goal item is never shown or touched again.</summary>
    public bool found;

    // Carried through reading and writing for editing tools; play ignores them.
    public bool isOperateTarget;
    public int goalItemLevel;
    public bool unkownGoalItem;
    public bool isTrueGoal;

    private OffScreenCulling? _culling;
    private bool _initOver;
    private bool _judgedThisRelease;

    public int GameType { get; private set; }

    public override Recognisers Recognisers => field ??= new CaseRecognisers(this);

    public override CaseConditionChecks Checks => field ??= new(this);

    public override DragList Drag => field ??= new EnlargingDragList(this);

    protected override Dialect Dialect => CaseDialect.Instance;

    /// <param name="jd">The trigger record.</param>
    /// <param name="dc">The object's saved state, if it has one.</param>
    public void SetJsonData(Json jd, DecodeClipData? dc)
    {
        RecordMap.Read(jd, this);
        if (dc is not null)
            (curentLogicID, stateValue) = (dc.logicID, dc.stateValue);
        Wake();
        if (clauses.Exists(clause => clause.events.Exists(each => each.StandsInForSensor)))
            Img?.RaycastTarget = true;
        EndCreate();
    }

    public void SetGameType(int gameType) => GameType = gameType;

    public Sprite? GetSprite() => Img?.Sprite;

    public string GetSpriteName() => GetSprite()?.Name ?? "";

    /// <summary>Off the screen, its picture is dimmed in every frame.</summary>
    protected override bool MayRest => _culling is null;

    public override Color GetCurrentColor() => _culling?.OriginColor ?? base.GetCurrentColor();

    public override Trigger? Find(int targetID) => GameUtility.GetTriggerScriptByID(targetID);

    public override void ShowItem()
    {
        if (!(goalItem && found))
            base.ShowItem();
    }

    public override void ChangeRaycast(bool enable) => base.ChangeRaycast(enable && !found);

    public void Immovable(int targetSpritesID)
    {
        if (Find(targetSpritesID) is { } item)
            GameUtility.Mode?.CaseWindow?.SetImmovableItem(item.Node);
    }

    public void FixgameGoalItemFound() => HideItem();

    /// <summary>From now on, leaves the picture undrawn while the object is off the screen.</summary>
    public void InitCheckVisiable()
    {
        if (!_initOver)
            _culling = OffScreenCulling.For(Img);
        _initOver = true;
    }

    /// <summary>A press that was too long or went too far to be a tap still picks a goal item.</summary>
    public override void OnPointerUp(PointerEvent pointer)
    {
        _judgedThisRelease = false;
        base.OnPointerUp(pointer);
        if (!_judgedThisRelease && !pointer.IsCanceled)
            JudgeGoalItem();
    }

    protected override void Update()
    {
        _culling?.Step();
        base.Update();
    }

    protected override void OnTap()
    {
        _judgedThisRelease = true;
        if (JudgeGoalItem())
            base.OnTap();
    }

    protected override void MapOwnKeys(RecordMap map)
    {
        map["goalItem"].Bind(ref goalItem);
        map.Optional("isOperateTarget")?.Bind(ref isOperateTarget);
        map.Optional("goalItemLevel")?.Bind(ref goalItemLevel);
        if (goalItem || map.IsWriting)
        {
            map["belongTo"].Bind(ref belongTo);
            map["showAsImg"].Bind(ref showAsImg);
        }
        map.Optional("unkownGoalItem")?.Bind(ref unkownGoalItem);
        map.Optional("isTrueGoal")?.Bind(ref isTrueGoal);
    }

    /// <summary>Only playing goes by name; the other operations act on every sound.</summary>
    protected override void OperateSound(string soundName, AnimationOperationType operation, bool loop)
    {
        var mode = GameUtility.Mode;
        if (operation == AnimationOperationType.Play)
            mode?.PlaySound(soundName, loop);
        else if (operation == AnimationOperationType.Stop)
            mode?.StopSound();
        else if (operation == AnimationOperationType.Pause)
            mode?.PauseSound();
        else if (operation == AnimationOperationType.Resume)
            mode?.ResumeSound();
    }

    /// <returns>False for a goal item that answers another question than the current one.</returns>
    private bool JudgeGoalItem()
    {
        if (!goalItem || found)
            return true;
        if (!GameUtility.CanClickGoalItem(this))
        {
            GameUtility.ClickWrongItem(this);
            return false;
        }

        GameUtility.ClickGoalItemHandle(this);
        found = true;
        CheckAction_GoalItemFound();
        HideItem();
        return true;
    }
}
