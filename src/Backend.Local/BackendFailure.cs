using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local;

/// <summary>Ends a request with an error; the request's transaction is rolled back.</summary>
internal sealed class BackendFailure(BackendErrorCode code, string message) : Exception(message)
{
    public BackendError Error { get; } = BackendError.Of(code, message);
}
