/*
 * Sets one title data entry as the operator, then asks both sides whether the server is closed:
 * the game by the maintenance box it shows, the service by the error code of a write. Both must
 * give the expected answer.
 */
using Tormhaven.Backend.Local.Operator;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game.Tests.Backend;

[Collection("Scene")]
public sealed class ServerStateTests
{
    /// <summary>
    /// Only the exact values "false" and "False" close the server. Other casing or a leading space
    /// does not, and the key is case-sensitive too.
    /// </summary>
    [Theory]
    [InlineData("ServerState", "false", true)]
    [InlineData("ServerState", "False", true)]
    [InlineData("ServerState", "FALSE", false)]
    [InlineData("ServerState", " false", false)]
    [InlineData("ServerState", "True", false)]
    [InlineData("ServerState_EU", "false", true)]
    [InlineData("serverstate", "false", false)]
    public void The_game_and_the_service_agree_on_a_closed_server(string strKey, string strValue, bool bIsClosed)
    {
        using var h = new BackendHost();
        using (var op = new BackendOperator(h.Service.Options))
        {
            // The text the box is recognised by, so it must be set before the game reads the
            // server data.
            op.SetTitleData("ServerMaintenance", "maintenance");
            op.SetTitleData(strKey, strValue);
        }
        h.Playfab.ClientGetServerData();
        h.Settle(3);
        bool bIsGameClosed = h.OpenBoxTexts().Contains("maintenance");
        var write = h.Call<Acknowledged>(cb => h.Faulty.UpdateUserData(
            new Dictionary<string, string?> { [PlayfabManager.strPlayerDataKey] = "{}" }, UserDataPermission.Private, cb));
        bool bIsServiceClosed = write.Error?.Code == (int)BackendErrorCode.ServerClosed;
        Assert.Equal((bIsClosed, bIsClosed), (bIsGameClosed, bIsServiceClosed));
    }
}
