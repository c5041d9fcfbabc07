using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.Content.RunUI;

/// <summary>
/// Over Vorgath's fall in a run that has no revive, says at once what happened, why the run is over and what comes
/// next. No offer comes up there to say so, and the fall led straight on to the pieces or the results unexplained.
/// </summary>
sealed class RunEndCard : Component
{
    /// <summary>From the bottom of the screen: above Vorgath where he lies, below the run's figures and the hero's words.</summary>
    const float Height = 1180;

    public required SceneObject _card;
    public required Label _heading;
    public required Label _why;
    public required Label _next;

    internal LocalizedString _crashed = "run_end_crashed";
    internal LocalizedString _fell = "run_end_fell";
    internal LocalizedString _scorched = "run_end_scorched";
    internal LocalizedString _trainingWhy = "run_end_training_why";
    internal LocalizedString _trainingNext = "run_end_training_next";
    internal LocalizedString _trialWhy = "run_end_trial_why";
    internal LocalizedString _trialNext = "run_end_trial_next";

    GameManager? _game;

    public static SceneObject Build()
    {
        var heading = Ui.Ribbon(null, width: 720);
        var why = Ui.Body(size: 44).Wrapping();
        var next = Ui.Body(size: 44).Tinted(Theme.Gold).Wrapping();
        var card = Ui.Slab(Theme.Panel, why, next)
            .Spaced(14)
            .Padded(new Insets(40, 96, 40, 44))
            .Containing(heading.Anchored(Anchor.Top, 0, 84))
            .Sized(900, 0)
            .Anchored(Anchor.Bottom, 0, Height)
            .SpringingIn()
            .Named("Run's end")
            .Hidden();
        return Ui.Group(card)
            .Named("Run's end card")
            .With(
                new RunEndCard
                {
                    _card = card,
                    _heading = heading.Label(),
                    _why = why,
                    _next = next,
                }
            );
    }

    protected override void OnCreate()
    {
        _game = Manager.Get<GameManager>();
        _game?.OnStateChange += Follow;
    }

    protected override void OnDestroy() => _game?.OnStateChange -= Follow;

    void Follow(GameStates state)
    {
        if (state != GameStates.GameOver || _game is not { EndedWithoutRevive: true } game)
        {
            if (state is GameStates.StartRunning or GameStates.Running)
                _card.SetActive(false);
            return;
        }
        _heading.Text = (
            game.LastRoundDeathReason == GameManager.LastRoundDeathReasonEnum.Fall ? _fell
            : game.LastRoundDiedInLava ? _scorched
            : _crashed
        ).Get();
        var (why, next) = game.TrialEndedWithoutRevive is { } accomplice
            ? (_trialWhy.Get(accomplice.VillainName), _trialNext.Get())
            : (_trainingWhy.Get(), _trainingNext.Get());
        _why.Text = why;
        _next.Text = next;
        _card.SetActive(true);
    }
}
