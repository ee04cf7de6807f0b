/*
 * Reaches the native SDK by method name through one object that Connection creates and
 * Runtime.State keeps. Where the bridge is not available that object is null, so calls through it
 * are skipped and queries fall back to the value written after them. Any use of Link first makes
 * sure that the Kivo component exists, and its Awake runs Init here. Later answers come back in
 * two ways: by identifier, through the Kivo component, or through the listener proxies at the end,
 * which the native side calls on its own threads.
 */
namespace Talmerk.Kivo;

/// <summary>
/// The calls into the advertising, analytics and compliance SDK. Without a platform on the far side of the bridge,
/// each does nothing or gives a fixed answer.
/// </summary>
public static class NativeInterface
{
    private const string SdkClass = "com.talmerk.kivo_vessa.VessaSdk";
    private const string AdjustClass = "com.adjust.sdk.Adjust";
    /// <summary>
    /// The age given when there is no SDK to ask.
    /// </summary>
    private const int AdultAge = 18;

    private static NativeObject? Sdk => Link.sdk;

    /// <summary>
    /// On first use this runs the component's whole Awake, and with it Init, before returning. Init
    /// comes back through this property, but by then the slot is filled, so the nested read just
    /// finds the component.
    /// </summary>
    private static Connection Link
    {
        get
        {
            // The component runs Init as it wakes, and must exist before the SDK has a message for it.
            _ = Kivo.Instance;
            return Runtime.State<Connection>();
        }
    }

    /// <summary>
    /// True as soon as the native object exists; it does not say that the SDK has launched. The
    /// check itself can create the Kivo component.
    /// </summary>
    public static bool CheckCallable() => Sdk is not null;

    public static void Init()
    {
        if (Sdk is not { } sdk)
            return;
        sdk.Call("init");
        // Until this line has run, trackEvent is null and TrackEvent drops its events silently.
        Link.trackEvent = sdk.Bind<Action<string, string, string>>("trackEvent");
        // From here on, ad events can arrive on the SDK's thread.
        sdk.Call("setOnAdEventListener", new OnAdEventListener());
    }

    public static void Launch() => Call("launch");
    /// <summary>
    /// Goes to the engine and not to the SDK, so it works without one. Exit is the call that goes
    /// through the SDK and is answered by identifier.
    /// </summary>
    public static void QuitApp() => App.Quit();
    public static void SetExtraFeature(string feature) => Sdk?.Call("setExtraFeature", feature);
    /// <summary>
    /// The fallback covers two cases, a missing SDK and a null from it, so callers can rely on a
    /// text that is not null. The next three text queries work the same way.
    /// </summary>
    public static string GetOnlineParam(string key) => Sdk?.Call<string>("getOnlineParam", key) ?? "";
    public static string GetChannel() => Sdk?.Call<string>("getChannel") ?? "";
    public static string GetUniqueId() => Sdk?.Call<string>("getUniqueId") ?? "";
    public static string GetSafeArea() => Sdk?.Call<string>("getSafeArea") ?? "";
    public static bool CheckNetworkAvailable() => Sdk?.Call<bool>("checkNetworkAvailable") ?? false;

    /// <summary>
    /// Uses the delegate bound in Init instead of looking the method up by name for each event.
    /// </summary>
    public static void TrackEvent(string endPoint, string key, string parameters) =>
        Link.trackEvent?.Invoke(endPoint, key, parameters);
    public static void SetUserProperty(string endPoint, string key, string value) =>
        Sdk?.Call("setUserProperty", endPoint, key, value);
    public static void ReportException(string msg) => Sdk?.Call("reportException", msg);
    public static void LogCustom(string msg) => Sdk?.Call("logCustom", msg);

    public static bool HasAd(string type) => Sdk?.Call<bool>("hasAd", type) ?? false;
    public static void ShowAd(string type, string identifier) => Sdk?.Call("showAd", type, identifier);
    public static void DisableAd(string type) => Sdk?.Call("disableAd", type);
    public static void SkipSplashAdOnce() => Call("skipSplashAdOnce");
    public static int GetBannerHeight() => Sdk?.Call<int>("getBannerHeight") ?? 0;
    public static void HideBanner() => Call("hideBanner");
    public static bool HasAdCard() => Sdk?.Call<bool>("hasAdCard") ?? false;
    public static void ShowAdCard(string parameters) => Sdk?.Call("showAdCard", parameters);
    public static void ShowAdDebugger() => Call("showAdDebugger");
    public static void HideNativeAd() => Call("hideNativeAd");

    public static void ShowNativeAd(string layoutName, int x, int y, int width, int height) =>
        Sdk?.Call("showNativeAd", layoutName, x, y, width, height);

    /// <summary>
    /// The fourth argument picks the overload: an int is a height and leads to "showNativeAd", a
    /// bool is alignBottom and leads to "showNativeAd2". The first places the ad by x and y, this
    /// one by an edge and a margin.
    /// </summary>
    public static void ShowNativeAd(string layoutName, int width, int height, bool alignBottom, int marginVertical) =>
        Sdk?.Call("showNativeAd2", layoutName, width, height, alignBottom, marginVertical);

    public static void ShowPrivatePolicy() => Call("showPrivatePolicy");
    public static void ShowTerms() => Call("showTerms");
    public static void ShowFeedback() => Call("showFeedback");
    public static void ShowFeedbackTips() => Call("showFeedbackTips");
    public static void Rate() => Call("rate");

    public static void ShowRateDialog(bool isPublicRelease, int rateThreshold, string identifier) =>
        Sdk?.Call("showRateDialog", isPublicRelease, rateThreshold, identifier);

    public static void Exit(string identifier) => CallSdkWithIdentifier("exit", identifier);
    public static void ShowRealNameAuthDialog(string identifier) => CallSdkWithIdentifier("showRealNameAuthDialog", identifier);
    public static void ShowSchoolAgeDialog(int age, string identifier) => Sdk?.Call("showSchoolAgeDialog", age, identifier);
    public static bool IsGameTime() => Sdk?.Call<bool>("isGameTime") ?? true;
    /// <summary>
    /// Without an SDK the answer is false, whereas IsGameTime gives true, and the identifier goes
    /// nowhere, so its callback does not run.
    /// </summary>
    public static bool CheckGameTime(string identifier) => Sdk?.Call<bool>("checkGameTime", identifier) ?? false;

    /// <summary>
    /// The age comes from a separate policy class, not from the SDK object, so the availability
    /// check has to be made explicitly: no null object is there to skip the call.
    /// </summary>
    public static int GetUserAge() =>
        CheckCallable() ? AskWithActivity<int>("com.talmerk.policy.TkPolicySDK", "getUserAge") : AdultAge;

    public static float GetFirstEcpm() =>
        CheckCallable() ? AskWithActivity<float>("com.talmerk.kivo.extension.Extensions", "getFirstECPM") : 0;

    /// <summary>The callback runs on the attribution SDK's thread.</summary>
    public static void GetCampaign(Action<string> callback)
    {
        // The listener picks the one field "campaign" out of the whole attribution record and
        // passes just that on.
        if (CheckCallable())
            NativeBridge.Class(AdjustClass).Call("getAttribution", new OnAttributionReadListener("campaign", callback));
        else
            callback("");
    }

    /// <summary>
    /// The callback runs on the attribution SDK's thread, or at once where that SDK only has the blocking call.
    /// </summary>
    public static void GetAdjustId(Action<string> callback)
    {
        if (!CheckCallable())
        {
            callback("");
            return;
        }

        var adjust = NativeBridge.Class(AdjustClass);
        // The call with a listener is tried first. If it throws, as it does where the method takes
        // no listener, the blocking form is used and the callback runs on the calling thread
        // before this method returns. An exception from the blocking form reaches the caller.
        try
        {
            adjust.Call("getAdid", new OnAdidReadListener(callback));
        }
        catch (Exception)
        {
            callback(adjust.Call<string>("getAdid"));
        }
    }

    private static void Call(string functionName) => Sdk?.Call(functionName);

    private static void CallSdkWithIdentifier(string functionName, string identifier) => Sdk?.Call(functionName, identifier);

    /// <summary>
    /// Calls a static method of another native class with the current activity as its sole
    /// argument. Callers check CheckCallable first, since nothing here handles a missing bridge.
    /// </summary>
    private static T AskWithActivity<T>(string className, string method) =>
        NativeBridge.Class(className).Call<T>(method, NativeBridge.CurrentActivity);

    private sealed class Connection
    {
        /// <summary>
        /// Whether there is a bridge is decided once, when the connection is created, and stays so
        /// for the life of this object.
        /// </summary>
        public readonly NativeObject? sdk = NativeBridge.IsAvailable ? NativeBridge.Create(SdkClass) : null;

        /// <summary>Events are the most frequent call, so their method is looked up only once.</summary>
        public Action<string, string, string>? trackEvent;
    }

    /// <summary>
    /// The dollar sign is how Java names a type nested in another, here the listener interface
    /// inside the SDK's class.
    /// </summary>
    private sealed class OnAdEventListener() : NativeProxy(SdkClass + "$OnAdEventListener")
    {
        /// <summary>
        /// Runs on the SDK's thread. Init registers this proxy after Awake has filled the slot, so
        /// Instance finds the component and does not have to create a node from here.
        /// </summary>
        public void OnAdEvent(string payload) => Kivo.Instance.OnAdEvent(payload);
    }

    private sealed class OnAttributionReadListener(string field, Action<string> callback)
        : NativeProxy("com.adjust.sdk.OnAttributionReadListener")
    {
        public void OnAttributionRead(NativeObject attribution) => callback(attribution.Get<string>(field));
    }

    private sealed class OnAdidReadListener(Action<string> callback) : NativeProxy("com.adjust.sdk.OnAdidReadListener")
    {
        public void OnAdidRead(string adid) => callback(adid);
    }
}
