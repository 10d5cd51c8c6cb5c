/*
 * Carries one user data record together with the permission it is stored under.
 */
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local.Operator;

public sealed record UserDataRow(string Key, string Value, UserDataPermission Permission);
