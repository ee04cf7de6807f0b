/*
 * Keeps a player's counters, dates and one-time flags in a store and answers from them which
 * offers, prompts and unlocks apply. The private properties and helpers make an accessor for a key
 * whenever they are used, so the class has no fields that hold state. Numbered counters share the
 * record prefix, while showings pair a counter with a date under the same key. Some methods that
 * look like plain reads also write: OnceDayRecord resets a count, and the getters of the first and
 * last day fill in a missing date.
 */
namespace Askew.Game;

/// <summary>
/// Small records of one install: ads watched, the unlock-all period, and the flags that gate offers. The key names
/// live in players' stores and must not change.
/// </summary>
public static class PlayerDataHelper
{
    /// <summary>From this many passed levels on, the survey may be offered.</summary>
    public const int QuestLevel = 38;

    /// <summary>In hours.</summary>
    public const int UnlockTotalDuration = 24;

    public const string CommonSaveKey = "CRS";
    public const string CommonDateSaveKey = "CRDS";
    public const string RecordSaveKey = "recordsk";

    private const int AdsToUnlockAll = 3;
    private const int VideoLoopLength = 5;
    private const int NewGiftAfterLevels = 6;
    private const int LimitPackageAfterLevels = 10;
    private const string VipShown = "VipPackage";
    private const string NewGiftShown = "Show_NewGift";
    private const string LimitPackageShown = "Show_LimitPackage";
    private const string QuestionRewardKey = "QuestionSaveKey_1";
    private const string QuestionPromptKey = "LevelPopQuestion";
    /// <summary>
    /// The survey flags are tested by the presence of their key, so this text carries no meaning.
    /// </summary>
    private const string Present = "value";

    /// <summary>
    /// Rests on the first-video date, which AddVideoCount stamps; calling AddVideoTotalCount or
    /// AddVideoTodayCount alone does not make it true.
    /// </summary>
    public static bool WatchedVideo => FirstVideo.Exists;

    private static StoredDate FirstVideo => new("WatchVideoFirstDateFlag");
    /// <summary>
    /// The count is also a numbered record, so GetRecord(RecordType.VideoToday) returns the stored
    /// number without regard to the date paired with it here. GetVideoTodayCount reads through the
    /// pair.
    /// </summary>
    private static DailyCount VideosToday => new(Record(RecordType.VideoToday), new("WatchVideoTodayLastDateFlag"));
    private static StoredDate FirstInterstitial => new("WatchInsFirstDateFlag");
    private static DailyCount InterstitialsToday => new(Record(RecordType.InsToday), new("WatchInsTodayLastDateFlag"));
    private static StoredCount AllUnlocked => new("UnlockAllSaveKey");
    private static StoredDate UnlockAllStart => new("UnlockAllTimeSaveKey");
    private static StoredCount UnlockAds => new("UnlockAllCountSaveKey");
    private static StoredCount Checkins => new("CheckinCountFlag");
    private static StoredCount Purchases => new("PurchaseTotalCountFlag");
    private static DailyCount PurchasesToday => new(new("PurchaseTodayCountFlag"), new("PurchaseTodayLastDateFlag"));
    private static StoredDate FirstDay => new("New_Start_Game_Time");
    private static StoredDate LastOnlineDay => new("Online_Day_Last");
    private static StoredCount OnlineDays => new("Online_Day_Count");
    private static StoredCount MuseumLevelUps => new("MuseumLvUpCount_SaveKey");

    public static void RefreshRecord(RecordType type, int record) => SetInt((int)type, record);
    public static int GetRecord(RecordType type) => GetInt((int)type);
    /// <summary>
    /// The key is cast without a check, as only its number goes into the stored name; a number that
    /// RecordType does not declare works as a counter too.
    /// </summary>
    public static void SetInt(int key, int record) => Record((RecordType)key).Set(record);
    public static int GetInt(int key) => Record((RecordType)key).Value;

    /// <summary>A rewarded video was watched to its reward.</summary>
    public static void AddVideoCount()
    {
        AddVideoTotalCount();
        AddVideoTodayCount();
        FirstVideo.StampOnce();
    }

    public static void AddVideoTotalCount()
    {
        var total = Record(RecordType.VideoTotal).Add();
        Debuger.LogC($"Vessa:总共看了激励视频{total}次");
        AdjustHelper.Report(AdjustHelper.Ad_Total);
        // Totals of 5, 10, 15 and 20 send this report and a milestone as well; from 25 on, each
        // fifth video sends this one without a milestone.
        if (total % VideoLoopLength == 0)
            AdjustHelper.Report(AdjustHelper.Ad_FiveLoop);
        if (VideoMilestone(total) is { } token)
            AdjustHelper.Report(token);
    }

    /// <summary>
    /// The counting happens inside the log text, so removing the log call would also stop the
    /// count.
    /// </summary>
    public static void AddVideoTodayCount() => Debuger.LogC($"Vessa:今日看了激励视频{VideosToday.Increment()}次");
    public static int GetVideoTodayCount() => VideosToday.Read();
    public static int GetVideoTotalCount() => GetRecord(RecordType.VideoTotal);
    public static DateTime GetFirstVidioDate() => FirstVideo.Value;
    /// <summary>
    /// 0 can mean that no video was watched yet or that the first one is less than a day old;
    /// WatchedVideo tells the two apart.
    /// </summary>
    public static int GetFirstVideoDayCompareNow() => WatchedVideo ? FirstVideo.DaysSince : 0;

    /// <summary>An interstitial was shown and closed.</summary>
    public static void AddInsCount()
    {
        // Unlike for videos, no total is kept and nothing is reported.
        AddInsTodayCount();
        FirstInterstitial.StampOnce();
    }

    /// <summary>
    /// As with videos, the Increment in the log text is what does the counting.
    /// </summary>
    public static void AddInsTodayCount() => Debuger.LogC($"Vessa:今日播放了插屏{InterstitialsToday.Increment()}次");
    public static int GetInsTodayCount() => InterstitialsToday.Read();

    /// <summary>The VIP pack is offered once a day, and only to a player who has just sat through an interstitial.</summary>
    public static bool CheckCanShowVip() => !PurchaseDefine.HasDeluxeAD && GetInsTodayCount() > 0 && OnceDayRecord(VipShown);

    /// <summary>
    /// CheckCanShowVip does not record a showing, so this must be called once the pack was shown;
    /// otherwise it would be offered again the same day.
    /// </summary>
    public static void ShowedVip() => SetOnceDayRecord(VipShown);

    /// <summary>
    /// Looks at the flag and not at the clock: a period past its 24 hours still counts until
    /// CheckUnlockAllTime runs.
    /// </summary>
    public static bool IsAllUnlock() => AllUnlocked.Value == 1;

    public static int GetAdUnlockCount() => UnlockAds.Value;

    /// <summary>Counts an ad toward unlocking every level. Each third one starts the period, or starts it over.</summary>
    public static void AddAdUnlockCount()
    {
        // The first and second ad give 1 and 2 and stop here; the third gives 3 and goes on.
        if (UnlockAds.Add() < AdsToUnlockAll)
            return;
        AllUnlocked.Set(1);
        // A third ad during a running period moves the start to now, so the 24 hours begin again
        // and are not added to what was left.
        UnlockAllStart.Stamp();
        // Takes off the three ads that were spent, which brings 3 back to 0 for the next round.
        UnlockAds.Add(-AdsToUnlockAll);
    }

    /// <summary>Ends the unlock-all period if it has run out. Nothing else does.</summary>
    public static void CheckUnlockAllTime()
    {
        if (!IsAllUnlock())
            return;
        var hours = UnlockAllStart.Age.TotalHours;
        Debuger.LogC($"全解锁已持续的时间:{hours}");
        // At 23.9 hours the period goes on, at 24 it ends. Only the flag is cleared; ads already
        // counted toward the next period stay.
        if (hours >= UnlockTotalDuration)
            AllUnlocked.Set(0);
    }

    /// <summary>
    /// Daily records use the same counters, so a key must serve one purpose only: two calls of
    /// SetOnceDayRecord leave 2, which is not 1, and OnceDayRecord may put the count back to 0.
    /// </summary>
    public static bool HasOnceRecord(string key) => Showings(key).Value == 1;

    public static void OnceRecord(string key) => Showings(key).Set(1);

    /// <summary>Whether something may be shown: it never was, or 24 hours have passed since.</summary>
    public static bool OnceDayRecord(string key)
    {
        // An old showing is forgotten here, so asking the question can write to the store. For a
        // key never shown, the count is 0 whatever the date gives.
        if (LastShowing(key).DaysSince >= 1)
            Showings(key).Set(0);
        return Showings(key).Value <= 0;
    }

    public static void SetOnceDayRecord(string key)
    {
        // Both writes are needed: the count blocks another showing, and without a new date an old
        // one would clear that count at the next check.
        Showings(key).Add();
        LastShowing(key).Stamp();
    }

    /// <summary>After a passed level, opens the new-player gift or else the limited package, each once in an install.</summary>
    /// <returns>Whether a window was opened.</returns>
    public static bool CheckShowPackage(int totalPass)
    {
        // The comparison is strict, so the gift is due from the 7th passed level and the package
        // from the 11th. Owning the pack itself or HasTakeoutAD rules it out.
        bool IsDue(string shown, int afterLevels, string package) =>
            !HasOnceRecord(shown) && totalPass > afterLevels
            && !PurchaseDefine.HasTakeoutAD && !PurchaseDefine.HasOncePackage(package);

        if (IsDue(NewGiftShown, NewGiftAfterLevels, "Newgift"))
        {
            OnceRecord(NewGiftShown);
            UIManager.I.ShowWindow(WindowID.NewGift);
            return true;
        }
        // Reached only when the gift is not due, so one call opens at most one window. A player
        // with 12 passed levels and neither shown gets the gift now and can get the package at the
        // next call.
        if (!IsDue(LimitPackageShown, LimitPackageAfterLevels, "LimitPackage"))
            return false;

        // The offer is opened before it is recorded, so if opening throws, the package stays due.
        LimitMgr.Open(LimitOfferType.LimitPackage);
        OnceRecord(LimitPackageShown);
        UIManager.I.ShowWindow(WindowID.LimitPackage);
        return true;
    }

    /// <summary>The survey's reward is still to be had.</summary>
    public static bool HasQuestionReward() => !Prefs.HasKey(QuestionRewardKey);

    /// <summary>Records that the survey's reward was taken.</summary>
    public static void GetQuestionReward()
    {
        // Taking the reward also ends the prompt, so the survey is not offered again after it has
        // paid out.
        SetLevelPopQuestion();
        Prefs.SetString(QuestionRewardKey, Present);
    }

    /// <summary>
    /// Leaves the prompt's flag in place; ClearLevelPopQuestion must be called too for the survey
    /// to pop up again.
    /// </summary>
    public static void ClearQuestionReward() => Prefs.DeleteKey(QuestionRewardKey);
    public static bool CanLevelPopQuestion() => !Prefs.HasKey(QuestionPromptKey);
    public static void SetLevelPopQuestion() => Prefs.SetString(QuestionPromptKey, Present);
    public static void ClearLevelPopQuestion() => Prefs.DeleteKey(QuestionPromptKey);

    public static void AddUsedGlassCount(int quantity) => Record(RecordType.PropGlassUsed).Add(quantity);
    public static int GetUsedGlassCount() => GetRecord(RecordType.PropGlassUsed);
    public static void AddUsedTimerCount(int quantity) => Record(RecordType.PropTimerUsed).Add(quantity);
    public static int GetUsedTimerCount() => GetRecord(RecordType.PropTimerUsed);
    public static void AddDelHeartCount(int num) => Record(RecordType.PropHeartAdd).Add(num);
    public static void AddCheckinCount() => Checkins.Add();
    public static int GetCheckinCount() => Checkins.Value;

    public static void AddPurchaseCount(string id)
    {
        Purchases.Add();
        PurchasesToday.Increment();
    }

    public static int GetPurchaseTotalCount() => Purchases.Value;
    public static int GetPurchaseTodayCount() => PurchasesToday.Read();
    /// <summary>
    /// Writes the count alone; the date paired with it is not stamped here.
    /// </summary>
    public static void SetPurchaseTodayCount(int count) => PurchasesToday.Count.Set(count);
    public static float GetPurchaseTotalPrice() => Prefs.GetFloat("PurchaseTotalPriceFlag");

    /// <summary>
    /// Overwrites an earlier first day, whereas GetFirstInGameDay sets it only when it is missing.
    /// </summary>
    public static void SetFirstInGameDay() => FirstDay.Stamp();

    public static DateTime GetFirstInGameDay()
    {
        // A first call makes today the first day, so there is a date to return.
        FirstDay.StampOnce();
        return FirstDay.Value;
    }

    /// <summary>Counts today as a day played, unless it has been counted.</summary>
    public static void OnlineDayCheckin()
    {
        // Compares calendar days, not 24 hours: play at 23:50 and again at 00:10 counts as two
        // days. On a new install GetLastOnlineDay has just counted today, so this returns without
        // counting it twice. A clock set back counts nothing until it passes the last day.
        if (TimeUtility.Now.Date <= GetLastOnlineDay().Date)
            return;
        CountOnlineDay();
        FirstDay.StampOnce();
        Debuger.LogC($"{FirstDay.DaysSince}");
    }

    public static DateTime GetLastOnlineDay()
    {
        // With no day stored yet, reading the last one counts today as the first, which raises the
        // day count to 1.
        if (!LastOnlineDay.Exists)
            CountOnlineDay();
        return LastOnlineDay.Value;
    }

    public static int GetOnlineDayCount() => OnlineDays.Value;

    public static int AddMuseumLvUpCount(int count) => MuseumLevelUps.Add(count);
    public static int GetMuseumLvUpCount() => MuseumLevelUps.Value;
    public static void AddMuseumTaskCompleteNum() => Record(RecordType.MuseumTaskComplete).Add();

    public static void AddDecodeCompleteNum() => CountCompletion(RecordType.LvDecodeComplete);
    public static void AddDelCompleteNum() => CountCompletion(RecordType.LvDelComplete);
    public static void AddFindHideCompleteNum() => CountCompletion(RecordType.LvFindHideComplete);
    public static void AddFindObjCompleteNum() => CountCompletion(RecordType.LvFindObjComplete);
    public static void AddDifferentCompleteNum() => CountCompletion(RecordType.LvDifferentComplete);
    public static void AddBigMapCompleteNum() => CountCompletion(RecordType.LvBigMapComplete);
    public static void AddLvTotalCompleteNum() => Record(RecordType.LvTotalComplete).Add();

    /// <summary>
    /// The enum's number is part of the stored key: a type numbered 5 lives under "recordsk5".
    /// Renaming a RecordType is harmless, but renumbering it would point it at another counter.
    /// </summary>
    private static StoredCount Record(RecordType type) => new($"{RecordSaveKey}{(int)type}");

    /// <summary>
    /// For "VipPackage" the count lies under "CRSVipPackage" and the date of the last showing under
    /// "CRDSVipPackage".
    /// </summary>
    private static StoredCount Showings(string key) => new(CommonSaveKey + key);

    private static StoredDate LastShowing(string key) => new(CommonDateSaveKey + key);

    /// <summary>
    /// The total is a counter of its own and not a sum of the kinds, so both must be raised
    /// together. A caller that also calls AddLvTotalCompleteNum for the same level would count it
    /// twice.
    /// </summary>
    private static void CountCompletion(RecordType kind)
    {
        Record(kind).Add();
        AddLvTotalCompleteNum();
    }

    private static void CountOnlineDay()
    {
        LastOnlineDay.Stamp();
        OnlineDays.Add();
    }

    /// <summary>
    /// Matches exact totals, so each milestone is reported as the count passes it. Setting the
    /// total by RefreshRecord can skip a milestone or have it reported again.
    /// </summary>
    private static string? VideoMilestone(int total) => total switch
    {
        3 => AdjustHelper.Ad_3,
        4 => AdjustHelper.Ad_4,
        5 => AdjustHelper.Ad_5,
        6 => AdjustHelper.Ad_6,
        8 => AdjustHelper.Ad_8,
        10 => AdjustHelper.Ad_10,
        13 => AdjustHelper.Ad_13,
        15 => AdjustHelper.Ad_15,
        20 => AdjustHelper.Ad_20,
        _ => null,
    };
}
