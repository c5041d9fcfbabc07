using Orvane.Engine.Rendering;

namespace Orvane.Data;

internal static class LairPicture
{
    /// <summary>Releases and clears the holder at once, and gives the load of its replacement.</summary>
    public static Task<AddressableLoadedObject<Sprite>?> Reload(
        ref AddressableLoadedObject<Sprite>? holder,
        AssetReference<Sprite>? reference
    )
    {
        holder?.Release();
        holder = null;
        return reference?.LoadAsync() ?? Task.FromResult<AddressableLoadedObject<Sprite>?>(null);
    }
}
