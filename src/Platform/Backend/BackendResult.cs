/*
 * Holds a request's answer as a value or an error, with a null Error alone marking success, so
 * callers check IsSuccess before reading Value.
 */
namespace Tormhaven.Platform.Backend;

/// <summary>The one answer to a request: a value or an error.</summary>
public sealed class BackendResult<T>
{
    readonly T? value;

    BackendResult(T? value, BackendError? error)
    {
        this.value = value;
        Error = error;
    }

    public static BackendResult<T> Success(T value) => new(value, null);

    /// <summary>
    /// A null error is refused because it would read as success.
    /// </summary>
    public static BackendResult<T> Failure(BackendError error) => new(default, error ?? throw new ArgumentNullException(nameof(error)));

    public bool IsSuccess => Error is null;

    public BackendError? Error { get; }

    public T Value => IsSuccess ? value! : throw new InvalidOperationException($"The request failed: {Error}");
}
