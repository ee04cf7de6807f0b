namespace Askew.Game;

/// <summary>How the survey prompt came to be opened.</summary>
public sealed class QuestionContext(bool isMenuEnter, Action? closeAction) : BaseWindowContextData
{
    /// <summary>Whether the player asked for it, from the menu.</summary>
    public readonly bool isMenuEnter = isMenuEnter;

    /// <summary>Runs when the survey is over or turned down.</summary>
    public readonly Action? closeAction = closeAction;
}
