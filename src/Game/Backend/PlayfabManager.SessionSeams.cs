namespace Tormhaven.Game;

// The start sequence's read that the save gate also asks for; the session code fills it.
public sealed partial class PlayfabManager
{
    /// <summary>Reads the title setting "ServerState" (a closed server shows the maintenance notice).</summary>
    public void ClientGetServerData() => ReadServerState();

    partial void ReadServerState();
}
