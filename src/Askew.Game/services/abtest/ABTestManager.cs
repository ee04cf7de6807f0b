/*
 * Settles which option of each A/B test a player has and keeps it in Prefs, where the static
 * readers look it up. Init registers the tests and starts AssignAll, which keeps a stored option,
 * gives old players the default, and otherwise draws locally or from an online parameter. Enrol
 * stores a drawn option and reports it as a user property, while LeaveOut stores the default
 * without that report. Until received is true, GetOption may still answer with its caller's
 * default.
 */
using Talmerk.Kivo;

namespace Askew.Game;

/// <summary>Gives the player one option of each registered A/B test, once and for good.</summary>
public sealed class ABTestManager : MonoSingleton<ABTestManager>, IMgr
{
    public const string OptionA = "A", OptionB = "B", OptionC = "C", OptionD = "D", OptionE = "E";
    public const string OptionF = "F", OptionG = "G", OptionH = "H", OptionI = "I";

    private const int MaxCount = 10;
    private const float SecondsBetweenQueries = 0.25f;

    /// <summary>
    /// DrawLocally takes the first OptionCount letters and ToOption counts along the list, so the
    /// order matters and a local test can have at most nine options.
    /// </summary>
    private static readonly string[] optionList =
        [OptionA, OptionB, OptionC, OptionD, OptionE, OptionF, OptionG, OptionH, OptionI];

    public bool Enable { get; set; } = true;

    /// <summary>Whether every registered test has its option. Start-up waits for this.</summary>
    public bool received { get; private set; }

    public static OrderedDictionary<string, IABTestCell> Cells => Runtime.State<OrderedDictionary<string, IABTestCell>>();

    /// <summary>
    /// Stored options are found by this prefix; if it changed, they would be lost to the readers
    /// and players would be assigned afresh.
    /// </summary>
    public static string GetPlayerPrefsResultPath(string key) => "ABTestOption_" + key;

    public static string GetOption(string key, string defaultValue) =>
        Prefs.GetString(GetPlayerPrefsResultPath(key), defaultValue);

    public static void SaveOption(string key, string option) => Prefs.SetString(GetPlayerPrefsResultPath(key), option);

    /// <summary>
    /// Tells a stored default from no option at all, which GetOption can answer alike.
    /// </summary>
    public static bool HasOption(string key) => Prefs.HasKey(GetPlayerPrefsResultPath(key));

    public static void ClearOption(string key) => Prefs.DeleteKey(GetPlayerPrefsResultPath(key));

    public static string GetRandomOption(ReadOnlySpan<string> options) => options[Rng.Range(0, options.Length)];

    /// <summary>The letter of an option counted from 1; A for a number that has none.</summary>
    public static string ToOption(int index) => optionList.ElementAtOrDefault(index - 1) ?? OptionA;

    /// <summary>Of two tests with one key, the first stays.</summary>
    public void AddAbTestCell<T>() where T : IABTestCell, new()
    {
        var cell = new T();
        Cells.TryAdd(cell.GetKey(), cell);
    }

    public bool HasTest() => Cells.Count > 0;

    public bool HasTarABTest(IABTestCell cell) => Cells.ContainsKey(cell.GetKey());

    public void Init()
    {
        // Enable has to be set before this call; when it is off, no test is registered or drawn
        // here and start-up need not wait.
        received = !Enable;
        if (received)
            return;
        Say("开始获取ab测试参数!");
        AddAbTestCell<AbTest006>();
        StartRoutine(AssignAll());
    }

    private static void Say(string line) => Debuger.LogC("AB测试:" + line);

    private IEnumerator<Wait> AssignAll()
    {
        List<Routine> queries = [];
        foreach (var (key, cell) in Cells)
        {
            // The stored option is checked first, so even an old player keeps one that was drawn
            // earlier.
            if (HasOption(key))
                Say($" Key:{key} 已获取过，当前方案:{GetOption(key, cell.GetDefOption())}");
            else if (GameManager.I.IsOldPlayer)
                LeaveOut(cell, " 老玩家不参与本次测试，使用默认方案:");
            else if (cell.IsLocalTest())
                DrawLocally(cell);
            else
                queries.Add(StartRoutine(DrawOnline(cell)));
        }
        // The queries were all started above and run side by side, so the wait is about that of
        // the slowest. The filter is lazy: it tests a query only when its turn comes, and so skips
        // one that ended meanwhile.
        foreach (var query in queries.Where(query => !query.IsDone))
            yield return query.Finished;
        received = true;
    }

    private static void DrawLocally(IABTestCell cell)
    {
        var option = GetRandomOption(optionList.AsSpan(0, cell.OptionCount()));
        Enrol(cell.GetKey(), option, $"本次测试 Key:{cell.GetKey()} 分配方案为:{option}");
    }

    /// <summary>The online value lists options between underscores; one that is listed twice is twice as likely.</summary>
    private static IEnumerator<Wait> DrawOnline(IABTestCell cell)
    {
        var key = cell.GetKey();
        // Counting from 1 to below 10 makes nine queries, each empty answer followed by 0.25 s, so
        // the default comes after about 2.25 s.
        for (var count = 1; count < MaxCount; count++)
        {
            if (Kivo.Instance.GetOnlineParam(key) is { Length: > 0 } listed)
            {
                var options = listed.Split('_');
                var option = GetRandomOption(options);
                Enrol(key, option, $"Key:{key}  获取到在线参数，方案个数：{options.Length} 随机分配方案：{option}");
                yield break;
            }
            yield return Wait.Seconds(SecondsBetweenQueries);
        }
        LeaveOut(cell, "  未获取到在线参数，分配默认方案：");
    }

    private static void Enrol(string key, string option, string logLine)
    {
        SaveOption(key, option);
        Say(logLine);
        ZqHelper.SetUserProperty(ZqHelper.U_abtest, $"{key}_{option}");
    }

    /// <summary>
    /// The stored default counts as an option from now on, so a later run does not query again,
    /// even if the online value has come by then.
    /// </summary>
    private static void LeaveOut(IABTestCell cell, string reason)
    {
        SaveOption(cell.GetKey(), cell.GetDefOption());
        Say($"Key:{cell.GetKey()}{reason}{cell.GetDefOption()}");
    }
}
