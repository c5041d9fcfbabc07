using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>One villain: a perk card and the rules of its perk.</summary>
public sealed class VillainConfig
{
    public required string Id;
    public string VillainName = "";

    /// <summary>The card's texts. Each follows its localised string, if it has one.</summary>
    public string PerkName = "";
    public string PerkDescription = "";
    public string PerkActivation = "";
    public LocalizedString? PerkLocalizedName;
    public LocalizedString? PerkLocalizedDescription;
    public LocalizedString? PerkLocalizedActivation;

    public Sprite? PortraitImage;
    public Sprite? VillainNameImage;
    public Sprite? PerkIcon;
    public Template? PerkStackPrefab;

    /// <summary>The level of the villain's perk run.</summary>
    public EndlessLevel? ForeverLevelReference;
    public PerkTypes PerkType;
    public PerkActivationType ActivationType;

    /// <summary>How many activations one pick grants.</summary>
    public int NumberOfActivations;
    public bool HasDuration;
    public float Duration;
    public bool StartWithTimerStopped;

    /// <summary>Raised for each activation; the scene binds the perk's effect to it.</summary>
    public GameEvent? OnPerkSelectedEvent;

    (int Activations, float Duration, float Boost)? _runtimeValues;

    public int EffectiveNumberOfActivations => _runtimeValues?.Activations ?? NumberOfActivations;
    public float EffectiveDuration => _runtimeValues?.Duration ?? Duration;
    public float EffectivePerkBoost => _runtimeValues?.Boost ?? NumberOfActivations;

    /// <summary>Applies the boost of the player's lair.</summary>
    public void SetRuntimeProgressionValues(int numberOfActivations, float duration, float perkBoost) =>
        _runtimeValues = (numberOfActivations, duration, perkBoost);

    public void ClearRuntimeProgressionValues() => _runtimeValues = null;

    public bool Equals(VillainConfig? other) => Id == other?.Id;

    /// <summary>Reads the texts in the chosen language and keeps them so until <see cref="Cleanup"/>.</summary>
    public Task InitializeAsync()
    {
        Cleanup();
        Follow(PerkLocalizedName, ShowName);
        Follow(PerkLocalizedDescription, ShowDescription);
        Follow(PerkLocalizedActivation, ShowActivation);
        return Task.CompletedTask;
    }

    public void Cleanup()
    {
        Unfollow(PerkLocalizedName, ShowName);
        Unfollow(PerkLocalizedDescription, ShowDescription);
        Unfollow(PerkLocalizedActivation, ShowActivation);
    }

    void ShowName(string text) => PerkName = text;

    void ShowDescription(string text) => PerkDescription = text;

    void ShowActivation(string text) => PerkActivation = text;

    /// <summary>A text without a localised string keeps its plain wording.</summary>
    static void Follow(LocalizedString? localized, Action<string> show)
    {
        if (localized is { IsEmpty: false })
            localized.Changed += show;
    }

    static void Unfollow(LocalizedString? localized, Action<string> show)
    {
        if (localized is { IsEmpty: false })
            localized.Changed -= show;
    }
}
