namespace Keystone.Servers;

/// <summary>One service of the shared web host.</summary>
internal interface IWebStandIn
{
    void Map(WebApplication app);

    /// <summary>Points a client's settings at this service. The address has no final slash.</summary>
    ClientConfig Configure(ClientConfig config, string webAddress) => config;
}
