/*
 * Parses the command line, builds the server and runs it until shutdown.
 */
using Pasture.DevServer;

var options = DevServerOptions.Parse(args);
var app = DevServerApp.Build(options);
app.Run();
