using System.Numerics;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Utilities;

namespace Orvane.UI;

// Building one slide for each news item that can be shown.
public sealed partial class UINewsOfTheDay
{
    public const string ActiveEventCategory = "active_event";

    /// <summary>Sorts the news by kind, keeping the server's order within a kind, and builds their slides in that order.</summary>
    public void SetupSlidesButtons()
    {
        _slidesToShow.Clear();
        var news = (_gameManager.NewsOfTheDayConfigsAvailable ?? []).OrderBy(GetNotificationTypeOrder).ToArray();
        _gameManager.NewsOfTheDayConfigsAvailable = news;
        foreach (var item in news)
            if (BuildSlide(item) is { } slide)
                // Two items with one id cannot both be shown: that fails the popup as a whole.
                _slidesToShow.Add(item.id ?? "", slide);
    }

    SceneObject? BuildSlide(NewsOfTheDayConfig item)
    {
        // Here the kind must be written as the server names it: a capitalised name is ordered, but not shown.
        if (!TryParseKind(item.notificationType, ignoreCase: false, out var kind))
            kind = NewsOfTheDayTypes.none;
        var title = Localization.Find(item.titleStrId ?? "", LOCALIZATION_TABLE_NAME);
        var body = Localization.Find(item.bodyStrId ?? "", LOCALIZATION_TABLE_NAME);
        var portrait = _newsOfTheDayStyleData.GetStyleById(item.art)?.PortraitSprite;
        var background = _newsOfTheDayStyleData.GetStyleById(item.backgroundArt)?.BackgroundSprite;

        switch (kind)
        {
            case NewsOfTheDayTypes.notification:
                ApplyFallbacks(ref title, ref body, "Regular Notification", "Just a simple message here");
                var plain = World.Instantiate(_slidePrefab, _container);
                plain.Populate(background, portrait, title!, body!, useInteractionButton: false, clickEvent: null);
                return plain.Object;
            case NewsOfTheDayTypes.duskspire_vault:
                return Leading(
                    CreateNewsWithButton(title, body, "Open Duskspire Vault", background, portrait, OpenVault),
                    "news_go_vault"
                );
            case NewsOfTheDayTypes.duskspire_rooms:
                return Leading(
                    CreateNewsWithButton(title, body, "Open Duskspire Rooms", background, portrait, OpenLair),
                    "news_go_lair"
                );
            case NewsOfTheDayTypes.store:
                return Leading(
                    CreateNewsWithButton(title, body, "Open Store", background, portrait, OpenShop),
                    "news_go_shop"
                );
            case NewsOfTheDayTypes.url:
                var address = item.referenceId;
                return Leading(
                    CreateNewsWithButton(title, body, "Open Custom URL", background, portrait, () =>
                        UINotice.OpenPage(address)
                    ),
                    "news_go_page"
                );
            case NewsOfTheDayTypes.battle_pass:
                return Leading(
                    CreateNewsWithButton(title, body, "Open Battle Pass", background, portrait, OpenPass),
                    "news_go_pass"
                );
            case NewsOfTheDayTypes.limited_bundles:
                return _limitedBundlesManager?.GetBundleByBackendId(item.referenceId ?? "") is null
                    ? null
                    : CreateBundlePopUp(item.referenceId!);
            case NewsOfTheDayTypes.active_event:
                return CreateActiveEvent(item);
            default:
                return null;
        }
    }

    /// <summary>The kind's action runs first; then the slide counts as seen and the popup closes.</summary>
    public SceneObject CreateNewsWithButton(
        string? title,
        string? body,
        string defaultTitle,
        Sprite? background,
        Sprite? portrait,
        Action action
    )
    {
        ApplyFallbacks(ref title, ref body, defaultTitle, "");
        var slide = World.Instantiate(_slidePrefab, _container);
        slide.Populate(background, portrait, title!, body!, useInteractionButton: true, CreateEvent(action));
        return slide.Object;
    }

    /// <summary>Words on the slide's button that say where it leads, which one word for every way could not.</summary>
    static SceneObject Leading(SceneObject slide, LocalizedString words)
    {
        slide.Get<UISlideNewsOfTheDay>()?.NameTheWay(words);
        return slide;
    }

    public Action CreateEvent(Action action) => action + SaveSlideSeen + CloseWithUIManager;

    /// <summary>The bundle's own offer, with its close button hidden; buying it closes the news.</summary>
    public SceneObject? CreateBundlePopUp(string backendId)
    {
        if (_limitedBundlesManager?.GetBundleByBackendId(backendId) is not { } bundle)
            return null;
        var presentation = _limitedBundlesManager.GetLimitedBundleSO(bundle.Id);
        GameLog.Debug(GameLogCategory.UI).Log($"[Limted bundle] data is null? {presentation is null}");
        if (presentation?.BundlePrefab is not { } template)
            return null;
        var content = World.Instantiate(template, _container);
        if (content.Get<LimitedBundlePopUp>() is not { } offer)
        {
            content.Destroy();
            return null;
        }
        Nudge(content, OFFSET_LIMITED_BUNDLES_CONTENT);
        offer.FillData(bundle, disableCloseButton: true, onPurchaseSuccess: CloseWithUIManager);
        // The news's own way on takes Enter; the offer on its page is bought by a tap alone.
        offer.CameUnasked = true;
        _fitEmbedded?.Invoke(content);
        return content;
    }

    /// <summary>The running event's own card, for an event that the game has a level for.</summary>
    SceneObject? CreateActiveEvent(NewsOfTheDayConfig item)
    {
        if (
            _activeEventsPopupContentPrefab is not { } template
            || _nakamaManager.AchievementsSystem?.GetAchievementById(item.id ?? "", ActiveEventCategory)
                is not { } achievement
            || _activeEventsData.Find(item.referenceId) is null
        )
            return null;
        var card = World.Instantiate(template, _container);
        var slide = card.Object;
        while (slide.Parent is { } parent && parent != _container)
            slide = parent;
        Nudge(slide, OFFSET_ACTIVE_EVENTS_CONTENT);
        card.Initialize(achievement, CloseWithUIManager, forceDisableCloseButton: true);
        _fitEmbedded?.Invoke(slide);
        return slide;
    }

    void OpenVault()
    {
        _gameManager.OpenDuskspireWithVaultFirst = true;
        _gameManager.ChangeState(GameStates.Duskspire);
    }

    void OpenLair() => _gameManager.ChangeState(GameStates.Duskspire);

    void OpenPass() => _gameManager.ChangeState(GameStates.BattlePass);

    void OpenShop() => _uiManager.SetPopupActive(GamePopupType.ShopPopUp, true);

    static void Nudge(SceneObject content, Vector2 offset)
    {
        var rect = content.Rect();
        rect.AnchoredPosition += offset;
    }
}
