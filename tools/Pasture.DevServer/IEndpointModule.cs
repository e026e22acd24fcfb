namespace Pasture.DevServer;

/// <summary>One group of endpoints (account, publisher, developer) hosted by the development server.</summary>
public interface IEndpointModule
{
    void Map(WebApplication app);
}
