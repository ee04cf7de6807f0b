namespace Askew.Game.Triggers;

/// <summary>
/// Fires Show and Hide events. Their results show and hide further objects at once, so a careless script can set
/// itself off for ever; such a chain is cut before it overflows the stack.
/// </summary>
internal sealed class VisibilityEvents
{
    private const int MaxNesting = 500;

    private int _nesting;

    // Once set, no event of the chain fires any more: one that branches would otherwise reach the limit without end.
    private bool _cut;

    public static void Fire(Trigger trigger, ActionType action)
    {
        if (trigger.GetTarEvent(action) is { } live)
            Runtime.State<VisibilityEvents>().Nest(live);
    }

    private void Nest(LiveEvent live)
    {
        _cut |= _nesting == MaxNesting;
        if (_cut)
            return;

        _nesting++;
        try
        {
            live.FireOnce();
        }
        finally
        {
            if (--_nesting == 0 && _cut)
            {
                _cut = false;
                Log.Error($"Show and Hide events set each other off without end, starting at trigger {live.Trigger.id}.");
            }
        }
    }
}
