using Orvane.Data;
using Orvane.Data.Styles;
using Orvane.Engine.Rendering;

namespace Orvane.Managers;

/// <summary>The season's loading picture, kept on the device so that the next boot can show it before it is online.</summary>
public static class LoadingPicture
{
    public const string FileName = "loading_screen";
    const string Feature = "loading_screen";

    /// <summary>Read off the main thread, so that the boot screen's first frame does not wait for the disk.</summary>
    public static async Task<Sprite?> LoadAsync()
    {
        if (PersistentData.LoadBytesAsync(FileName) is not { } reading)
            return null;
        try
        {
            // It fills the boot screen, and is never shown much smaller.
            return Png.Decode(await reading, hasMipmaps: false) is { } picture ? new Sprite(picture) : null;
        }
        catch (Exception failure)
        {
            GameLog.Warning(GameLogCategory.General).Log($"The saved loading picture was not read: {failure.Message}");
            return null;
        }
    }

    /// <summary>Saves the picture if the season has changed. The season is noted last, so a failure is tried again.</summary>
    public static async Task RefreshAsync(StyleSystem<SeasonStyle> styles)
    {
        try
        {
            if (!styles.TryGetFeatureStyle(Feature, out var style) || style.ID == Info.LoadingScreen)
                return;
            using var loaded = await style.LoadingScreenSpriteAR.LoadAsync();
            if (loaded?.Object is not { } sprite)
                return;
            var bytes = await MainLoop.Offload(() =>
                Task.FromResult(Png.Encode(GameManager.MakeSpriteReadable(sprite)))
            );
            if (await PersistentData.SaveBytesAsync(FileName, bytes))
                Info.LoadingScreen = style.ID;
        }
        catch (Exception failure)
        {
            GameLog.Error(GameLogCategory.General).Log($"The loading picture was not saved: {failure}");
        }
    }
}
