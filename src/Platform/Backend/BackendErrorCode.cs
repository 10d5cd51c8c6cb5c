namespace Tormhaven.Platform.Backend;

/// <summary>
/// The numbers the game tells apart: the first block is what the sign-in screen and the save queue react to,
/// the 9000 block is this service's own.
/// </summary>
public enum BackendErrorCode
{
    ConnectionError = 2,
    InvalidParams = 1000,
    AccountNotFound = 1001,
    InvalidEmailAddress = 1005,
    EmailAddressNotAvailable = 1006,
    InvalidPassword = 1008,
    UsernameNotAvailable = 1009,
    NameNotAvailable = 1058,
    ServiceUnavailable = 1123,
    DownstreamServiceUnavailable = 1127,
    ConcurrentEditError = 1133,
    InvalidEmailOrPassword = 1142,
    APIClientRequestRateLimitExceeded = 1199,
    DataUpdateRateExceeded = 1287,
    APIConcurrentRequestLimitExceeded = 1342,

    InternalServerError = 9000,
    NotSignedIn = 9001,
    NotAllowed = 9002,
    UnknownFunction = 9003,
    AccountRefused = 9004,
    ServerClosed = 9005,
    InvalidSignInToken = 9006,
}
