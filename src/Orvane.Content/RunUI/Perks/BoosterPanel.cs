using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.Managers;
using Orvane.UI.RunPerk;

namespace Orvane.Content.RunUI;

/// <summary>
/// The boosters' buttons along the foot of the screen, at the right, below the runner, where they hide none of the
/// track ahead. A used one flies to the perk bar at the left.
/// </summary>
static class BoosterPanel
{
    const float ButtonSize = 168;
    const int ButtonsPerRow = 3;
    const float Gap = 24;

    /// <summary>The label takes the rest of the foot, to the left of a full row of buttons.</summary>
    const float LabelWidth = 1080 - 2 * Edge - ButtonsPerRow * ButtonSize - ButtonsPerRow * Gap;

    /// <summary>As far in from the sides and the foot as the perk bar, whose first place the label keeps.</summary>
    const float Edge = 28;

    internal const float Foot = 44;
    const float FlightSeconds = 0.5f;
    const float LandingSeconds = 0.8f;

    static readonly ParticleStyle Sparks = new()
    {
        Burst = 16,
        Duration = 0.05f,
        Shape = EmitterShape.Circle(0.3f),
        Lifetime = (0.3f, 0.55f),
        Speed = (6, 12),
        Size = (0.3f, 0.5f),
        Spin = (-300, 300),
        Drag = 4,
        Colors = [Theme.Gold, Theme.Text],
        Look = ParticleLooks.Star,
        IsLocal = true,
        Unscaled = true,
    };

    static readonly ParticleStyle Ring = Sparks with
    {
        Burst = 1,
        Speed = 0,
        Spin = 0,
        Size = 2.4f,
        Lifetime = 0.4f,
        SizeOverLife = Curve.Smooth((0, 0.4f), (1, 1)),
        Colors = [Theme.Gold],
        Look = ParticleLooks.Ring,
    };

    static Template Landing(params ParticleStyle[] styles) =>
        () => Flourishes.Spent("Landing", LandingSeconds, 90, styles);

    /// <summary>What the perk bar gives off as a booster lands in it, one of them each time.</summary>
    static readonly Template[] Landings = [Landing(Sparks), Landing(Ring), Landing(Sparks, Ring)];

    public static SceneObject Build()
    {
        var buttons = Ui.Grid(ButtonsPerRow, new Vector2(ButtonSize))
            .Spaced(Gap)
            .Aligned(Anchor.BottomRight)
            .Docked(Anchor.Bottom, new Insets(Edge, Foot));
        // A booster comes from the player's stock, not from the run: the label says what they are and what a tap does,
        // large enough to read in the moment before the run starts, its two lines close under the heading.
        var label = Ui.Well(
                Ui.Heading("hud_boosters", 36).Tinted(Theme.Gold),
                Ui.Body("hud_boosters_hint", Theme.NoteSize)
            )
            .Spaced(0)
            .Sized(LabelWidth, ButtonSize)
            .Anchored(Anchor.BottomLeft, Edge, Foot);
        buttons.Add(new LabelledWhileFilled { _label = label, _holder = buttons });
        buttons.Add(new ClearsPerkBar(Foot, Gap));
        buttons.Add(new AsideForHeroEntrance { _group = buttons.Add(new CanvasGroup()) });
        var bar = Ui.Group()
            .Sized(PerkStackBar.ItemSize, PerkStackBar.ItemSize)
            .Anchored(Anchor.BottomLeft, Edge, Foot);
        var screen = Ui.Screen("Boosters", label, buttons, bar);
        var panel = screen.Add(
            new UI_RunBoost
            {
                _root = screen.Root,
                _holder = buttons,
                _runPerkBoostPrefab = Booster,
                _runBoostPositionTarget = bar.Transform,
                _villainData = Cast.Villains,
                _onPerkSelectedEvent = PerkEvents.Selected,
                _onHeroConfigInitialize = RunnerEvents.HeroConfigInitialize,
            }
        );

        // The run goes on for a moment after a death, and a perk for the dead would spend an item for nothing.
        screen.Root.On(RunnerEvents.Died, panel.Close);
        return screen;
    }

    public static RunPerkBoost Booster()
    {
        var picture = RewardWidgets.Icon(ButtonSize * 0.68f);
        var button = Ui.ButtonAround(Ui.Row(picture), ButtonLook.Secondary, ButtonSize).Sized(ButtonSize, ButtonSize);
        var quantity = Ui.Heading(size: 52).Tinted(Theme.Gold).Sized(130, 64).Anchored(Anchor.BottomRight, 20, -22);
        var body = Ui.Group(Ui.Glow(Theme.Gold, 300).Object.Throbbing(), button, quantity);
        var (fade, destination) = (body.Add(new CanvasGroup { Alpha = 0 }), Ui.Group().Sized(1, 1));
        var root = Ui.Group(body, destination).Sized(ButtonSize, ButtonSize);
        // The destination goes with the booster, but only one that was used has landed there.
        var landing = destination.Add(new RandomSpawner { Pool = Landings, SpawnOnStart = false });

        var booster = root.Add(
            new RunPerkBoost
            {
                _button = button,
                _rewardIcon = picture,
                _quantityLabel = quantity,
                _goToTargetTransform = destination.Transform,
                _onAppearEvent = body.Cue(0.3f, Appear),
                _destroyDelay = FlightSeconds,
            }
        );
        button.Clicked += () => landing.SpawnOnDestroy = true;
        button.Clicked += booster.OnClicked;
        button.Clicked += root.AddSound(PerkSounds.Booster) + body.Cue(FlightSeconds, Fly);
        return booster;

        void Appear(float progress) =>
            (fade.Alpha, body.Transform.LocalPosition) = (1, new Vector3(300 * (1 - Ease.OutBack(progress)), 0, 0));

        void Fly(float progress)
        {
            var way = destination.Rect().WorldRect.Center - root.Rect().WorldRect.Center;
            body.Transform.LocalPosition = new Vector3(way.X * progress, way.Y * Ease.InBack(progress), 0);
            fade.Alpha = Maths.InverseLerp(1, 0.8f, progress);
        }
    }
}

/// <summary>
/// A hero's entrance fills the screen before the run gets under way, its way on at the foot where the boosters stand:
/// they stand aside for it, out of sight and out of reach, and come back as the run goes on.
/// </summary>
sealed class AsideForHeroEntrance : Component
{
    const float ReturnSeconds = 0.25f;

    public required CanvasGroup _group;

    protected override void OnLateFrame()
    {
        var aside = Manager.Get<GameManager>()?.CurrentGameState == GameStates.HeroIntro;
        _group.Alpha = aside ? 0 : Math.Min(1, _group.Alpha + GameTime.UnscaledDelta / ReturnSeconds);
        _group.Interactable = _group.BlocksPointer = !aside;
    }
}

/// <summary>
/// Shows the boosters' label while a booster is left to take: one that flies off to the bar is taken. The label
/// explains the boosters on the first runs that offer them; a player who has taken one knows them, and one who has
/// read it twice needs no third telling, so after that the boosters stand alone.
/// </summary>
sealed class LabelledWhileFilled : Component
{
    /// <summary>How long the invitation stands beside the boosters: it keeps the perk bar's first place, so it says its piece and goes.</summary>
    internal const float LabelSeconds = 6;

    /// <summary>On how many runs the boosters are explained, unless the player takes one sooner.</summary>
    internal const int InvitedRuns = 2;

    /// <summary>The device setting that counts the runs on which the boosters were explained.</summary>
    internal const string InvitedRunsKey = "BoostersExplainedRuns";

    public required SceneObject _label;
    public required SceneObject _holder;

    float _shownFor;

    /// <summary>The first button of the offer in view: a new one is a new run's offer.</summary>
    SceneObject? _offer;

    bool _explains;

    protected override void OnLateFrame()
    {
        var boosters = _holder.Children;
        var first = boosters.Count > 0 ? boosters[0] : null;
        if (first != _offer)
            BeginOffer(first);
        var (anyLeft, anyUsed) = Tally(boosters);
        if (anyUsed && DeviceSettings.GetInt(InvitedRunsKey) < InvitedRuns)
            DeviceSettings.SaveInt(InvitedRunsKey, InvitedRuns);
        // A hero's entrance holds the run before it starts, its way on at the foot where the label stands: the label
        // waits for it, and has its seconds once the run is under way.
        var held = Manager.Get<GameManager>()?.CurrentGameState == GameStates.HeroIntro;
        _shownFor =
            !anyLeft ? 0
            : held ? _shownFor
            : _shownFor + GameTime.Delta;
        // The label keeps the perk bar's first place, which a perk picked up on the track takes from it.
        var barEmpty = PerkBarReach.Shared.Top <= BoosterPanel.Foot;
        _label.SetActive(_explains && anyLeft && barEmpty && !held && _shownFor < LabelSeconds);
    }

    void BeginOffer(SceneObject? first)
    {
        _offer = first;
        _shownFor = 0;
        var explainedOn = DeviceSettings.GetInt(InvitedRunsKey);
        _explains = first is not null && explainedOn < InvitedRuns;
        if (_explains)
            DeviceSettings.SaveInt(InvitedRunsKey, explainedOn + 1);
    }

    static (bool AnyLeft, bool AnyUsed) Tally(IReadOnlyList<SceneObject> boosters)
    {
        var (anyLeft, anyUsed) = (false, false);
        for (var i = 0; i < boosters.Count; i++)
            if (boosters[i].Get<RunPerkBoost>() is { } booster)
                (anyLeft, anyUsed) = (anyLeft || !booster.IsUsed, anyUsed || booster.IsUsed);
        return (anyLeft, anyUsed);
    }
}
