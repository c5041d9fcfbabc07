using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI;
using Orvane.UI.DereRade;

namespace Orvane.Content.RunUI;

/// <summary>The cards of the missions that a run has completed, under the emblem of the season pass.</summary>
public static class MissionFlyouts
{
    const string ManyMissions = "flyout_title";

    /// <summary>It lives as long as the interface, so that it is there when a run ends.</summary>
    public static SceneObject Build()
    {
        // Under the cards, not at the foot of the screen, where Vorgath lies after his crash: the prompt would stand
        // over him and read as the run frozen under a notice.
        var prompt = Ui.Heading("flyout_continue", 48).Sized(900, 80);
        var tap = Ui.TapArea("Continue");
        var ribbon = Ui.Ribbon(ManyMissions, width: 880);
        // Dark only behind the cards at the top, so that the fall that ended the run stays in sight below them.
        var shade = Ui.Picture(Pictures.Get("kit/shade")).Named("Shade").Inset();
        var curtain = Ui.Group(shade, ribbon.Anchored(Anchor.Top, 0, -450), tap).FadingIn().Hidden();
        // Above the cards' right-hand end, where their rewards fly up from, so that no flight crosses a title; its rays
        // stay clear of the screen's edges, which would cut them square.
        var emblem = Ui.Group(Ui.Rays(Theme.Gold, 440), Ui.Icon(Pictures.Get("icons/pass"), 0))
            .Sized(240, 240)
            .Anchored(Anchor.Top, 290, -180)
            .SpringingIn()
            .Hidden();
        var cards = Ui.Column().Spaced(12).Sized(920, 0);
        cards.Add(new CanvasGroup { BlocksPointer = false });
        var underCards = Ui.Group(prompt.Object.Throbbing()).Sized(920, 80);
        underCards.Add(new CanvasGroup { BlocksPointer = false });
        var stack = Ui.Column(cards, underCards).Spaced(28).Sized(920, 0).Anchored(Anchor.Top, 0, -660);
        stack.Add(new ShownWithCurtain { _curtain = curtain, _shown = underCards });

        var screen = Ui.Screen("Mission flyouts", curtain, emblem, stack);
        screen.Canvas.SortingOrder = ScreenTable.PopupOrder - 10;
        var flyout = screen.Add(
            new UIAchievementFlyout
            {
                achievementFlyoutViewPrefab = Card,
                _decorationData = Decorations(),
                _battlePassIcon = emblem,
                _container = cards,
                _tapToContinue = curtain,
                _title = ribbon.GetInChildren<LocalizedTMPText>(includeInactive: true),
                _oneMissionTitle = "flyout_title_one",
                _missionsTitle = ManyMissions,
            }
        );
        tap.Clicked += flyout.ContinueTapped;
        return screen;
    }

    static AchievementFlyoutView Card()
    {
        var icon = Ui.Icon(null, 0).Inset(12);
        var tile = Ui.Icon(Surfaces.Rounded(Color.White), 124).Containing(icon);
        var (title, reward, bar) = (
            Ui.Heading(size: 40).Aligned(Anchor.Left),
            Ui.Heading(size: 44),
            Ui.Bar(Theme.Gold, 44)
        );
        bar.Value = 1;
        // Every card's title is written at the same size: a long one takes a second line rather than shrinking.
        title.Wraps = true;

        var card = Ui.Slab(
            Ui.Row(tile, Ui.Column(title, bar).Spaced(8).Growing(), reward, Ui.Icon(Icons.Check, 88)).Spaced(20)
        );
        card.SpringingIn().Announcing(RunUiEvents.MissionCardShown);
        return card.Add(
            new AchievementFlyoutView
            {
                _descriptionLabel = title,
                _iconImage = icon,
                _iconBackground = tile,
                _rewardLabel = reward,
                _slider = bar,
                // Within the presentation's last wait, so that no card outlives its heading into the next screen.
                _autoHideTime = 3.4f,
            }.WithTitles()
        );
    }

    static AchievementDecorationData Decorations()
    {
        var distance = Pictures.Get("icons/distance");
        return new()
        {
            DecorationKeys =
            [
                Entry(MissionTypes.do_runs, Pictures.Get("icons/run_again"), Theme.Plum),
                Entry(MissionTypes.collect_coins, Icons.Coin, Theme.Crimson),
                Entry(MissionTypes.collect_coins_single_run, Icons.Coin, Theme.Ember),
                Entry(MissionTypes.run_meters, distance, Theme.HeroBlue),
                Entry(MissionTypes.run_meters_single_run, distance, Theme.Magic),
            ],
        };

        static AchievementDecorationData.DecorationKey Entry(MissionTypes kind, Sprite picture, Color color) =>
            new($"{kind}", new(picture, color));
    }

    /// <summary>Shows the prompt under the cards for as long as the presentation's curtain is up.</summary>
    sealed class ShownWithCurtain : Component
    {
        public required SceneObject _curtain;
        public required SceneObject _shown;

        protected override void OnLateFrame()
        {
            if (_shown.IsActive != _curtain.IsActive)
                _shown.SetActive(_curtain.IsActive);
        }
    }
}
