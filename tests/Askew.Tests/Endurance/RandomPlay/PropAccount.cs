using Askew.Sandbox;

namespace Askew.Tests.Endurance;

/// <summary>Follows one kind of prop, credited and pending together: it may fall only by what is reported as spent.</summary>
internal sealed class PropAccount(int propId, string reportedAs)
{
    /// <summary>A change is on the disk within a second.</summary>
    private static readonly TimeSpan Unsaved = TimeSpan.FromSeconds(1);

    private readonly Queue<(TimeSpan Until, int Owned)> _formerCounts = new();
    private int _owned;
    private int _fallen;

    /// <summary>Call it in every frame.</summary>
    public void Follow()
    {
        var credited = Prefs.GetInt(PropsHelper.PropFlagHead + propId);
        var pending = Prefs.GetInt(PropsHelper.TempPropFlagHead + propId);
        Assert.True(credited >= 0 && pending >= 0, $"The player has {credited} of {reportedAs}, and {pending} pending.");
        if (credited + pending == _owned)
            return;
        _formerCounts.Enqueue((Time.Uptime, _owned));
        _fallen += Math.Max(0, _owned - credited - pending);
        _owned = credited + pending;
    }

    /// <param name="events">What the <see cref="Journal"/> has been sent since the last call.</param>
    public void Reconcile(IEnumerable<SentEvent> events)
    {
        var spent = events.Where(sent => sent.Name == "res_use" && sent["res_id"] == reportedAs)
            .Sum(sent => sent.Parameters["amount"].AsInt());
        Assert.True(_fallen <= spent, $"The player lost {_fallen} of {reportedAs}, but spent {spent}.");
        _fallen = 0;
    }

    /// <summary>Before a power cut, which may take with it what was gained a moment ago.</summary>
    public void WriteOffUnsaved()
    {
        while (_formerCounts.TryDequeue(out var former))
        {
            if (Time.Uptime - former.Until <= Unsaved)
                _owned = Math.Min(_owned, former.Owned);
        }
    }
}
