using static Askew.Game.LimitOfferType;

namespace Askew.Game;

public enum LimitOfferType
{
    /// <summary>A time without interstitials and banner.</summary>
    LimitedAD,

    /// <summary>The time in which the limited package is on sale.</summary>
    LimitPackage,
}

/// <summary>Where an offer is stored, how long it lasts, and the event that says it changed.</summary>
public readonly record struct LimitOfferConfig(
    LimitOfferType type, string stateKey, string endTimeKey, int durationSeconds, GEType refreshEvent);

/// <summary>The offers that run for a fixed time once opened, by the device's clock and across restarts.</summary>
public static class LimitMgr
{
    private const int Hour = 3600;

    private static OfferTable limits => Runtime.State<OfferTable>();

    public static void Init() => limits.Fill();

    /// <summary>Starts the offer's full duration, even if it is open already.</summary>
    public static void Open(LimitOfferType type)
    {
        var offer = limits[type];

        // The end goes in first: saved without one, an open offer would close on the next tick.
        TimeUtility.SaveTimestamp(offer.endTimeKey, TimeUtility.GetCurrentTimestamp() + offer.durationSeconds);
        SetState(offer, open: true);
    }

    public static void Close(LimitOfferType type) => SetState(limits[type], open: false);

    public static bool IsOpen(LimitOfferType type) => Prefs.GetInt(limits[type].stateKey) == 1;

    /// <summary>Negative once the end has passed, and meaningless while the offer is closed.</summary>
    public static int GetRemainSeconds(LimitOfferType type) =>
        int.CreateSaturating(TimeUtility.LoadTimestamp(limits[type].endTimeKey) - TimeUtility.GetCurrentTimestamp());

    public static void CheckEnd(LimitOfferType type)
    {
        if (IsOpen(type) && GetRemainSeconds(type) <= 0)
            Close(type);
    }

    public static void CheckAllEnd()
    {
        foreach (var type in limits.Keys)
            CheckEnd(type);
    }

    /// <summary>A countdown such as "48:00:00".</summary>
    public static string GetTimeStr(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return $"{seconds / Hour:d2}:{seconds % Hour / 60:d2}:{seconds % 60:d2}";
    }

    private static void SetState(LimitOfferConfig offer, bool open)
    {
        Prefs.SetInt(offer.stateKey, open ? 1 : 0);
        Prefs.Save();
        EventBus.Publish(new GameEvent(offer.refreshEvent));
    }

    /// <summary>
    /// Looked up once a second, so that for the first half minute, until it is compiled again, the code compiled ahead of
    /// time runs, which boxes the key at each lookup with the default comparer. Its own comparer keeps a still frame free
    /// of garbage.
    /// </summary>
    private sealed class OfferTable : Dictionary<LimitOfferType, LimitOfferConfig>
    {
        public OfferTable() : base(new TypeComparer()) => Fill();

        public void Fill()
        {
            Put(new(LimitedAD, "LimitedADStartTag", "LimitedADCountDownTag", 48 * Hour, GEType.RefreshLimitedAd));
            Put(new(LimitPackage, "LimitPackageStartTag", "LimitPackageCountDownTag", 24 * Hour, GEType.RefreshLimitedPackage));
        }

        private void Put(LimitOfferConfig offer) => this[offer.type] = offer;

        private sealed class TypeComparer : IEqualityComparer<LimitOfferType>
        {
            public bool Equals(LimitOfferType x, LimitOfferType y) => x == y;

            public int GetHashCode(LimitOfferType type) => (int)type;
        }
    }
}
