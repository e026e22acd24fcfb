/*
 * Starts the development server from the command line and returns 0 after shutdown, or 2 with the
 * usage text for bad options.
 */
using Pasture.DevServer;

DevServerOptions options;
try
{
    options = DevServerOptions.Parse(args);
}
catch (Exception e) when (e is ArgumentException or FormatException or OverflowException or TimeZoneNotFoundException or InvalidTimeZoneException)
{
    Console.Error.WriteLine("pasture-devserver: " + e.Message);
    Console.Error.WriteLine(DevServerOptions.Usage);
    return 2;
}
var app = DevServerApp.Build(options);
app.Run();
return 0;
