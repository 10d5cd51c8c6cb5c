namespace Tormhaven.Game.Testing.Backend;

/// <summary>The requests of the backend interface, to aim a fault at.</summary>
public enum BackendOperation
{
    LoginWithEmail,
    LoginWithSignInToken,
    SignOut,
    Register,
    UpdateDisplayName,
    GetPlayerProfile,
    GetUserData,
    UpdateUserData,
    ClaimMail,
    GetUserReadOnlyData,
    RecordDeviceId,
    CreateAccessFlags,
    GetTitleData,
    UpdateStatistic,
    GetLeaderboard,
    GetLeaderboardAroundPlayer,
    ExecuteFunction,
}
