/*
 * Holds one villain's id with a count and a duration of its own, and turns them into a separate
 * config that the perk choice can be forced to offer. SetVillainConfig fills in the settings; on
 * the first frame they are baked into a copy of the villain's config; OverridePCMData then passes
 * that copy to the game manager. The copy is built once, so settings changed after the first frame
 * don't reach it.
 */
using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Player.Perks;

/// <summary>Lets a level make the next perk choice offer one villain alone, with a count and a duration of its own.</summary>
public sealed class VillainPerkOverrideData(VillainsConfigData villainsConfigData) : Component
{
    internal string? _villainId;
    internal int _numberOfActivations;
    internal float _duration;

    VillainConfig? _overrideVillainConfig;
    GameManager? _gameManager;

    public VillainsConfigData VillainsConfigData => villainsConfigData;
    public string? VillainId => _villainId;
    public int NumberOfActivations => _numberOfActivations;
    public float Duration => _duration;
    public VillainConfig? SelectedVillainConfig => villainsConfigData.GetVillainConfigById(_villainId);

    /// <summary>The copy has neither the villain's level nor the lair's boost.</summary>
    public VillainConfig? CreateOverrideVillainConfig(VillainConfig? source) =>
        source is null
            ? null
            : new VillainConfig
            {
                Id = source.Id,
                VillainName = source.VillainName,
                PerkName = source.PerkName,
                PerkDescription = source.PerkDescription,
                PerkActivation = source.PerkActivation,
                PerkLocalizedName = source.PerkLocalizedName,
                PerkLocalizedDescription = source.PerkLocalizedDescription,
                PerkLocalizedActivation = source.PerkLocalizedActivation,
                PortraitImage = source.PortraitImage,
                VillainNameImage = source.VillainNameImage,
                PerkIcon = source.PerkIcon,
                PerkStackPrefab = source.PerkStackPrefab,
                PerkType = source.PerkType,
                ActivationType = source.ActivationType,
                NumberOfActivations = _numberOfActivations,
                HasDuration = source.HasDuration,
                Duration = source.HasDuration ? _duration : source.Duration,
                StartWithTimerStopped = source.StartWithTimerStopped,
                OnPerkSelectedEvent = source.OnPerkSelectedEvent,
            };

    /// <summary>
    /// With resetOverrideValues false, only the villain changes, and the count and duration set
    /// before stay in force. A null config changes nothing, not even the id.
    /// </summary>
    public void SetVillainConfig(VillainConfig? config, bool resetOverrideValues)
    {
        if (config is null)
            return;
        _villainId = config.Id;
        if (resetOverrideValues)
            (_numberOfActivations, _duration) = (config.NumberOfActivations, config.Duration);
    }

    /// <summary>
    /// Before the first frame there is no copy yet, so this hands over null. Without a game manager
    /// it does nothing.
    /// </summary>
    public void OverridePCMData() => _gameManager?.ForcedVillainConfigForPCM = _overrideVillainConfig;

    protected override void OnCreate() => _gameManager = Manager.Get<GameManager>();

    protected override void OnFirstFrame()
    {
        _overrideVillainConfig = CreateOverrideVillainConfig(SelectedVillainConfig);
        // Applies to a villain without HasDuration too, for which the copy has just taken the
        // source's duration.
        _overrideVillainConfig?.Duration = _duration;
    }
}
