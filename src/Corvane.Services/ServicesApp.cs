using System.Text.Json;
using System.Text.Json.Serialization;
using Corvane.Services.Common;
using Corvane.Services.Content;
using Corvane.Services.Events;
using Corvane.Services.Screens;
using Corvane.Services.Sessions;
using Corvane.Services.Store;
using Corvane.Services.Users;

namespace Corvane.Services;

/// <summary>
/// The game's five online services in one program on loopback: content, events, sessions, the screen
/// server and users, with the store's page of the app. Settings come from "appsettings.json", the command line and the environment.
/// </summary>
public static class ServicesApp
{
    /// <param name="args">Command-line settings, such as "--urls" or "--Services:DataFolder=DIR".</param>
    /// <param name="configure">Changes to the builder before the services are made; tests add their loggers here.</param>
    /// <exception cref="ConfigurationException">A setting is missing or malformed.</exception>
    public static WebApplication Create(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });

        // The request lines of the host's own log would carry the content tokens of every query.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.Warning);
        configure?.Invoke(builder);

        var options = ServicesOptions.Read(builder.Configuration);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = options.MaxRequestBodyBytes);
        builder.Services.ConfigureHttpJsonOptions(json =>
        {
            json.SerializerOptions.PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower;
            json.SerializerOptions.DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull;
        });
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton(options.Content);
        builder.Services.AddSingleton(options.Screens);
        builder.Services.AddSingleton(options.Users);
        builder.Services.AddSingleton<ContentLibrary>();
        builder.Services.AddSingleton<ScreenCatalog>();
        builder.Services.AddSingleton(new UserStore(options.DataFile(UserStore.FileName)));
        builder.Services.AddSingleton(new EmailOutbox(options.DataFile(EmailOutbox.FolderName)));
        builder.Services.AddSingleton<UserAccounts>();
        builder.Services.AddSingleton<AppleConnect>();

        var app = builder.Build();
        ContentRoutes.Map(app, options.Content);
        EventRoutes.Map(app, options);
        SessionRoutes.Map(app, options);
        ScreenRoutes.Map(app, options);
        UserRoutes.Map(app, options);
        StoreRoutes.Map(app, options.Store);
        app.Lifetime.ApplicationStarted.Register(() => Describe(app, options));
        return app;
    }

    private static void Describe(WebApplication app, ServicesOptions options)
    {
        var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(nameof(ServicesApp));
        logger.Listening(app.Urls);
        logger.Folder("Data (users, event and ping logs, mail outbox)", options.DataFolder);
        LogFolder(logger, "Content", options.Content.Folder);
        LogFolder(logger, "Screen packages", options.Screens.Folder);
    }

    private static void LogFolder(ILogger logger, string what, string folder)
    {
        if (Directory.Exists(folder))
        {
            logger.Folder(what, folder);
        }
        else
        {
            logger.MissingFolder(what, folder);
        }
    }
}
