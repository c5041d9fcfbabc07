using Orvane.Content.Kit;
using Orvane.Data.Styles;
using Orvane.Engine.Rendering;

namespace Orvane.Content.Shell;

/// <summary>The seasons between which live operations can choose.</summary>
public static class SeasonStyles
{
    /// <summary>What the boot shows until a season's picture has been saved.</summary>
    public static Sprite DefaultLoadingPicture => Pictures.Get("seasons/default");

    internal static void Register() =>
        Register("default", () =>
            new SeasonStyle
            {
                ID = "default",
                LoadingScreenSpriteAR = new("seasons/default", () => DefaultLoadingPicture),
            }
        );

    static void Register(string id, Func<SeasonStyle> style) =>
        AssetLibrary.Current.Register(nameof(SeasonStyle), new AssetReference<SeasonStyle>(id, style));
}
