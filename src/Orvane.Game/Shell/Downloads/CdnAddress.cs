/*
 * Writes the configured base address and the application's version into the shared RemoteContent
 * properties; version 1.4.0 is written as "v1.4.0".
 */
using Orvane.Clients.Content;
using Orvane.Data;

namespace Orvane.Managers;

static class CdnAddress
{
    /// <summary>Points the content system at this version's files.</summary>
    public static void Apply(AddressablesRuntimeCdnConfig config)
    {
        var properties = RemoteContent.Current.Properties;
        properties[RemoteContent.BaseUrlProperty] = config.BaseUrlProd;
        properties[RemoteContent.VersionProperty] = $"v{Application.Version}";
    }
}
