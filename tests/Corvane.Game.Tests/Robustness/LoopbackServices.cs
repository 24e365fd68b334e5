using Corvane.Engine.Core;
using Corvane.Services;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;

namespace Corvane.Game.Tests.Robustness;

/// <summary>The game's real services on a free loopback port, over a data folder of their own and the repository's content.</summary>
internal sealed class LoopbackServices : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly string _data = Directory.CreateTempSubdirectory("corvane-random-play-services-").FullName;

    private LoopbackServices(string assets)
    {
        _app = ServicesApp.Create(
            [
                "--urls=http://127.0.0.1:0",
                "--Services:DataFolder=" + _data,
                "--Services:Content:Folder=" + Path.Combine(assets, "Downloadable"),
                "--Services:Screens:Folder=" + Path.Combine(assets, "ScreenServer"),
            ],
            builder => builder.Logging.ClearProviders());
    }

    public string BaseUrl => _app.Urls.First();

    /// <summary>A file of the services' data folder, such as their event log.</summary>
    public string DataFile(string name) => Path.Combine(_data, name);

    public static async Task<LoopbackServices> StartAsync(string assets)
    {
        var services = new LoopbackServices(assets);
        await services._app.StartAsync();
        return services;
    }

    /// <summary>The packaged configuration with every host pointing here, as the online configuration file does.</summary>
    public AppSettings GameSettings(string packagedSettingsFile)
    {
        var settings = AppSettings.Load(packagedSettingsFile, null);
        foreach (var service in new[] { "content", "events", "ping", "users" })
        {
            foreach (var stage in new[] { "dev", "prod", "prodCn" })
            {
                settings.Set($"hosts.{service}.{stage}", BaseUrl);
            }
        }

        foreach (var stage in new[] { "dev", "prod", "prodCn" })
        {
            settings.Set($"hosts.screens.{stage}", BaseUrl + "/screens/{0}/");
        }

        settings.Set("hosts.store", BaseUrl);
        return settings;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        Directory.Delete(_data, recursive: true);
    }
}
