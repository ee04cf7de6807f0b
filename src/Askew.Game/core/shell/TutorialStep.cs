namespace Askew.Game;

/// <summary>The one-time tutorials, each named for its level. The values are stored.</summary>
public enum TutorialStep
{
    Step391 = 2,
    Step361 = 3,
    Step388 = 4,
    Step374 = 5,
    Step377 = 6,
}
