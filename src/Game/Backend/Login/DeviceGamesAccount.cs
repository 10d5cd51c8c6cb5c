using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

/// <summary>
/// The desktop's stand-in for the phone's games-service sign-in: the player id is this install's device id and the
/// password is the install's random secret, so the account's password is never derived from a known id.
/// </summary>
public sealed class DeviceGamesAccount(IDevice device, DataFolder folder)
{
    public void LogAvailability() =>
        DevLog.Info("Google Play Games is not available on this machine; the device account stands in for it, and the e-mail sign-in is offered.");

    public bool Authenticate(out string strPlayerId, out string strSecret)
    {
        try
        {
            strSecret = DeviceSignInSecret.LoadOrCreate(folder);
            strPlayerId = device.DeviceId;
            return true;
        }
        catch (IOException e)
        {
            DevLog.Warning("The device account could not be read: " + e.Message);
            strPlayerId = strSecret = "";
            return false;
        }
    }
}
