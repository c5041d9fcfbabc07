/*
 * Reacts to each perk pick by drawing the perk's prefab into the bar, in one or both of two ways
 * set by flags. With targets, a picture goes into the next fixed slot in rotation; with the layout
 * group, a pick adds to the live item of the same perk type or creates one. The items count
 * themselves down, and this class drops them all when the game state reaches the results or the
 * pack opening.
 */
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The bar of the perks that the player holds: counted items in a layout, or pictures in fixed slots.</summary>
public sealed class UIPerkStacking : Component
{
    public required GameEventWithData<VillainConfig> OnPerkSelectedEvent;

    /// <summary>Used in turn, each new picture replacing the oldest.</summary>
    public List<SceneObject> TargetSlots = [];
    internal bool _useTargets = false;
    internal SceneObject? _layoutGroup;
    internal bool _useLayoutGroup;

    /// <summary>Spent items stay listed, destroyed, until the run ends.</summary>
    readonly List<UIPerkStackItem> _perkItems = [];
    GameManager _gameManager = null!;
    int _currentStackIndex;

    public void OnPerkSelected(VillainConfig? config)
    {
        if (config?.PerkStackPrefab is not { } template)
            return;
        // A slot that could not be filled ends the pick here, so it is not stacked in the layout
        // either.
        if (_useTargets && !TryFillNextSlot(template))
            return;
        if (_useLayoutGroup)
            Stack(config, template);
    }

    public void HandleGameStateUpdate(GameStates state)
    {
        if (state is not (GameStates.ResultScreen or GameStates.PackOpeningSequence))
            return;
        TargetSlots.ForEach(Empty);
        // Items destroy themselves after their last activation yet stay listed, so the dead ones
        // are skipped.
        foreach (var item in _perkItems.Where(item => item.IsAlive()))
            item.Object.Destroy();
        _perkItems.Clear();
    }

    public int GetCurrentSlotAndIncrease()
    {
        var slot = _currentStackIndex;
        // With three slots the calls return 0, 1, 2 and then 0 again.
        _currentStackIndex = slot + 1 < TargetSlots.Count ? slot + 1 : 0;
        return slot;
    }

    protected override void OnCreate()
    {
        _gameManager = Manager.Require<GameManager>();
        _gameManager.OnStateChange += HandleGameStateUpdate;
    }

    /// <summary>
    /// Picks are heard only while the bar is enabled, but state changes from creation to
    /// destruction, so a disabled bar is still cleared.
    /// </summary>
    protected override void OnEnable() => OnPerkSelectedEvent.Subscribe(OnPerkSelected);

    protected override void OnDisable() => OnPerkSelectedEvent.Unsubscribe(OnPerkSelected);

    protected override void OnDestroy() => _gameManager.OnStateChange -= HandleGameStateUpdate;

    static void Empty(SceneObject slot)
    {
        foreach (var child in slot.Children)
            child.Destroy();
    }

    bool TryFillNextSlot(Template template)
    {
        var slot = TargetSlots[GetCurrentSlotAndIncrease()];
        // Has to come before the new picture is created, since it destroys whatever the slot
        // holds.
        Empty(slot);
        var picture = World.Instantiate(template, slot);
        if (slot.Get<RectTransform>() is not { } frame || picture.Get<RectTransform>() is not { } rect)
        {
            GameLog
                .Error(GameLogCategory.UI)
                .Log("UIPerkStacking: Target slot or perk stack prefab is not a RectTransform.");
            return false;
        }
        picture.Anchored(Anchor.Center).Transform.LocalRotation = Quaternion.Identity;
        rect.SizeDelta = frame.Size;
        slot.SetActive(true);
        return true;
    }

    void Stack(VillainConfig config, Template template)
    {
        // A spent item stays alive for a short delay before it goes, so being alive is not enough:
        // a pick in that time gets a new item.
        if (_perkItems.Find(item => item.IsAlive() && item.Type == config.PerkType && item.Activations > 0) is { } held)
            held.IncreaseStack();
        else if (World.Instantiate(template, _layoutGroup).Get<UIPerkStackItem>() is { } added)
        {
            // Gives the item its config before it is listed, because the search above reads Type
            // from it.
            added.Initialize(config);
            _perkItems.Add(added);
        }
    }
}
