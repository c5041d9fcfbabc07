using Orvane.Data;
using Orvane.Managers;
using Orvane.Player.Perks;

namespace Orvane.Controllers;

/// <summary>
/// Keeps a stack of activations for each picked villain and fires it on the villain's trigger. It never decides what a
/// perk does: firing raises the villain's own event, to which the scene binds the effect.
/// </summary>
public sealed partial class PerksController : Component
{
    const int InfiniteActivations = 999;

    public required VillainsConfigData _villainsConfigData;
    internal List<PerkBase> _allAvailablePerks = [];
    internal RunnerController? _runnerController;
    internal BoolEvent? _onPerksActivationPaused;
    internal GameEvent? _onNothingToActivate;
    internal VillainConfigEvent? _onVillainRequireInputActive;
    internal VillainConfigEvent? _onPowerupSelect;

    readonly Dictionary<PerkTypes, PerkBase> _perks = [];
    internal readonly List<PerkStack> _perkStack = [];
    GameManager? _gameManager;

    List<VillainConfig> Villains => _villainsConfigData.VillainsData;

    public PerkBase? GetPerk(PerkTypes perkType) => _perks.GetValueOrDefault(perkType);

    /// <summary>How the perk taken last is used, or null while none is held.</summary>
    public PerkActivationType? NewestActivation =>
        _perkStack.Count > 0 ? Villains[_perkStack[^1].VillainIndex].ActivationType : null;

    public bool IsPerkActive(PerkTypes perkType) => GetPerk(perkType)?.IsPerkActive == true;

    /// <summary>A copy of a listed villain adds its own count, but then fires by the listed villain's rules.</summary>
    public void HandleVillainRequireInputSelected(VillainConfig config)
    {
        var index = Villains.FindLastIndex(config.Equals);
        if (index < 0)
            return;
        var stack = _perkStack.Find(each => each.VillainIndex == index);
        if (stack is null)
            _perkStack.Add(stack = new PerkStack { VillainIndex = index });
        var isInfinite = _runnerController?.GetInfinitePerks == true;
        stack.Stack += isInfinite ? InfiniteActivations : config.EffectiveNumberOfActivations;
        UpdatePerksStatusBasedOnActivationCount();
    }

    public void UpdatePerksStatusBasedOnActivationCount()
    {
        foreach (var (kind, perk) in _perks)
        {
            var held = 0;
            foreach (var stack in _perkStack)
                if (Villains[stack.VillainIndex].PerkType == kind)
                    held += stack.Stack;
            perk.SetPerkStateBasedOnActivationCount(held);
        }
    }

    protected override void OnCreate()
    {
        ApplyRoomProgressionValues();
        _allAvailablePerks.ForEach(Register);
        _onVillainRequireInputActive?.Subscribe(HandleVillainRequireInputSelected);
        _onPowerupSelect?.Subscribe(HandleVillainRequireInputSelected);
        _onPerksActivationPaused?.Subscribe(OnPerksActivationPaused);
    }

    protected override void OnFirstFrame()
    {
        _gameManager = Manager.Get<GameManager>();
        _gameManager?.OnStateChange += HandleStateChange;
        StartRoutine(FireEverySecond());
    }

    protected override void OnDestroy()
    {
        _gameManager?.OnStateChange -= HandleStateChange;
        _onVillainRequireInputActive?.Unsubscribe(HandleVillainRequireInputSelected);
        _onPowerupSelect?.Unsubscribe(HandleVillainRequireInputSelected);
        _onPerksActivationPaused?.Unsubscribe(OnPerksActivationPaused);
    }

    /// <summary>The scene is built behind the menu, so the lair may have changed since.</summary>
    void HandleStateChange(GameStates state)
    {
        if (state != GameStates.StartRunning)
            return;
        ApplyRoomProgressionValues();
        foreach (var perk in _perks.Values)
            TrySetUp(perk);
    }

    void Register(PerkBase perk)
    {
        if (!TrySetUp(perk) && perk.PerkType != PerkTypes.Health)
            GameLog.Warning(GameLogCategory.Run).Log($"Perk {perk} was not setup because no config was found");
        if (!_perks.TryAdd(perk.PerkType, perk))
            GameLog.Warning(GameLogCategory.Run).Log($"Perk {perk.PerkType} already in collection");
    }

    bool TrySetUp(PerkBase perk)
    {
        if (_villainsConfigData.GetVillainConfigWithPerkType(perk.PerkType) is not { } villain)
            return false;
        perk.Setup(villain);
        return true;
    }
}
