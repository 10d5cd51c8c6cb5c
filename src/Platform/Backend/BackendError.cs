namespace Tormhaven.Platform.Backend;

/// <summary>A refused or failed request: the numeric code, its name, and a report for the logs (never holding a secret).</summary>
public sealed record BackendError(int Code, string Name, string Message)
{
    public static BackendError Of(BackendErrorCode code, string message) => new((int)code, code.ToString(), message);

    /// <summary>A code without a name of ours (an injected one in tests) is named by its digits.</summary>
    public static BackendError Of(int code, string message) =>
        Enum.IsDefined((BackendErrorCode)code) ? Of((BackendErrorCode)code, message) : new BackendError(code, code.ToString(System.Globalization.CultureInfo.InvariantCulture), message);

    public override string ToString() => $"{Name} ({Code}): {Message}";
}
