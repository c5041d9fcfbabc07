using Orvane.Engine.Rendering;

namespace Orvane.Data.Styles;

/// <summary>The look of one season.</summary>
public sealed class SeasonStyle : IStyle
{
    public required string ID { get; init; }
    public required AssetReference<Sprite> LoadingScreenSpriteAR { get; set; }

    /// <summary>The season's own header over the pass; without one the pass shows its plain header.</summary>
    public AssetReference<Template>? BPHeaderAR { get; init; }

    /// <summary>The season's panel for the premium pass's offer.</summary>
    public AssetReference<Template>? BPPurchaseAR { get; init; }
}
