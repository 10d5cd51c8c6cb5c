using Tormhaven.Platform;

namespace Tormhaven.Backend.Local;

/// <summary>Where the service keeps its file and the knobs tests turn (clock, hashing cost, lifetimes).</summary>
public sealed class LocalBackendOptions
{
    public const string DatabaseFileName = "backend.db";

    public LocalBackendOptions(string databasePath) => DatabasePath = Path.GetFullPath(databasePath);

    public static LocalBackendOptions ForDataFolder(DataFolder folder) => new(folder.File(DatabaseFileName));

    public string DatabasePath { get; }

    /// <summary>The service's clock; the offset setting of the database is added to it.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>PBKDF2 rounds for new password hashes; stored hashes keep the count they were made with.</summary>
    public int PasswordIterations { get; init; } = 600_000;

    public TimeSpan SessionLifetime { get; init; } = TimeSpan.FromHours(24);

    public TimeSpan SignInTokenLifetime { get; init; } = TimeSpan.FromDays(30);
}
