/*
 * Registers the season styles in the asset library, each under its own ID. GameBoot calls Register
 * before it registers the scenes. The styles hold references with factories rather than finished
 * assets, so a picture or template is made only when its factory runs.
 */
using System.Text;
using Orvane.Clients.Content;
using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Data.Styles;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.Content.Shell;

/// <summary>The seasons between which live operations can choose. All but the default one's art is downloaded.</summary>
public static class SeasonStyles
{
    /// <summary>What the boot shows until a season's picture has been saved.</summary>
    public static Sprite DefaultLoadingPicture => Pictures.Get("seasons/default");

    internal static void Register()
    {
        Register(
            new SeasonStyle
            {
                ID = "default",
                LoadingScreenSpriteAR = new("seasons/default", () => DefaultLoadingPicture),
                BPHeaderAR = PassHeader("default"),
                BPPurchaseAR = PurchasePanel("default", Theme.Gold, Theme.Raised),
            }
        );
        Register(
            new SeasonStyle
            {
                ID = "frostfall",
                LoadingScreenSpriteAR = Downloaded("seasons/frostfall.svg"),
                BPHeaderAR = PassHeader("frostfall"),
                BPPurchaseAR = PurchasePanel("frostfall", Theme.HeroBlue, Theme.SkyTop),
            }
        );
    }

    /// <summary>
    /// The season goes only into the reference's key: both seasons get their header from the same
    /// PassTrack.Header call.
    /// </summary>
    static AssetReference<Template> PassHeader(string season) =>
        new($"seasons/{season}/pass_header", () => (Template)(() => PassTrack.Header().Object));

    /// <summary>
    /// Here the colours do tell the seasons apart, since the factory captures accent and well and
    /// passes them to the panel.
    /// </summary>
    static AssetReference<Template> PurchasePanel(string season, Color accent, Color well) =>
        new($"seasons/{season}/pass_purchase", () => (Template)(() => PassPurchasePopups.Panel(accent, well)));

    static void Register(SeasonStyle style) =>
        AssetLibrary.Current.Register(nameof(SeasonStyle), new AssetReference<SeasonStyle>(style.ID, () => style));

    /// <summary>
    /// Registering the style reads nothing. A picture that has not been downloaded throws only when
    /// this factory runs, so whoever loads it must expect the failure.
    /// </summary>
    static AssetReference<Sprite> Downloaded(string path) => new(path, async () =>
        {
            var svg = await RemoteContent.Current.ReadAsync(path)
                ?? throw new FileNotFoundException($"{path} has not been downloaded.");
            return new VectorSprite(Encoding.UTF8.GetString(svg));
        });
}
