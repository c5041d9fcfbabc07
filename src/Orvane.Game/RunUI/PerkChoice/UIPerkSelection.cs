using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The choice among up to three villains, for which the run stands still. Only a choice ends it.</summary>
public sealed class UIPerkSelection : GameScreen
{
    const int TutorialPicks = 3;

    /// <summary>Each tutorial choice of a launch offers the next of these, and the last one ever after.</summary>
    static List<string> _ftuePerks = TutorialPerks();

    public required VillainsConfigData _villainsConfigData;
    public required PerkUIItem _slot1Item;
    public required PerkUIItem _slot2Item;
    public required PerkUIItem _slot3Item;

    /// <summary>The cards that are animated and listened to.</summary>
    public List<PerkUIItem> PerkItems = [];
    public bool UseUnscaledTime = true;
    public Action? OnAppear;
    public Action? OnDisappear;
    public float StaggerDelay = 0.08f;
    public float PerkSelectionDisappearDelay = 1.2f;
    public float PerkScreenDisappearDelay = 0.5f;

    /// <summary>The first frame opens the screen once more, which also draws its offers anew.</summary>
    public bool FirstEnableOnStart = true;
    public bool PlayOnOpen;
    public bool PlayPerksAppearOnEnable;
    public bool PlayReverse;

    public required GameEvent OnPerkSelectionEndedEvent;
    public required GameEventWithData<VillainConfig> OnPerkSelectedEvent;

    /// <summary>Raised as a card is tapped, well before its perk is granted.</summary>
    internal GameEvent? _perkSelectedEvent;

    /// <summary>
    /// The line under the title: with several cards it says how to take one, since a lone card carries that on its
    /// own chip and is left the joke.
    /// </summary>
    internal Label? _hintText;

    internal LocalizedString? _hintOneCard;
    internal LocalizedString? _hintSeveralCards;

    /// <summary>The line over a lone card that a trial run deals in place of the gang: "{0}'s trial run..." with the villain's name.</summary>
    internal LocalizedString? _hintTrialCard;

    /// <summary>The villain dealt alone in place of a drawn hand, for the line that says why the hand is one card.</summary>
    VillainConfig? _forcedOffer;

    GameManager _gameManager = null!;
    PerkUIItem[] _slots = [];
    bool _started;
    bool _isDecided;

    static UIPerkSelection() => StaticState.OnReset(() => _ftuePerks = TutorialPerks());

    bool IsTutorial => _gameManager.CurrentFTUEStep == FTUEStep.None;

    /// <summary>How many times the chosen perk is granted.</summary>
    int Grants => IsTutorial ? TutorialPicks : 1;

    public override void Open()
    {
        base.Open();
        Deal(DrawOffers());
        SayHowToChoose();
        if (FirstEnableOnStart && !_started)
            return;
        if (PlayOnOpen)
            OnAppear?.Invoke();
        if (PlayPerksAppearOnEnable)
            PlayStaggeredAppear();
        SetCardsSelectable(true);
    }

    public override void Close()
    {
        base.Close();
        SetCardsSelectable(false);
    }

    public void PlayStaggeredAppear() => PlayStaggeredAppearAsync().Forget();

    public void SelectPerk01() => SelectCard(0);

    public void SelectPerk02() => SelectCard(1);

    public void SelectPerk03() => SelectCard(2);

    public void OnPerkSelected(UIItem perk)
    {
        _perkSelectedEvent?.Raise();
        PlayPerkSelectedAsync(perk).Forget();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _gameManager = Manager.Require<GameManager>();
        _slots = [_slot1Item, _slot2Item, _slot3Item];
    }

    protected override void OnFirstFrame()
    {
        _started = true;
        if (FirstEnableOnStart)
            Open();
    }

    void SayHowToChoose()
    {
        var (cards, shown) = (0, (VillainConfig?)null);
        foreach (var slot in _slots)
            if (slot.ShowsPerk)
                (cards, shown) = (cards + 1, slot.CurrentVillainConfig);
        if (cards == 1 && _forcedOffer is { } alone && _hintTrialCard is { } trial)
            _hintText?.Text = trial.Get(alone.VillainName);
        else if (cards > 1 && _hintSeveralCards is { } several)
            _hintText?.Text = several.Get();
        // A villain offered alone comes as a present, named, and not as what was left over.
        else if (shown is not null && _hintOneCard is { } gift)
            _hintText?.Text = gift.Get(shown.VillainName);
        else
            _hintText?.Text = "";
    }

    static List<string> TutorialPerks() => ["grubnash", "myrrow"];

    /// <summary>How many cards the next choice deals, for what announces it on the track before it is drawn.</summary>
    public static int OffersDue(GameManager game, VillainsConfigData villains)
    {
        if (game.ForcedVillainConfigForPCM is { Id.Length: > 0 })
            return 1;
        var tutorial = game.CurrentFTUEStep == FTUEStep.None ? 1 : 0;
        return Math.Min(VillainsConfigData.MAX_VILLAINS, villains.CountCandidates(game.PerkIdsUnlocked) + tutorial);
    }

    List<VillainConfig?> DrawOffers()
    {
        _forcedOffer = null;
        if (_gameManager.ForcedVillainConfigForPCM is { Id.Length: > 0 } forced)
        {
            _gameManager.ForcedVillainConfigForPCM = null;
            _forcedOffer = forced;
            return [forced];
        }

        List<VillainConfig?> offers =
        [
            .. _villainsConfigData.GetThreeUniqueVillainConfigs(_gameManager.PerkIdsUnlocked),
        ];
        if (IsTutorial)
        {
            offers.Add(_villainsConfigData.GetVillainConfigById(_ftuePerks[0]));
            if (_ftuePerks.Count > 1)
                _ftuePerks.RemoveAt(0);
        }
        return offers;
    }

    void Deal(List<VillainConfig?> offers)
    {
        if (offers.Count == 1)
            offers.Insert(0, null);
        var isAlone = offers.Count(offer => offer is not null) == 1;
        for (var slot = 0; slot < _slots.Length; slot++)
        {
            _slots[slot].ShowKeysAsAlone(isAlone);
            // A screen opened again in place deals from cards that are unseen once more.
            _slots[slot].Rewind();
            _slots[slot].SetupPerkItem(offers.ElementAtOrDefault(slot), Grants);
        }
    }

    void SetCardsSelectable(bool selectable)
    {
        foreach (var card in PerkItems)
        {
            card.TrySetSelectable(selectable);
            card.OnSelectedWithItem -= OnPerkSelected;
            if (selectable)
                card.OnSelectedWithItem += OnPerkSelected;
        }
    }

    /// <summary>A slot without an offer ends the choice too, with nothing granted.</summary>
    void SelectCard(int index) =>
        PlayPerkSelectedAsync(PerkItems.ElementAtOrDefault(index) is { ShowsPerk: true } card ? card : null).Forget();

    async Task PlayStaggeredAppearAsync()
    {
        foreach (var card in PlayReverse ? Enumerable.Reverse(PerkItems) : PerkItems)
        {
            card.Appear();
            await WaitAsync(StaggerDelay);
        }
    }

    async Task PlayPerkSelectedAsync(UIItem? chosen)
    {
        if (_isDecided)
            return;
        _isDecided = true;
        SetCardsSelectable(false);
        chosen?.Select();
        foreach (var card in PerkItems.Where(card => card != chosen))
        {
            card.Disappear();
            if (StaggerDelay > 0)
                await WaitAsync(StaggerDelay);
        }
        await WaitAsync(PerkSelectionDisappearDelay);
        OnDisappear?.Invoke();
        await WaitAsync(PerkScreenDisappearDelay);

        OnPerkSelectionEndedEvent.Raise();
        if (chosen is PerkUIItem { CurrentVillainConfig: { } villain })
            Grant(villain);
    }

    void Grant(VillainConfig villain)
    {
        _gameManager.RunProgress.AddPerk(villain.Id);
        for (var picks = Grants; picks > 0; picks--)
            OnPerkSelectedEvent.Raise(villain);
        _gameManager.LastRoundPerks.Add(villain);
    }

    /// <summary>Cancelled with the screen, so that a choice under way cannot restart a run that has ended.</summary>
    Task WaitAsync(float seconds) =>
        seconds <= 0 ? MainLoop.NextFrame(Destroyed)
        : UseUnscaledTime ? MainLoop.RealDelay(seconds, Destroyed)
        : MainLoop.Delay(seconds, Destroyed);
}
