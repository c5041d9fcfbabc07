using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>A villain's perk card.</summary>
public sealed class PerkUIItem : UIItem
{
    const int ActiveLook = 0;
    const int PassiveLook = 1;

    public required SceneObject _root;
    public required List<Image> _villainIcon;

    /// <summary>The villain's name plate, on which <see cref="_villainNameText"/> is written.</summary>
    public required Image _villainName;
    public required Label _villainNameText;
    public required Label _perkTitle;
    public required Label _perkDescription;
    public required Label _perkActivation;
    public required Image _perkIcon;
    public required Image _perkMask;

    /// <summary>First for an active perk, then for a passive one.</summary>
    public required SceneObject[] _perkFrame;

    /// <inheritdoc cref="_perkFrame"/>
    public required Sprite[] _perkMaskSprite;

    /// <summary>The triggers that are drawn as passive.</summary>
    public required List<PerkActivationType> _perkPassiveTypes;

    /// <summary>
    /// Said under the description while a pick grants the perk more than once, since the lair's room counts the uses
    /// of one grant. It gives no figure of its own, so that the card's count of uses is the only one on it.
    /// </summary>
    internal LocalizedString _grantsNote = "perk_first_run_grants";

    /// <summary>The chip that names the card's key. A card offered alone takes any of the keys, and names none.</summary>
    internal SceneObject? _keyCap;

    /// <summary>Shown in place of <see cref="_keyCap"/> on a card offered alone: a tap or any of the keys takes it.</summary>
    internal SceneObject? _anyKeyCap;

    /// <summary>The light behind a card offered alone, which shows it as a present.</summary>
    internal SceneObject? _giftLight;

    /// <summary>A card offered alone says that a tap or any key takes it; one of several names its own key.</summary>
    public void ShowKeysAsAlone(bool isAlone)
    {
        _keyCap?.SetActive(!isAlone);
        _anyKeyCap?.SetActive(isAlone);
        _giftLight?.SetActive(isAlone);
    }

    public VillainConfig? CurrentVillainConfig { get; private set; }

    public bool ShowsPerk => CurrentVillainConfig is not null && _root.IsActive;

    /// <summary>Without a villain the card is hidden.</summary>
    /// <param name="grants">How many times a pick of the card grants its perk, whose uses it then counts for all.</param>
    public void SetupPerkItem(VillainConfig? config, int grants = 1)
    {
        if (config is not null)
        {
            CurrentVillainConfig = config;
            ShowTexts(config, grants);
            ShowPictures(config);
        }
        _root.SetActive(config is not null);
    }

    public override void SelectMe()
    {
        base.SelectMe();
        if (CurrentVillainConfig is { ActivationType: PerkActivationType.Passive } passive)
            passive.OnPerkSelectedEvent?.Raise();
    }

    void ShowTexts(VillainConfig config, int grants)
    {
        // A timed perk shows how long each use lasts, which more grants do not lengthen; the others count their uses.
        var strength = PerksController.UsesRuntimeDuration(config.PerkType)
            ? config.EffectiveDuration
            : config.EffectivePerkBoost * grants;
        _villainNameText.Text = config.VillainName;
        _perkTitle.Text = config.PerkName;
        var description = config.PerkLocalizedDescription?.Get(strength) ?? config.PerkDescription;
        _perkDescription.Text = grants > 1 ? $"{description}\n{_grantsNote.Get()}" : description;
        _perkActivation.Text = config.PerkActivation;
    }

    void ShowPictures(VillainConfig config)
    {
        var look = _perkPassiveTypes.Contains(config.ActivationType) ? PassiveLook : ActiveLook;
        _perkFrame[ActiveLook].SetActive(look == ActiveLook);
        _perkFrame[PassiveLook].SetActive(look == PassiveLook);
        _perkMask.Sprite = _perkMaskSprite[look];
        _perkIcon.Sprite = config.PerkIcon;
        _villainName.Sprite = config.VillainNameImage;
        foreach (var portrait in _villainIcon)
            portrait.Sprite = config.PortraitImage;
    }
}
