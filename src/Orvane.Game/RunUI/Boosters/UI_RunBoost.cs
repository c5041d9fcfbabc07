/*
 * Builds a row of booster buttons from the player's inventory and turns a press into perk picks.
 * The hero event sets the runner state, which is read when the game reaches StartRunning to decide
 * whether Populate runs. Populate rebuilds the row, and each button's click leads to BoostAsync,
 * which consumes one item and then raises the perk events. The hero event therefore has to come
 * before StartRunning, or the decision rests on an earlier state.
 */
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI.RunPerk;

/// <summary>Offers the player's boosters from the start of a run to its first perk choice. It must exist before the run.</summary>
public sealed class UI_RunBoost : GameScreen
{
    const string ItemPrefix = "perk_";
    const int PicksPerBooster = 2;

    public required SceneObject _holder;
    public required Template<RunPerkBoost> _runPerkBoostPrefab;
    public required Transform _runBoostPositionTarget;
    public required VillainsConfigData _villainData;
    public required GameEventWithData<VillainConfig> _onPerkSelectedEvent;
    public required HeroConfigEvent _onHeroConfigInitialize;

    readonly List<RunPerkBoost> _boostInstances = [];
    GameManager _gameManager = null!;
    RunnerState _runnerState;

    /// <summary>
    /// The row of boosters while one is still to be taken: a tip over the run's start leaves it in sight and in reach,
    /// so that the tap on a booster that the row invites is not spent on the tip.
    /// </summary>
    public RectTransform? OfferedRow =>
        _root.IsActiveInHierarchy && _boostInstances.Any(booster => booster.IsAlive() && !booster.IsUsed)
            ? _holder.Rect()
            : null;

    bool AreBoostersAllowed =>
        _gameManager.IsFeatureFlagEnabled(FeatureFlagTypes.Booster)
        && _runnerState != RunnerState.Kessrin
        && _gameManager.ShowPCM;

    public void StateChanged(GameStates state)
    {
        // Closing leaves the list as it is; the next Populate clears it.
        if (state is GameStates.PCM or GameStates.ReviveAsk or GameStates.GameOver)
            Close();
        else if (state == GameStates.StartRunning && AreBoostersAllowed)
            Populate();
    }

    /// <summary>
    /// A run without a hero config counts as Normal, so that an earlier hero's state does not carry
    /// over.
    /// </summary>
    public void OnHeroRunInitialize(HeroConfig? heroConfig) =>
        _runnerState = heroConfig?.RunnerState ?? RunnerState.Normal;

    public void Populate()
    {
        Clean();
        foreach (var item in Manager.Require<NakamaManager>().InventorySystem?.Items ?? [])
            if (item.Count > 0 && VillainOf(item.Id) is { } villain)
                AddButton(item.Id, (int)item.Count, villain);
        // With nothing to offer, the screen is not opened at all.
        if (_boostInstances.Count > 0)
            Open();
    }

    public void Clean()
    {
        // A pressed button destroys itself after a delay, so the list can still hold dead ones.
        foreach (var button in _boostInstances.Where(button => button.IsAlive()))
            button.Object.Destroy();
        _boostInstances.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _gameManager = Manager.Require<GameManager>();
        _gameManager.OnStateChange += StateChanged;
        _onHeroConfigInitialize.Subscribe(OnHeroRunInitialize);
    }

    protected override void OnDestroy()
    {
        _gameManager.OnStateChange -= StateChanged;
        _onHeroConfigInitialize.Unsubscribe(OnHeroRunInitialize);
    }

    /// <summary>
    /// The villain's id is the item id without the prefix: "perk_abc" looks up "abc". Items without
    /// the prefix are no boosters and give null.
    /// </summary>
    VillainConfig? VillainOf(string itemId) =>
        itemId.Contains(ItemPrefix) ? _villainData.GetVillainConfigById(itemId.Replace(ItemPrefix, "")) : null;

    void AddButton(string itemId, int count, VillainConfig villain)
    {
        // A villain without a picture gets no button, even if the player owns the item.
        if (!_villainData.TryGetRewardDecoration(villain.Id, out var picture))
            return;
        var button = World.Instantiate(_runPerkBoostPrefab, _holder);
        button._button.Object.Name = itemId;
        button.Populate(picture, count, () => BoostAsync(itemId, villain).Forget(), _runBoostPositionTarget);
        _boostInstances.Add(button);
    }

    async Task BoostAsync(string itemId, VillainConfig villain)
    {
        // The item is consumed first: if that throws, no perk is given.
        await Manager.Require<NakamaManager>().InventorySystem!.ConsumeAsync(itemId, 1);
        // One booster counts as two picks of the same perk, so the event is raised twice for one
        // item.
        for (var pick = 0; pick < PicksPerBooster; pick++)
            _onPerkSelectedEvent.Raise(villain);
        // A passive perk's own event is raised just once, after both picks.
        if (villain.ActivationType == PerkActivationType.Passive)
            villain.OnPerkSelectedEvent?.Raise();
    }
}
