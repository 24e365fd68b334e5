/*
 * Runs the services and exits with 0, or with 2 after printing the message of a
 * ConfigurationException to standard error.
 */
using Corvane.Services;

await using var app = Create(args);
if (app is null)
{
    return 2;
}

await app.RunAsync();
return 0;

static WebApplication? Create(string[] args)
{
    try
    {
        return ServicesApp.Create(args);
    }
    catch (ConfigurationException e)
    {
        Console.Error.WriteLine("corvane-services: " + e.Message);
        return null;
    }
}
