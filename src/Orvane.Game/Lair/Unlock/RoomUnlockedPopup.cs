/*
 * Shows one of two cards under a matching headline and holds back its close controls for a moment.
 * The setup methods choose the card and fill it but do not open the popup, while Open fills
 * nothing, so a caller needs both. Open starts the timed reveal, and the button's listener,
 * attached in OnCreate, leads to Close.
 */
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// Presents what a newly unlocked room grants, a villain's perk or a hero's run, and lets the player close it only
/// after a short while.
/// </summary>
public sealed class RoomUnlockedPopup : GameScreen, IRoomUnlockedPopup
{
    public required PerkUIItem _perkCard;
    public required HeroIntroUIItem _heroCard;
    internal Button? _closeButton;
    public required Label _headlineText;
    public required SceneObject _tapToContinueText;

    /// <summary>Seconds of game time before the popup may be closed.</summary>
    internal float _closeDelay = 1;
    public required LocalizedString _perkHeadline;
    public required LocalizedString _heroHeadline;
    internal Action? _onOpened;

    public override void Open()
    {
        // Hidden ahead of base.Open, so a reopened popup does not start with the controls its last
        // reveal left showing.
        _closeButton?.Object.SetActive(false);
        _tapToContinueText.SetActive(false);
        base.Open();
        // Not awaited, so _onOpened need not wait out the delay.
        RevealPerkSequence().Forget();
        _onOpened?.Invoke();
    }

    public override void Close()
    {
        base.Close();
        Manager.Get<UIManager>()?.SetPopupActive(GamePopupType.RoomUnlockedPopup, false);
    }

    public async Task RevealPerkSequence()
    {
        // The cast drops fractions of a millisecond: 1.2345 becomes 1234, then 1.234 seconds.
        await MainLoop.Delay((int)(_closeDelay * 1000) / 1000f, Destroyed);
        _closeButton?.Object.SetActive(true);
        _tapToContinueText.SetActive(true);
    }

    public void SetupUnlockPerkElements(VillainConfig villainConfig)
    {
        _headlineText.Text = _perkHeadline.Get();
        _heroCard._root.SetActive(false);
        _perkCard._root.SetActive(true);
        _perkCard.SetupPerkItem(villainConfig);
    }

    public void SetupUnlockHeroRunElements(HeroConfig heroConfig)
    {
        _headlineText.Text = _heroHeadline.Get();
        // Undoes an earlier perk setup, which would otherwise leave both cards showing.
        _perkCard._root.SetActive(false);
        _heroCard._root.SetActive(true);
        _heroCard.SetupHeroIntroItem(heroConfig);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _closeButton?.AddListener(Close);
    }

    protected override void OnDestroy() => _closeButton?.RemoveAllListeners();
}
