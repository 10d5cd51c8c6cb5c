/*
 * Holds the SQL that creates the SQLite tables and indexes behind the accounts, sessions, player
 * records, title settings and statistics. Rows that belong to a player refer to accounts with ON
 * DELETE CASCADE, so deleting an account takes them along while foreign key enforcement is on for
 * the connection. Secrets appear only as hashes, and times are whole Unix milliseconds.
 */
namespace Tormhaven.Backend.Local;

/// <summary>The schema, one script per version; a database at version n runs the scripts after n, in order.</summary>
internal static class SchemaMigrations
{
    /// <summary>
    /// A changed entry does not reach a database that has already run it, so a schema change
    /// belongs in a new entry at the end. sessions.token_hash has no foreign key, so deleting a
    /// token leaves its sessions and SessionStore.Close removes both itself. statistics_rank
    /// matches the leaderboard order, and statistics_seq lets MAX(seq) be read from the index's
    /// end. Several accounts may have a null display_name, since SQLite's UNIQUE treats nulls as
    /// distinct.
    /// </summary>
    public static readonly string[] Scripts =
    [
        """
        CREATE TABLE accounts (
            player_id TEXT PRIMARY KEY,
            entity_id TEXT NOT NULL UNIQUE,
            email TEXT NOT NULL UNIQUE,
            user_name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            display_name TEXT UNIQUE COLLATE NOCASE,
            password_hash TEXT NOT NULL,
            created_ms INTEGER NOT NULL
        ) STRICT;
        CREATE TABLE sign_in_tokens (
            token_hash TEXT PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES accounts(player_id) ON DELETE CASCADE,
            expires_ms INTEGER NOT NULL
        ) STRICT;
        CREATE TABLE sessions (
            ticket_hash TEXT PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES accounts(player_id) ON DELETE CASCADE,
            token_hash TEXT NOT NULL,
            expires_ms INTEGER NOT NULL
        ) STRICT;
        CREATE TABLE user_data (
            player_id TEXT NOT NULL REFERENCES accounts(player_id) ON DELETE CASCADE,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            permission INTEGER NOT NULL,
            updated_ms INTEGER NOT NULL,
            PRIMARY KEY (player_id, key)
        ) STRICT, WITHOUT ROWID;
        CREATE TABLE read_only_data (
            player_id TEXT NOT NULL REFERENCES accounts(player_id) ON DELETE CASCADE,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            updated_ms INTEGER NOT NULL,
            PRIMARY KEY (player_id, key)
        ) STRICT, WITHOUT ROWID;
        CREATE TABLE title_data (
            key TEXT PRIMARY KEY,
            value TEXT NOT NULL
        ) STRICT;
        CREATE TABLE statistics (
            player_id TEXT NOT NULL REFERENCES accounts(player_id) ON DELETE CASCADE,
            name TEXT NOT NULL,
            value INTEGER NOT NULL,
            seq INTEGER NOT NULL,
            PRIMARY KEY (player_id, name)
        ) STRICT;
        CREATE INDEX statistics_rank ON statistics (name, value DESC, seq);
        CREATE INDEX statistics_seq ON statistics (seq);
        CREATE TABLE service_settings (
            key TEXT PRIMARY KEY,
            value TEXT NOT NULL
        ) STRICT;
        INSERT INTO title_data (key, value) VALUES ('ServerState', 'True');
        """,
    ];
}
