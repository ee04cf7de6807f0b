/*
 * Turns the game's calls into calls on NativeInterface and brings the SDK's messages back to the
 * game. A callback cannot cross the bridge, so it is filed in Actions and its identifier is sent
 * instead; OnResult later hands the answer to Actions, which runs the callback. Ad events take
 * another path: OnAdEvent passes them straight to the ad listener on the SDK's thread. A single
 * component is kept in a slot of Runtime.State, and its Awake fills that slot before it
 * initialises the SDK. While enabled, the component also reports logged errors to the SDK.
 */
using System.Globalization;

namespace Talmerk.Kivo;

/// <summary>
/// The game's face of the advertising, analytics and online-parameter SDK. It turns values into the texts that cross
/// the bridge, and receives the SDK's messages, which are addressed to its node by name. Main thread only.
/// </summary>
public sealed class Kivo : Component
{
    public const string NativeAdLayoutMrec = "kivo_native_ad_mrec";
    public const string NativeAdLayoutBanner = "kivo_native_ad_banner";
    public const string NativeAdLayoutRect = "kivo_native_ad_rect";

    /// <summary>
    /// Volatile because the main thread sets it while OnAdEvent reads it on the SDK's thread.
    /// </summary>
    private volatile AdListener? adListener;
    private Action? launchCompleteAction;
    private bool isLaunchComplete;
    /// <summary>
    /// On from the start, so errors logged before the game calls SetAutoCollectException are
    /// reported too.
    /// </summary>
    private bool isAutoCollectException = true;
    private string lastErrorMessage = "";

    /// <summary>
    /// The first read creates the node, and the component's Awake fills the slot. The node's name
    /// comes from the class name, and the SDK addresses its messages to that name, so renaming the
    /// class would cut them off.
    /// </summary>
    public static Kivo Instance => Runtime.State<Slot>().instance ?? new Node(nameof(Kivo), Scene.Root).Add<Kivo>();

    /// <summary>
    /// The text "0-80-1080-2200" gives x 0, y 80, width 1080 and height 2200. Parts after the
    /// fourth are ignored. With fewer than four, as with the empty text that comes back without an
    /// SDK, the screen's own safe area is used.
    /// </summary>
    public Rect safeArea => NativeInterface.GetSafeArea().Split('-') is [var x, var y, var width, var height, ..]
        ? new Rect(ParseFloat(x), ParseFloat(y), ParseFloat(width), ParseFloat(height))
        : Screen.SafeArea;

    /// <summary>
    /// Runs the action once the SDK has launched, or now if it has or there is none. Only the last one is kept.
    /// </summary>
    public void SetOnLaunchCompleteAction(Action? onLaunchComplete, bool delayInit)
    {
        // Without an SDK no launch message would ever come, so the action must run here or it
        // would be lost.
        if (isLaunchComplete || !NativeInterface.CheckCallable())
        {
            onLaunchComplete?.Invoke();
            return;
        }
        // With delayInit the launch is started from here; otherwise the action just waits for
        // OnLaunchFlowComplete. Passing null drops an action that was still waiting.
        if (delayInit)
            NativeInterface.Launch();
        launchCompleteAction = onLaunchComplete;
    }

    public void QuitApp() => NativeInterface.QuitApp();
    public void SetExtraFeature(string feature) => NativeInterface.SetExtraFeature(feature);
    public bool CheckNetworkAvailable() => NativeInterface.CheckNetworkAvailable();
    public string GetChannel() => NativeInterface.GetChannel();
    public string GetUniqueId() => NativeInterface.GetUniqueId();
    /// <summary>
    /// The callback is not brought back to the main thread: it runs on the attribution SDK's
    /// thread, or at once with an empty text when there is no SDK. The same holds for GetAdjustId.
    /// </summary>
    public void GetCampaign(Action<string> callback) => NativeInterface.GetCampaign(callback);
    public void GetAdjustId(Action<string> callback) => NativeInterface.GetAdjustId(callback);

    /// <summary>The empty text when there is no such parameter, or it has not been fetched yet.</summary>
    public string GetOnlineParam(string key) => NativeInterface.GetOnlineParam(key);

    public bool IsReplaceNotFillVideoToInterstitial() => OnlineSwitch("kivOInternal_isReplaceNotFillVideoToInterstitial");
    public bool IsHighValueInterstitialReplaceVideo() => OnlineSwitch("kivOInternal_isHighValueInterstitialReplaceVideo");

    /// <summary>
    /// Replaces the earlier listener, and null stops the events. An event that has already picked
    /// up the old listener is still delivered to it.
    /// </summary>
    public void SetAdListener(AdListener? adListener) => this.adListener = adListener;
    public bool HasAd(AdType type) => NativeInterface.HasAd(type.ToString());
    public void DisableAd(AdType? type = null) => NativeInterface.DisableAd(type?.ToString() ?? "");
    public void SkipSplashAdOnce() => NativeInterface.SkipSplashAdOnce();
    public float GetFirstEcpm() => NativeInterface.GetFirstEcpm();
    public void HideBanner() => NativeInterface.HideBanner();
    public void HideNativeAd() => NativeInterface.HideNativeAd();
    public bool HasAdCard() => NativeInterface.HasAdCard();
    public void ShowAdDebugger() => NativeInterface.ShowAdDebugger();

    /// <summary>In screen pixels.</summary>
    public int GetBannerHeight() => NativeInterface.GetBannerHeight();

    /// <summary>Only videos and interstitials have a result; one that cannot be read counts as a failure.</summary>
    public void ShowAd(AdType type, Action<AdResult>? callback = null)
    {
        // Other ad types send an empty identifier, and their callback is not kept. The type's name
        // is the category, so an ad that ends in COMPLETE or REWARD discards the other callbacks
        // waiting for that type: with two videos pending, a REWARD for the second removes the
        // first one unrun. A FAIL leaves the others waiting.
        var identifier = type is AdType.VIDEO or AdType.INTERSTITIAL && callback is not null
            ? Await(type.ToString(), FlattenAction.EnumFlatten(callback, AdResult.FAIL))
            : "";
        NativeInterface.ShowAd(type.ToString(), identifier);
    }

    public void ShowAdCard(string sceneId, string areaId) =>
        NativeInterface.ShowAdCard(SdkText.FromParameters(new() { ["scene_id"] = sceneId, ["area_id"] = areaId }));

    public void ShowNativeAd(string layoutName, System.Drawing.Rectangle area) =>
        NativeInterface.ShowNativeAd(layoutName, area.X, area.Y, area.Width, area.Height);

    public void ShowNativeAdCenterHorizontal(string layoutName, int width, int height, bool alignBottom, int marginVertical) =>
        NativeInterface.ShowNativeAd(layoutName, width, height, alignBottom, marginVertical);

    /// <summary>The parameters are written out before this returns, so the caller may reuse the dictionary.</summary>
    public void TrackEvent(EventEndPoint endPoint, string key, Dictionary<string, object?>? parameters = null) =>
        NativeInterface.TrackEvent(endPoint.ToString(), key, SdkText.FromParameters(parameters));

    public void SetUserProperty(EventEndPoint endPoint, string key, object? value)
    {
        // String is not a primitive type in .NET, so it is let through by name. An int, a double
        // or a bool passes, and true crosses as "True"; null, a decimal or an enum member throws.
        if (value is null || !(value is string || value.GetType().IsPrimitive))
            throw new ArgumentException("only support primitive type");
        NativeInterface.SetUserProperty(endPoint.ToString(), key, $"{value}");
    }

    public void TrackEventDomestic(string key, Dictionary<string, object?>? parameters) =>
        TrackEvent(EventEndPoint.FIREBASE, key, parameters);

    /// <summary>
    /// The method argument travels under the key "channel"; the other keys match their arguments.
    /// </summary>
    public void TrackPurchaseDomestic(
        string type, string name, string id, int number, string method, double value, bool success) =>
        TrackEventDomestic("domestic_pay", new()
        {
            ["type"] = type,
            ["name"] = name,
            ["id"] = id,
            ["number"] = number,
            ["channel"] = method,
            ["value"] = value,
            ["success"] = success,
        });

    public void TrackRegisterDomestic(string loginMethod, bool success) =>
        TrackEventDomestic("domestic_register", new() { ["method"] = loginMethod, ["success"] = success });

    public void ReportException(string message) => NativeInterface.ReportException(message);
    public void LogCustom(string message) => NativeInterface.LogCustom(message);
    /// <summary>
    /// Governs just the errors picked up from the log; a direct call to ReportException still goes
    /// through.
    /// </summary>
    public void SetAutoCollectException(bool enable) => isAutoCollectException = enable;

    public void ShowPrivatePolicy() => NativeInterface.ShowPrivatePolicy();
    public void ShowTerms() => NativeInterface.ShowTerms();
    public void ShowFeedback() => NativeInterface.ShowFeedback();
    public void ShowFeedbackTips() => NativeInterface.ShowFeedbackTips();
    public void Rate() => NativeInterface.Rate();

    public void ShowRateDialog(bool isPublicRelease, int rateThreshold, Action<int>? onRate = null, Action? onClose = null)
    {
        // The dialog has one answer for two outcomes: a negative number means it was closed,
        // anything else is the rating. So -1 runs onClose, while 0 and 4 run onRate with that
        // number.
        var answer = FlattenAction.IntFlatten(rating =>
        {
            if (rating < 0)
                onClose?.Invoke();
            else
                onRate?.Invoke(rating);
        });
        NativeInterface.ShowRateDialog(isPublicRelease, rateThreshold, Await("showRateDialog", answer));
    }

    public int GetUserAge() => NativeInterface.GetUserAge();
    public bool IsGameTime() => NativeInterface.IsGameTime();

    /// <summary>
    /// The result is the SDK's immediate answer; onExit runs later, if the SDK answers the
    /// identifier, and whatever text comes with it is ignored.
    /// </summary>
    public bool CheckGameTime(Action onExit) =>
        NativeInterface.CheckGameTime(Await("checkGameTime", FlattenAction.UnitFlatten(onExit)));

    public void ShowSchoolAgeDialog(int age, Action onDismiss) =>
        NativeInterface.ShowSchoolAgeDialog(age, Await("showSchoolAgeDialog", FlattenAction.UnitFlatten(onDismiss)));

    /// <summary>
    /// Filed without a category, so its callback is removed by its own answer and by no other
    /// call's.
    /// </summary>
    public void ShowRealNameAuthDialog(Action<RealNameResult> callback) =>
        NativeInterface.ShowRealNameAuthDialog(Actions._AddAction(FlattenAction.JsonFlatten(callback)));

    public void Exit(Action onExit)
    {
        // Without an SDK nobody would answer the identifier, so onExit runs at once instead.
        if (NativeInterface.CheckCallable())
            NativeInterface.Exit(Await("exit", FlattenAction.UnitFlatten(onExit)));
        else
            onExit();
    }

    /// <summary>A message from the SDK.</summary>
    public void OnResult(string result) => Actions._Result(result);

    /// <summary>A message from the SDK.</summary>
    public void OnLaunchFlowComplete(string msg)
    {
        // The action is taken out and the state updated before it runs. If it calls
        // SetOnLaunchCompleteAction itself, the launch already counts as complete and the new
        // action runs at once; a second message finds nothing left to run.
        var action = launchCompleteAction;
        (isLaunchComplete, launchCompleteAction) = (true, null);
        action?.Invoke();
    }

    /// <summary>Called by the SDK on a thread of its own, which is where the listener hears of it.</summary>
    public void OnAdEvent(string msg)
    {
        // Read once into a local, so that a change made on the main thread cannot take the
        // listener away halfway through. Without a listener the message is not even parsed.
        if (adListener is not { } listener)
            return;

        var payload = CallbackPayload.FromJson(msg);
        // For ad events the identifier holds the event's name and the value holds the ad as JSON.
        // An unknown name gives null, and the event is dropped without reading its value.
        Action<Ad>? tell = payload.Identifier switch
        {
            "OnAdShown" => listener.OnAdShow,
            "OnAdClicked" => listener.OnAdClicked,
            "OnAdClosed" => listener.OnAdClosed,
            "OnAdRewarded" => listener.OnAdRewarded,
            "OnAdRevenue" => listener.OnAdRevenue,
            "OnAdFailedToShow" => listener.OnAdFailedToShow,
            _ => null,
        };
        tell?.Invoke(SdkText.ToRecord<Ad>(payload.Value));
    }

    protected override void Awake()
    {
        var slot = Runtime.State<Slot>();
        // A second Kivo gives way to the one in the slot: it switches itself off and destroys its
        // node without reaching Init, so the SDK is not initialised twice.
        if (slot.instance is not null)
        {
            Enabled = false;
            Node.Destroy();
            return;
        }
        // The slot must be filled before Init, because NativeInterface reads Kivo.Instance on its
        // way to the SDK. With the slot still empty, that read would create another Kivo, whose
        // Awake would do the same again.
        slot.instance = this;
        Init();
    }

    protected override void OnEnable() => Log.Message += HandleLog;

    protected override void OnDisable() => Log.Message -= HandleLog;

    private static void Init() => NativeInterface.Init();

    /// <summary>
    /// Files the callback and returns its identifier. Callers use it as an argument of the native
    /// call, so the callback is already waiting when the SDK gets the identifier, however fast the
    /// answer comes.
    /// </summary>
    private static string Await(string category, FlattenAction action)
    {
        var identifier = Actions._AddAction(action);
        Actions._AddOneshotActioId(category, identifier);
        return identifier;
    }

    /// <summary>
    /// The SDK's numbers use a point whatever the device's language, and the invariant culture
    /// reads them that way.
    /// </summary>
    private static float ParseFloat(string text) => float.Parse(text, NumberStyles.Any, CultureInfo.InvariantCulture);

    private bool OnlineSwitch(string key) => bool.Parse(GetOnlineParam(key));

    private void HandleLog(LogEntry entry)
    {
        if (!isAutoCollectException || entry.Level is not (LogLevel.Error or LogLevel.Exception))
            return;

        // Only a repeat of the last report is dropped: the errors A, A, B, A are reported as A, B,
        // A. The stack is part of the comparison, so the same message from two places counts as
        // two errors.
        var message = $"message:{entry.Message} stack:{entry.StackTrace}";
        if (message == lastErrorMessage)
            return;
        lastErrorMessage = message;
        ReportException(message);
    }

    private sealed class Slot
    {
        public Kivo? instance;
    }
}
