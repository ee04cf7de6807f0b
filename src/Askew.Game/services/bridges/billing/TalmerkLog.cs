using Talmerk.Billing.Interface;

namespace Talmerk.Billing;

/// <summary>The billing bridge's log, which prints only while the SDK is in debug mode. Safe on any thread.</summary>
public static class TalmerkLog
{
    public delegate string LogAction();

    public static void LogInfo(LogAction action) => LogInfo(action());

    public static void LogInfo(string log)
    {
        if (NativeInterface.GetDebug())
            Log.Info("【TalmerkLog】【TalmerkBilling】" + log);
    }
}
