namespace Tormhaven.Platform.Backend;

/// <summary>
/// The backend as the game sees it. Every request answers exactly once, through its callback, on the main thread,
/// never inside the call. The service knows the player from the session alone; ids passed in only name whose public
/// records or profile to read.
/// </summary>
public interface IBackendService
{
    /// <summary>Whether this client holds a session (the answer to a successful sign-in).</summary>
    bool IsSignedIn { get; }

    /// <summary>Drops the client's session at once; the service is not asked.</summary>
    void ForgetCredentials();

    void LoginWithEmail(string email, string password, Action<BackendResult<LoginResult>> onAnswer);

    /// <summary>Signs in with the token of an earlier sign-in, so the device never keeps the password.</summary>
    void LoginWithSignInToken(string signInToken, Action<BackendResult<LoginResult>> onAnswer);

    /// <summary>Ends the session and revokes the sign-in token it was made with (or that it issued).</summary>
    void SignOut(Action<BackendResult<Acknowledged>> onAnswer);

    void Register(string email, string password, string userName, string displayName, Action<BackendResult<RegisterResult>> onAnswer);

    /// <summary>Answers the display name as stored.</summary>
    void UpdateDisplayName(string displayName, Action<BackendResult<string>> onAnswer);

    void GetPlayerProfile(string playerId, Action<BackendResult<PlayerProfile>> onAnswer);

    /// <summary>Every record of the own player, or only the public ones of another, in key order.</summary>
    void GetUserData(string playerId, Action<BackendResult<IReadOnlyDictionary<string, string>>> onAnswer);

    /// <summary>Writes the records in one step; a null text deletes its key.</summary>
    void UpdateUserData(IReadOnlyDictionary<string, string?> records, UserDataPermission permission, Action<BackendResult<Acknowledged>> onAnswer);

    /// <summary>
    /// Deletes the own mail record of this key and answers the text it held, in one step, so a mail is handed out once:
    /// null when there is no such record (already taken, or never sent).
    /// </summary>
    void ClaimMail(string mailKey, Action<BackendResult<string?>> onAnswer);

    /// <summary>The own player's read-only records; another player's are refused.</summary>
    void GetUserReadOnlyData(string playerId, Action<BackendResult<IReadOnlyDictionary<string, string>>> onAnswer);

    /// <summary>Stores the id as the read-only "DeviceID", replacing the one before.</summary>
    void RecordDeviceId(string deviceId, Action<BackendResult<Acknowledged>> onAnswer);

    /// <summary>Creates "PlayerAccess" = "True" and "PlayerBan" = "False" where missing; present flags stay.</summary>
    void CreateAccessFlags(Action<BackendResult<Acknowledged>> onAnswer);

    /// <summary>The title settings: all of them when <paramref name="keys"/> is null, else those of the keys that exist.</summary>
    void GetTitleData(IReadOnlyList<string>? keys, Action<BackendResult<IReadOnlyDictionary<string, string>>> onAnswer);

    /// <summary>Replaces the player's value of the statistic.</summary>
    void UpdateStatistic(string statisticName, int value, Action<BackendResult<Acknowledged>> onAnswer);

    /// <summary>Rows in rank order from <paramref name="startPosition"/>: higher values first, equal values by who reached them first.</summary>
    void GetLeaderboard(string statisticName, int startPosition, int maxCount, Action<BackendResult<IReadOnlyList<LeaderboardEntry>>> onAnswer);

    /// <summary>Up to <paramref name="maxCount"/> rows around the own player; none when the player has no value.</summary>
    void GetLeaderboardAroundPlayer(string statisticName, int maxCount, Action<BackendResult<IReadOnlyList<LeaderboardEntry>>> onAnswer);

    /// <summary>Runs a function of the service by name ("GetServerTime") and answers its result as text.</summary>
    void ExecuteFunction(string functionName, Action<BackendResult<string>> onAnswer);
}
