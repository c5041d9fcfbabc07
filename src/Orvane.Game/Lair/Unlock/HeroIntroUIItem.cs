using Orvane.Data;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>A hero's introduction: portrait, name picture and what the hero's run holds in store.</summary>
public sealed class HeroIntroUIItem : UIItem
{
    public required SceneObject _root;
    public required Image _heroNameImage;
    public required Image _heroNameGlowImage;
    public required Image _portraitImage;
    public required Label _descriptionText;

    public HeroConfig? CurrentHeroConfig { get; private set; }

    /// <summary>A hero without a name picture shows neither name image.</summary>
    public void SetupHeroIntroItem(HeroConfig heroConfig)
    {
        CurrentHeroConfig = heroConfig;
        _descriptionText.Text = heroConfig.LocalizedDescription;
        var hasName = heroConfig.NameImage is not null;
        _heroNameImage.Object.SetActive(hasName);
        _heroNameGlowImage.Object.SetActive(hasName);
        if (hasName)
            _heroNameImage.Sprite = _heroNameGlowImage.Sprite = heroConfig.NameImage;
        _portraitImage.Sprite = heroConfig.PortraitImage;
    }
}
