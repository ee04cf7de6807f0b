namespace Askew.Game;

/// <summary>Which lesson the tutorial window gives.</summary>
public sealed class TutorialContext(TutorialStep step) : BaseWindowContextData
{
    public readonly TutorialStep step = step;
}
