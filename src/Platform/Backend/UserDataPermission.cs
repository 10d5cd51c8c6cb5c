namespace Tormhaven.Platform.Backend;

/// <summary>Who may read a user data record besides its owner.</summary>
public enum UserDataPermission
{
    /// <summary>The owner only.</summary>
    Private,

    /// <summary>Readable by every signed-in player.</summary>
    Public,
}
