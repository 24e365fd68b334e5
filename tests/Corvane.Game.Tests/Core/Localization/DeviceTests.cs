/*
 * Checks what Device reports about country, model and platform when it is fed invented device
 * facts. Each case installs an EngineApp with those facts and a configured locale first, and only
 * then asks Device.Default().
 */
using Corvane.Engine.Core;
using Utils;

namespace Corvane.Game.Tests.Core.Localization;

[Collection(AppState.Collection)]
public sealed class DeviceTests : IDisposable
{
    private readonly AppState _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// An empty setting falls back to the device country in capitals, "ca" to "CA". A configured
    /// "fr" has no region and gives an empty country; the device's "ca" does not fill the gap.
    /// </summary>
    [Theory]
    [InlineData("", "ca", "CA")]
    [InlineData("fr-FR", "ca", "FR")]
    [InlineData("fr", "ca", "")]
    public void The_country_is_the_configured_locale_region_else_the_device_one(string configured, string deviceCountry, string expected)
    {
        Install(new DeviceFacts { CountryCode = deviceCountry }, configured);

        Assert.Equal(expected, Device.Default().GetCountryCode());
    }

    /// <summary>
    /// The match is case-sensitive, so "ipad" in lower case does not count.
    /// </summary>
    [Theory]
    [InlineData("Apple iPad Pro", true)]
    [InlineData("tablet ipad clone", false)]
    [InlineData("Desktop Linux", false)]
    public void Only_a_model_spelling_iPad_exactly_is_an_iPad(string model, bool isIpad)
    {
        Install(new DeviceFacts { Model = model }, "");

        Assert.Equal((isIpad, model), (Device.Default().GetIsIpad(), Device.Default().GetDeviceModel()));
        // The platform stays Android for each model, the iPad one included.
        Assert.Equal((DevicePlatform.Android, "android"), (Device.Default().GetPlatformType(), Device.Default().GetDevicePlatformName()));
    }

    private void Install(DeviceFacts facts, string locale) =>
        EngineApp.Install(new EngineApp(_app.DataPath, _app.AssetsPath)
        {
            Device = facts,
            Settings = AppSettings.FromJson($$"""{"locale":"{{locale}}"}"""),
        });
}
