namespace Askew.Game;

/// <summary>
/// Tells the windows that the player asked for from those that open by themselves. A window is asked for when it is
/// shown in answer to a tap on a button or to the back key, and not inside <see cref="Offer"/>; any other opens by
/// itself. Its controls take no tap until it has come in (see <see cref="UIWindowBase.IsAskedFor"/>), and none opens
/// under a finger that is still down, so that a tap meant for what lay there never lands on it.
/// </summary>
internal static class Unprompted
{
    /// <summary>Whether a window shown now is one the player asked for.</summary>
    public static bool IsPlayerAsking
    {
        get
        {
            var requests = Runtime.State<Requests>();
            return requests.Offers == 0 && (Button.IsAnsweringTap || requests.BackKeys > 0);
        }
    }

    /// <summary>
    /// Opens what the game puts before the player of its own accord, such as an offer after a win, even when it comes in
    /// answer to a tap for something else.
    /// </summary>
    public static void Offer(Action open) => Within(ref Runtime.State<Requests>().Offers, open);

    /// <summary>Answers the back key: what it opens, the player asked for.</summary>
    public static void AnswerBackKey(Action answer) => Within(ref Runtime.State<Requests>().BackKeys, answer);

    /// <summary>
    /// Runs the action at once or, while a finger is down, in the first frame after the last one has lifted. What it opens
    /// opens by itself, as an <see cref="Offer"/>, even when a tap brought it about at once.
    /// </summary>
    /// <param name="owner">The action is dropped if the owner's routines are stopped first.</param>
    /// <param name="action">Opens the window.</param>
    public static void WhenNoFingerIsDown(this Component owner, Action action)
    {
        if (Input.IsTouching)
            owner.StartRoutine(AfterLift(() => Offer(action)));
        else
            Offer(action);
    }

    private static IEnumerator<Wait> AfterLift(Action action)
    {
        yield return Wait.Until(static () => !Input.IsTouching);
        action();
    }

    private static void Within(ref int depth, Action action)
    {
        depth++;
        try
        {
            action();
        }
        finally
        {
            depth--;
        }
    }

    private sealed class Requests
    {
        public int Offers;
        public int BackKeys;
    }
}
