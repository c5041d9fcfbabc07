namespace Orvane.Data;

/// <summary>Data that owns loaded assets.</summary>
public interface AddressablesLoader
{
    Task InitializeAsync();

    void ReleaseAssets();
}
