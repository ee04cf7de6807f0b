namespace Talmerk.Billing.Interface;

/// <summary>Asks the SDK's core whether it is in debug mode. Where it cannot say, it is taken to be.</summary>
public static class NativeInterface
{
    public static bool GetDebug()
    {
        if (NativeBridge.FindClass("com.talmerk.kivo.KivOKt") is null)
            return true;

        var flag = Runtime.State<DebugFlag>();
        try
        {
            if (!flag.GetDebugSuccess)
            {
                flag.IsDebug = NativeBridge.Class("com.talmerk.lib.core.TalmerkCore").Call<bool>("isDebug");
                flag.GetDebugSuccess = true;
            }
            return flag.IsDebug;
        }
        catch (Exception)
        {
            return true;
        }
    }

    /// <summary>Two threads may fill it at once; both write the same answer.</summary>
    private sealed class DebugFlag
    {
        public volatile bool GetDebugSuccess;
        public volatile bool IsDebug;
    }
}
