using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>A page of a detective case.</summary>
public sealed class DetectivePage : Page
{
    /// <summary>1 lets the page take input and 0 stops it; any other number changes nothing.</summary>
    public void Active(int act)
    {
        if (act is 0 or 1)
            Active(act == 1);
    }
}
