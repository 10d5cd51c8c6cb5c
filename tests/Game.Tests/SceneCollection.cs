namespace Tormhaven.Game.Tests;

/// <summary>
/// The tests that boot a scene or swap something the whole process shares: the game's instances, the shared random,
/// the developer log's switches. They run one at a time and never beside a test of another collection, so a test
/// outside it that reaches one of those cannot change a running scene under its feet.
/// </summary>
[CollectionDefinition("Scene", DisableParallelization = true)]
public sealed class SceneCollection;
