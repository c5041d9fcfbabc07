using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.UI;

/// <summary>How the shop shows one bundle: the row it is made from, and the art and words of that bundle.</summary>
public sealed class BundleList
{
    public required string SKU;
    public required Template<UIBundleShopFillItem> Prefab;

    /// <summary>Placed in the row's own spot for extra content, where the row has one.</summary>
    public Template? ContentPrefab;
    public LocalizedString? TitleLocalization;
    public LocalizedString? DescriptionLocalization;

    /// <summary>Takes the number of days as its one argument.</summary>
    public LocalizedString? NoAdsLocalization;
    public Sprite? Background;
}
