using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Pasture.DevServer.Fcm;
using Pasture.DevServer.Promo;

namespace Pasture.DevServer;

/// <summary>Builds the loopback server with every endpoint module.</summary>
public static class DevServerApp
{
    public const long MaxRequestBytes = 1 << 20;

    public static WebApplication Build(DevServerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, options.Port);
            // Account requests are a few hundred bytes; anything near this is refused with 413.
            k.Limits.MaxRequestBodySize = MaxRequestBytes;
        });
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder.Logging.AddFilter("Pasture.DevServer", LogLevel.Information);
        var app = builder.Build();
        app.MapGet("/", () => "Pasture development server");
        IEndpointModule[] modules = [new FcmModule(options), new PublisherModule(options), new DeveloperModule(options)];
        foreach (var module in modules) module.Map(app);
        return app;
    }

    /// <summary>The address the server listens on once started (useful with port 0).</summary>
    public static Uri BaseAddress(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        // Kestrel fills in this list as it starts, with the real port when port 0 was asked for;
        // before that it is empty and the call throws.
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses;
        return new Uri(addresses?.FirstOrDefault() ?? throw new InvalidOperationException("the server is not listening"));
    }
}
