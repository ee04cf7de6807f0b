namespace Askew.Game.Triggers;

/// <summary>What the finger on a trigger is doing.</summary>
public enum PointerState
{
    Idle = -1,
    Pressed = 0,
    Dragging = 1,
}

/// <summary>
/// Runs one object's script: a list of clauses of which only the current one is live. When one of its events is
/// recognised and allowed, the event's results run and the next clause becomes current. A hidden object is frozen.
/// Puzzle levels and detective cases each derive their own trigger, and differ only through the virtual members.
/// </summary>
public abstract class Trigger : Component, IPressHandler, IDragHandler, IRecord, IWatcher
{
    public int id;

    /// <summary>The index of the current clause; outside the list once the script is exhausted.</summary>
    public int curentLogicID;

    public bool loopLogic;
    public readonly List<Clause> clauses = [];

    private static readonly Vector2 DesignCenter = new(540, 960);

    /// <summary>The clause with that index, and a bit for each action in it.</summary>
    private (int? Index, Clause? Clause, ulong Actions) _awaited;

    private PointerEvent? _holder;
    private int _stateValue;
    private Watchers _stateWatchers;

    public Clause? CurrentClause
    {
        get
        {
            if (_awaited.Index != curentLogicID)
                NoteAwaited();
            return _awaited.Clause;
        }
    }

    public PointerState operationState { get; protected set; } = PointerState.Idle;

    /// <summary>A number that results set and conditions test, its meaning the level's own.</summary>
    public int stateValue
    {
        get => _stateValue;
        set
        {
            if (_stateValue == value)
                return;
            _stateValue = value;
            _stateWatchers.Tell();
        }
    }

    /// <summary>
    /// Where the finger that last came down on this object, or began to drag it, is now, in screen pixels. With several
    /// fingers down, the primary pointer may well be another one.
    /// </summary>
    public Vector2 HeldAt => _holder?.Position ?? Input.PointerPosition;

    public Image? Img => field ??= Node.Get<Image>();

    public Node RectTransform => Node;

    public abstract Recognisers Recognisers { get; }

    public abstract ConditionChecks Checks { get; }

    public abstract DragList Drag { get; }

    public ClipAnimations Animations => field ??= new ClipAnimations(Node);

    public Shaker Shaker => field ??= new Shaker();

    protected abstract Dialect Dialect { get; }

    /// <summary>The object with that trigger id, shown or hidden.</summary>
    public abstract Trigger? Find(int targetID);

    public Trigger FindOrSelf(int targetID) => Find(targetID) ?? this;

    public void Map(RecordMap map)
    {
        _awaited = default;
        map["id"].Bind(ref id);
        MapOwnKeys(map);
        map["loop"].Bind(ref loopLogic);
        if (map.Optional("clauses") is { } list)
            list.BindRecords(clauses, _ => new Clause(Dialect));
        else
            clauses.Clear();
    }

    /// <summary>Above 0, jumps to that clause. Otherwise moves on by one, which is the only way back to clause 0.</summary>
    public void ChangeLogicID(int value)
    {
        if (value > 0)
            curentLogicID = value;
        else if (curentLogicID < clauses.Count - 1 || !loopLogic)
            curentLogicID = int.CreateSaturating(curentLogicID + 1L);
        else
            curentLogicID = 0;
        Checks.ClearConditionTimer(force: true);

        // A script of one looping clause comes back to the same clause.
        TryAgain();
    }

    /// <summary>False if the current clause has no event of that action. Cheap enough to ask of every action in each frame.</summary>
    public bool MayAwait(ActionType action) => MayAwaitAny(1UL << (int)action);

    /// <summary>False if the current clause has no event of any of those actions, one bit each.</summary>
    public bool MayAwaitAny(ulong actions)
    {
        if (_awaited.Index != curentLogicID)
            NoteAwaited();
        return (_awaited.Actions & actions) != 0;
    }

    /// <summary>The current clause's first event of that action.</summary>
    public LiveEvent? GetTarEvent(ActionType action)
    {
        if (!MayAwait(action))
            return null;
        foreach (var live in GetTarEvents(action))
            return live;
        return null;
    }

    /// <summary>All of them. The walk stays on that clause even when one of its events ends it.</summary>
    public LiveEvents GetTarEvents(ActionType action) => new(this, action);

    /// <summary>Tells the watcher of the next change to <see cref="stateValue"/>.</summary>
    public void WatchState(IWatcher watcher) => _stateWatchers.Add(watcher);

    /// <summary>Something that a condition of the current clause reads has changed.</summary>
    public void OnWatchedChange() => TryAgain();

    public void TriggerResultHandle(List<TriggerResult> results)
    {
        foreach (var result in results)
            result.Run(this);
    }

    /// <summary>Activates a hidden object, then fires its Show event.</summary>
    public virtual void ShowItem()
    {
        if (Node.Active)
            return;
        Node.Show();
        VisibilityEvents.Fire(this, ActionType.Show);
    }

    /// <summary>Fires a shown object's Hide event, then deactivates it.</summary>
    public void HideItem()
    {
        if (!Node.Active)
            return;
        VisibilityEvents.Fire(this, ActionType.Hide);
        Recognisers.Wait.OnHidden();
        Node.Hide();
    }

    /// <summary>Fires the Create event of an object that is shown.</summary>
    public void EndCreate()
    {
        if (Node.Active)
            GetTarEvent(ActionType.Create)?.FireOnce();
    }

    public void CheckAction_GoalItemFound() => GetTarEvent(ActionType.GoalItemFound)?.FireOnce();

    /// <param name="forceClick">Counts it as a tap however far and long the press was.</param>
    public void CheckAction_Click(bool forceClick)
    {
        if (forceClick || Recognisers.Press.IsTap)
            OnTap();
    }

    public virtual void ChangeRaycast(bool enable) => Img?.RaycastTarget = enable;

    public void PlaySound(string soundName, AnimationOperationType operation, bool loop)
    {
        var verb = operation switch
        {
            AnimationOperationType.Stop => "停止播放",
            AnimationOperationType.Pause => "暂停播放",
            AnimationOperationType.Resume => "恢复播放",
            _ => "播放",
        };
        Debuger.Log($"{verb}{soundName},{(loop ? "循环" : "非循环")}");
        OperateSound(soundName, operation, loop);
    }

    /// <summary>Unless told otherwise, only an object that could be touched counts.</summary>
    public bool IsContact(Trigger other, bool ignoreRayCast) =>
        (ignoreRayCast || other is { Node.ActiveInScene: true, Img.RaycastTarget: true }) && Node.IsContact(other.Node);

    public float GetTransformValue(TransformType type, Axis axis) => Node.Get(type).Along(axis) ?? 0;

    public Vector3 GetCenterWorldPosition() => Node.WorldPosition;

    /// <summary>The middle of the picture on the design screen, for an object anchored at that screen's centre.</summary>
    public Vector2 GetPicCenterWorldPosition() =>
        Node.AnchoredPosition + Node.SizeDelta * Node.Scale.XY() * (new Vector2(0.5f) - Node.Pivot) + DesignCenter;

    public virtual Color GetCurrentColor() => Img?.Color ?? Color.White;

    public void OnPointerDown(PointerEvent pointer)
    {
        (operationState, _holder) = (PointerState.Pressed, pointer);
        Recognisers.Press.OnPressed();
        Recognisers.Erasure.OnPressed();
        CheckAction_PressDown();
    }

    /// <summary>
    /// A canceled gesture is no tap, slide or drop, yet its press still ends: what it carried goes home, and the press-up
    /// is heard there, as after a release that missed. So what a press showed is put away, and a drop that the press-up
    /// judges finds the item at home.
    /// </summary>
    public virtual void OnPointerUp(PointerEvent pointer)
    {
        operationState = PointerState.Idle;
        if (pointer.IsCanceled)
        {
            Drag.PutBack();
        }
        else
        {
            CheckAction_Click(forceClick: false);
            foreach (var slide in GetTarEvents(ActionType.Slide))
                Recognisers.Press.CheckAction_Slide(slide);
            Drag.Drop();
        }
        CheckAction_PressUp();
        Recognisers.Erasure.OnReleased();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        (operationState, _holder) = (PointerState.Dragging, pointer);
        CheckAction_BeginDrag();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (CurrentClause is not null)
            Drag.FollowDragHandle();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // A drag that began on a button inside this object brings no release here.
        operationState = PointerState.Idle;
        if (!pointer.IsCanceled)
            CheckAction_EndDrag();
    }

    /// <summary>
    /// A trigger whose recognisers have nothing to do until a finger comes down, or until what its conditions read changes,
    /// rests until then, unless it carries an object or <see cref="MayRest"/> says no; a change of clause wakes it.
    /// </summary>
    protected override void Update()
    {
        Drag.MoveSceneCanvas();
        Recognisers.Step();
        if (Recognisers.IsResting && Drag.dragItem is null && MayRest)
            RestUntilTouched();
    }

    /// <summary>False while the trigger has work of its own in every frame.</summary>
    protected virtual bool MayRest => true;

    protected virtual void OnTap()
    {
        if (GetTarEvent(ActionType.Click) is { } click)
            Recognisers.Clicks.CheckAction_Click(click);
    }

    protected virtual void MapOwnKeys(RecordMap map) { }

    protected abstract void OperateSound(string soundName, AnimationOperationType operation, bool loop);

    /// <summary>Steps the current clause in full from the next frame on, or from this one if its turn is yet to come.</summary>
    private void TryAgain()
    {
        Recognisers.ForgetRest();
        Wake();
    }

    private void NoteAwaited()
    {
        var clause = (uint)curentLogicID < clauses.Count ? clauses[curentLogicID] : null;
        _awaited = (curentLogicID, clause, 0);
        if (clause is null)
            return;
        foreach (var each in clause.events)
            _awaited.Actions |= 1UL << (int)each.actionType;
    }

    private void CheckAction_PressDown()
    {
        if (Node.Active)
            GetTarEvent(ActionType.PressDown)?.FireOnce();
    }

    private void CheckAction_PressUp() => GetTarEvent(ActionType.PressUp)?.FireOnce();

    private void CheckAction_BeginDrag() => GetTarEvent(ActionType.BeginDrag)?.FireOnce();

    private void CheckAction_EndDrag() => GetTarEvent(ActionType.EndDrag)?.FireOnce();
}
