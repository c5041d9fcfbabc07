using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>The pictures, templates and texts of the limited-time bundles.</summary>
public sealed class LimitedBundleData
{
    public List<LimitedBundleSO> LimitedBundlesSO = [];

    public LimitedBundleSO? Find(string bundleId) => LimitedBundlesSO.Find(bundle => bundle.BundleId == bundleId);

    public sealed class LimitedBundleSO
    {
        /// <summary>The bundle's id in the live-operations list.</summary>
        public required string BundleId;

        /// <summary>The content of the bundle's popup.</summary>
        public Template? BundlePrefab;
        public Sprite? MainMenuIcon;
        public Sprite? BundleBackground;
        public Sprite? CharacterSprite;
        public Template? CharacterPrefab;
        public Template? DecorationPrefab;
        public LocalizedString Title = new();
        public LocalizedString SubTitle = new();
        public LocalizedString Description = new();
        public LocalizedString NoAdsText = new();
        public LocalizedString FreeText = new();
        public LocalizedString MoreValueText = new();

        /// <summary>For a bundle whose title is a picture in each language.</summary>
        public LocalizedSpriteId? LocalizedSpriteTitleId;
    }
}
