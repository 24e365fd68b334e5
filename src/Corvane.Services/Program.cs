using Corvane.Services;

WebApplication app;
try
{
    app = ServicesApp.Create(args);
}
catch (ConfigurationException e)
{
    Console.Error.WriteLine("corvane-services: " + e.Message);
    return 2;
}

await app.RunAsync();
return 0;
