using Corvane.Engine.Core;

namespace Corvane.Platform.Accounts;

/// <summary>
/// The users service's base address from the settings' "hosts.users": "dev" for a debug SDK, else "prodCn"
/// on a device in China and "prod" everywhere else. None configured leaves the SDK without a service.
/// </summary>
internal static class UsersServiceAddress
{
    public static string? For(EngineApp app, bool debug)
    {
        var key = debug ? "dev" : app.Device.CountryCode == "CN" ? "prodCn" : "prod";
        var address = app.Settings.GetString("hosts.users." + key);
        return address.Length > 0 ? address : null;
    }
}
