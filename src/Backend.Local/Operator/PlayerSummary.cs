/*
 * Carries one account to the operator; DisplayName is empty when none is stored.
 */
namespace Tormhaven.Backend.Local.Operator;

public sealed record PlayerSummary(string PlayerId, string Email, string UserName, string DisplayName, DateTimeOffset Created);
