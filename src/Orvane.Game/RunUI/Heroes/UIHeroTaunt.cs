/*
 * Plays a hero's taunts in speech bubbles during the run. HandleHeroRunStarted creates the hero's
 * bubbles; a request that passes Hear is stored by RequestHeroTaunt, and OnFrame starts TauntCycle
 * for it once the game is running. The cycle picks a message, waits for the bubble to finish, then
 * clears the request and opens _hearsRequests again. With _autoPlay, OnFrame falls back to the
 * generic bubble when nothing is requested. ClearHeroTaunts resets all of this when a run ends or
 * a new hero starts.
 */
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>Lets the run's hero speak, one bubble at a time. A request made while a bubble shows is dropped.</summary>
public sealed class UIHeroTaunt : Component
{
    public required SceneObject _heroTauntContainer;
    public required HeroesConfigData _heroConfigs;
    public required HeroConfigEvent _onHeroRunStarted;
    internal GameEvent? _requestHeroTaunt;
    internal GameEvent? _requestHeroTauntAttack;
    internal GameEvent? _requestHeroTauntDefeat;

    /// <summary>The hero also taunts unasked, with pauses between.</summary>
    internal bool _autoPlay;
    internal bool _preventConsecutiveTauntRepeats = true;

    /// <summary>
    /// The index last spoken for each type, kept so that the next draw can avoid it.
    /// </summary>
    readonly Dictionary<HeroTauntType, int> _lastTauntIndices = [];
    GameManager _gameManager = null!;
    HeroConfig? _heroConfig;
    UIHeroTauntItem? _heroTauntItem;
    UIHeroTauntItem? _heroTauntAttackItem;
    UIHeroTauntItem? _heroTauntDefeatedItem;
    UIHeroTauntItem? _requestedHeroTauntItem;
    Routine? _tauntCycleCo;
    /// <summary>
    /// The gate for events. An accepted request shuts it and the end of a bubble opens it; with
    /// auto play it is open only in the pause between bubbles.
    /// </summary>
    bool _hearsRequests;

    public void HandleHeroRunStarted(HeroConfig? config)
    {
        ClearHeroTaunts();
        if (config is not { IsHeroTauntAvailable: true })
            return;
        _heroTauntItem = CreateBubble(config.HeroTauntPrefab);
        _heroTauntAttackItem = CreateBubble(config.HeroTauntAttackPrefab);
        _heroTauntDefeatedItem = CreateBubble(config.HeroTauntDefeatedPrefab);
        _heroConfig = config;
        // With auto play the hero speaks first, so requests wait for the first pause.
        _hearsRequests = !_autoPlay;
    }

    public void OnHeroTauntRequested() => Hear(_heroTauntItem);

    public void OnHeroTauntAttackRequested() => Hear(_heroTauntAttackItem);

    public void OnHeroTauntDefeatRequested() => Hear(_heroTauntDefeatedItem);

    /// <summary>The bubble plays at the next frame of running.</summary>
    public void RequestHeroTaunt(UIHeroTauntItem? item)
    {
        // A hero without this bubble leaves the gate open, so another kind of request can still be
        // heard.
        if (item is null)
            return;
        (_requestedHeroTauntItem, _hearsRequests) = (item, false);
        // With auto play this cuts the pause short, so the requested bubble need not wait it out.
        this.StopAndClearCoroutine(ref _tauntCycleCo);
    }

    public void OnStateChange(GameStates state)
    {
        if (state is GameStates.GameOver or GameStates.ResultScreen or GameStates.PackOpeningSequence)
            ClearHeroTaunts();
    }

    public void ClearHeroTaunts()
    {
        // Stopped before the bubbles are destroyed, since the cycle would otherwise go on using
        // one of them.
        this.StopAndClearCoroutine(ref _tauntCycleCo);
        _heroTauntItem = _heroTauntAttackItem = _heroTauntDefeatedItem = _requestedHeroTauntItem = null;
        (_heroConfig, _hearsRequests) = (null, false);
        _lastTauntIndices.Clear();
        foreach (var bubble in _heroTauntContainer.Children)
            bubble.Destroy();
    }

    /// <summary>
    /// The list must not be empty. A type that has not spoken yet has int.MaxValue as its last
    /// index, so nothing is skipped.
    /// </summary>
    public string SelectTauntMessage(IReadOnlyList<string> messages, HeroTauntType type)
    {
        var last = _lastTauntIndices.GetValueOrDefault(type, int.MaxValue);
        var skipsLast = _preventConsecutiveTauntRepeats && messages.Count > 1 && last < messages.Count;
        // Draws from one place fewer and steps over the last index, which keeps the other messages
        // equally likely. With 4 messages and last 1, the draw is 0, 1 or 2 and becomes 0, 2 or 3.
        var index = Rng.Range(0, skipsLast ? messages.Count - 1 : messages.Count);
        if (skipsLast && index >= last)
            index++;
        return messages[_lastTauntIndices[type] = index];
    }

    /// <summary>For trying the bubbles out.</summary>
    public void PlayTaunt() => HandleHeroRunStarted(Rng.Pick(_heroConfigs.HeroesData));

    protected override void OnCreate()
    {
        _gameManager = Manager.Require<GameManager>();
        _gameManager.OnStateChange += OnStateChange;
        _onHeroRunStarted.Subscribe(HandleHeroRunStarted);
        _requestHeroTaunt?.Subscribe(OnHeroTauntRequested);
        _requestHeroTauntAttack?.Subscribe(OnHeroTauntAttackRequested);
        _requestHeroTauntDefeat?.Subscribe(OnHeroTauntDefeatRequested);
    }

    protected override void OnFrame()
    {
        // A tip, the revive offer and its count back into the run all hold the run over the bubbles: what the hero
        // says waits unseen until the run goes on.
        var isHeld =
            Manager.Get<ContextualFTUEManager>()?.IsShowing == true
            || _gameManager.CurrentGameState != GameStates.Running;
        _heroTauntContainer.Require<CanvasGroup>().Alpha = isHeld ? 0 : 1;
        // A request made before or during the hold stays stored and is taken up on a later frame.
        if (isHeld || _heroConfig is null)
            return;
        if (_tauntCycleCo is { IsDone: false })
            return;
        // A request goes before the hero's own generic taunt.
        if ((_requestedHeroTauntItem ?? (_autoPlay ? _heroTauntItem : null)) is { } bubble)
            _tauntCycleCo = StartRoutine(TauntCycle(_heroConfig, bubble));
    }

    protected override void OnDestroy()
    {
        _gameManager.OnStateChange -= OnStateChange;
        _onHeroRunStarted.Unsubscribe(HandleHeroRunStarted);
        _requestHeroTaunt?.Unsubscribe(OnHeroTauntRequested);
        _requestHeroTauntAttack?.Unsubscribe(OnHeroTauntAttackRequested);
        _requestHeroTauntDefeat?.Unsubscribe(OnHeroTauntDefeatRequested);
    }

    static List<string> MessagesOf(HeroConfig hero, HeroTauntType type) =>
        type switch
        {
            HeroTauntType.Attack => hero.LocalizedAttackTauntMessages,
            HeroTauntType.Defeated => hero.LocalizedDefeatedTauntMessages,
            _ => hero.LocalizedTauntMessages,
        };

    static float Within(Vector2 range) => Rng.Range(range.X, range.Y);

    /// <summary>
    /// Null when the hero has no such template, or when the created object carries no
    /// UIHeroTauntItem.
    /// </summary>
    UIHeroTauntItem? CreateBubble(Template? template) =>
        template is null ? null : World.Instantiate(template, _heroTauntContainer).Get<UIHeroTauntItem>();

    void Hear(UIHeroTauntItem? bubble)
    {
        if (_hearsRequests)
            RequestHeroTaunt(bubble);
    }

    IEnumerator<Wait> TauntCycle(HeroConfig hero, UIHeroTauntItem bubble)
    {
        // With no messages the bubble is passed over with a warning, but the request is still
        // cleared below, so it is not tried again every frame.
        if (MessagesOf(hero, bubble.tauntType) is { Count: > 0 } messages)
        {
            var message = SelectTauntMessage(messages, bubble.tauntType);
            var sprite = _heroConfigs.TauntSpeechBubbles is { Length: > 0 } sprites ? Rng.Pick(sprites) : null;
            yield return Wait.For(bubble.PlayTaunt(message, sprite, Within(hero.TauntDurationRange)));
        }
        else
            GameLog
                .Warning(GameLogCategory.UI)
                .Log($"UIHeroTaunt: No localized {bubble.tauntType} taunts configured for {hero.Name}.");

        (_requestedHeroTauntItem, _hearsRequests) = (null, true);
        // Without auto play the gate stays open until the next request.
        if (!_autoPlay)
            yield break;
        yield return Wait.Seconds(Within(hero.TauntWaitIntervalRange));
        // Shut as the pause ends, because OnFrame now starts the next unasked taunt.
        _hearsRequests = false;
    }
}
