namespace Orvane.Data;

/// <summary>Where the remote content is, and what of it start-up downloads.</summary>
public sealed class AddressablesRuntimeCdnConfig
{
    public required string BaseUrlProd;
    public string[] LabelsToDownloadInCache = [];
}
