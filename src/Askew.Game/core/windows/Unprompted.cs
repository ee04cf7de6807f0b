namespace Askew.Game;

/// <summary>
/// For windows that open by themselves, not at a tap: none opens under a finger that is still down, so that a tap
/// meant for what lay there never lands on it.
/// </summary>
internal static class Unprompted
{
    /// <summary>Runs the action at once or, while a finger is down, in the first frame after the last one has lifted.</summary>
    /// <param name="owner">The action is dropped if the owner's routines are stopped first.</param>
    /// <param name="action">Opens the window.</param>
    public static void WhenNoFingerIsDown(this Component owner, Action action)
    {
        if (Input.IsTouching)
            owner.StartRoutine(AfterLift(action));
        else
            action();
    }

    private static IEnumerator<Wait> AfterLift(Action action)
    {
        yield return Wait.Until(static () => !Input.IsTouching);
        action();
    }
}
