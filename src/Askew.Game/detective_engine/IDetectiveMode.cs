namespace KXDetective;

/// <summary>What the engine asks of the mode's manager.</summary>
public interface IDetectiveMode
{
    /// <summary>Null while no case is open.</summary>
    ICaseWindow? CaseWindow { get; }

    Node CanvasTf { get; }

    void PlaySound(string soundName, bool loop);

    void StopSound();

    void PauseSound();

    void ResumeSound();

    void PlayErrorSound();
}

/// <summary>What the engine asks of the window that shows a case.</summary>
public interface ICaseWindow
{
    /// <summary>Shown or hidden. It is asked many times a frame, so it must not search.</summary>
    VyTrigger? GetTriggerScriptByID(int id);

    /// <summary>Whether it is one of the current question's goal items.</summary>
    bool IsCurGoal(VyTrigger trigger);

    /// <summary>Records a find.</summary>
    void ClickGoalItemHandle(VyTrigger trigger);

    /// <summary>The player picked a goal item of another question.</summary>
    void ClickWrongItem(VyTrigger trigger);

    void SetImmovableItem(Node item);
}
