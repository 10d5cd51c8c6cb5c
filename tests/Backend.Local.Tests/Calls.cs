/*
 * Extension methods that turn callback requests into plain calls: each passes its callback through
 * tb.Call and returns the BackendResult that arrives. Nothing is asserted here, so a refusal comes
 * back like a success and the test decides, often by way of Code. Requests run as the player
 * signed in on tb.Service at that moment.
 */
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local.Tests;

/// <summary>The requests the tests make most, answered synchronously through the test backend.</summary>
internal static class Calls
{
    /// <summary>
    /// A key given twice makes ToDictionary throw before a request is made. A null value is passed
    /// on as it is.
    /// </summary>
    public static BackendResult<Acknowledged> Write(this TestBackend tb, UserDataPermission permission, params (string Key, string? Value)[] records) =>
        tb.Call<Acknowledged>(cb => tb.Service.UpdateUserData(records.ToDictionary(r => r.Key, r => r.Value), permission, cb));

    public static BackendResult<IReadOnlyDictionary<string, string>> Read(this TestBackend tb, string playerId) =>
        tb.Call<IReadOnlyDictionary<string, string>>(cb => tb.Service.GetUserData(playerId, cb));

    public static BackendResult<IReadOnlyDictionary<string, string>> ReadOnly(this TestBackend tb, string playerId) =>
        tb.Call<IReadOnlyDictionary<string, string>>(cb => tb.Service.GetUserReadOnlyData(playerId, cb));

    /// <summary>Title data of the keys, or all of it when none are named.</summary>
    public static BackendResult<IReadOnlyDictionary<string, string>> Title(this TestBackend tb, params string[] keys) =>
        tb.Call<IReadOnlyDictionary<string, string>>(cb => tb.Service.GetTitleData(keys.Length == 0 ? null : keys, cb));

    public static BackendResult<Acknowledged> Statistic(this TestBackend tb, string name, int value) =>
        tb.Call<Acknowledged>(cb => tb.Service.UpdateStatistic(name, value, cb));

    /// <summary>
    /// A success leaves tb.Service signed in, so the calls that follow run as this player.
    /// </summary>
    public static BackendResult<LoginResult> Login(this TestBackend tb, string email, string password) =>
        tb.Call<LoginResult>(cb => tb.Service.LoginWithEmail(email, password, cb));

    public static BackendResult<string> Function(this TestBackend tb, string name) =>
        tb.Call<string>(cb => tb.Service.ExecuteFunction(name, cb));

    /// <summary>
    /// Gives 0 for success, so one expected number in a test row can stand for either outcome.
    /// </summary>
    public static int Code<T>(this BackendResult<T> result) => result.IsSuccess ? 0 : result.Error!.Code;
}
