namespace Tormhaven.Game;

/// <summary>What opens a mode button: a cleared stage or a tutorial step reached.</summary>
public sealed record UnlockCondition(UnlockType ConditionType, int RequiredValue);
