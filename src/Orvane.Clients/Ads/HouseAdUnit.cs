/*
 * Plays the part of an advertisement unit with a card shown through the prompt overlay. Load only
 * marks the unit ready and announces it; Show uses that readiness up, and ShowAsync raises
 * Displayed, waits for the card's answer, then raises Rewarded if earned and Closed last. A unit
 * must be loaded again before each further Show.
 */
using Orvane.Clients.Prompts;

namespace Orvane.Clients.Ads;

sealed class HouseAdUnit(PromptOverlay overlay, string id, bool isRewarded) : IAdUnit
{
    const int NotLoadedCode = 1;

    HouseAdPrompt? _showing;

    public event Action? Loaded;
    public event Action<AdInfo>? Displayed;
    public event Action<AdInfo, AdError>? DisplayFailed;
    public event Action<AdInfo>? Rewarded;
    public event Action<AdInfo>? Closed;

    /// <summary>The card is always at hand.</summary>
    public event Action<AdError>? LoadFailed
    {
        add { }
        remove { }
    }

    public bool IsReady { get; private set; }

    public void Load()
    {
        if (IsReady || _showing is not null)
            return;
        IsReady = true;
        Loaded?.Invoke();
    }

    public void Show(string placement)
    {
        var format = isRewarded ? "rewarded" : "interstitial";
        var ad = new AdInfo(
            placement,
            format,
            HouseAds.Network,
            id,
            "local",
            $"{Guid.NewGuid():N}",
            "house_card",
            Revenue: null
        );
        if (IsReady)
            ShowAsync(ad).Forget();
        else
            DisplayFailed?.Invoke(ad, new AdError(NotLoadedCode, "No advertisement is loaded.", id, ad.AdId));
    }

    /// <summary>
    /// The events are emptied before the card is answered, so the rest of ShowAsync runs without
    /// announcing anything.
    /// </summary>
    public void Dispose()
    {
        (Loaded, Displayed, DisplayFailed, Rewarded, Closed) = (null, null, null, null, null);
        _showing?.Answer(false);
    }

    /// <summary>The reward waits for the close, so that the game never goes on behind the card.</summary>
    async Task ShowAsync(AdInfo ad)
    {
        IsReady = false;
        var closing = overlay.AskAsync(_showing = new HouseAdPrompt(isRewarded));
        Displayed?.Invoke(ad);
        var wasWatchedOut = await closing;
        // Cleared before the events, because Load does nothing while a card is held and a Closed
        // handler may want to load the next one.
        _showing = null;
        if (isRewarded && wasWatchedOut)
            Rewarded?.Invoke(ad);
        Closed?.Invoke(ad);
    }
}
