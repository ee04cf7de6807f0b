/*
 * Carries the state of a billing operation as one of the numbers below, with the SDK's own code
 * and message beside it. CommonAdapter makes it from the name of the SDK's state through
 * StateNamed.
 */
namespace Talmerk.Billing;

/// <summary>The outcome of one operation of the billing SDK. A state it does not know is 0.</summary>
public sealed record BillingResult(int state, string? responseCode = null, string? responseMsg = null)
{
    public const int SUCCESS = 1;
    public const int CANCEL = 2;
    public const int ERROR_OWNED = 3;
    public const int ERROR_OTHER = 4;
    public const int ERROR_NOT_OWNED = 5;
    public const int ERROR_NOT_FOUND = 6;
    public const int ERROR_NOT_LOGIN = 7;
    public const int ERROR_ANTI_ADDICTION_LIMIT = 8;

    public bool IsSuccess() => state == SUCCESS;

    public override string ToString() =>
        IsSuccess() ? "true" : $"false,state={state},errorCode={responseCode},errMsg={responseMsg}";

    /// <summary>
    /// Matches the exact name, including case, so renaming a constant also changes the SDK name it
    /// answers to. An unmatched name gives 0, which IsSuccess treats as not successful.
    /// </summary>
    internal static int StateNamed(string name) => name switch
    {
        nameof(SUCCESS) => SUCCESS,
        nameof(CANCEL) => CANCEL,
        nameof(ERROR_OWNED) => ERROR_OWNED,
        nameof(ERROR_OTHER) => ERROR_OTHER,
        nameof(ERROR_NOT_OWNED) => ERROR_NOT_OWNED,
        nameof(ERROR_NOT_FOUND) => ERROR_NOT_FOUND,
        nameof(ERROR_NOT_LOGIN) => ERROR_NOT_LOGIN,
        nameof(ERROR_ANTI_ADDICTION_LIMIT) => ERROR_ANTI_ADDICTION_LIMIT,
        _ => 0,
    };
}
