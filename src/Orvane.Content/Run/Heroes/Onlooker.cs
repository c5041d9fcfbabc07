using Orvane.Content.Kit;
using Orvane.Controllers;
using Orvane.Engine.Animation;

namespace Orvane.Content.Run;

/// <summary>Keeps a hero who works from afar in sight: high beside the track, always the same way ahead of the runner.</summary>
sealed class Onlooker(RunnerController runner) : Component
{
    /// <summary>Out of the way of a flight, in which the hero would look like an obstacle.</summary>
    const float FlightLift = 6;
    const float LiftSpeed = 8;

    static readonly Vector3 Place = new(RunnerTuning.TrackX + 3, 5, 25);

    float _lift;

    /// <summary>None for a hero who comes down onto the track.</summary>
    public static SceneObject? Build(string heroId, RunnerController runner)
    {
        var (hero, flies) = heroId switch
        {
            "pibbit" => (HeroArt.Pibbit, false),
            "kessrin" => (HeroArt.Kessrin, false),
            "ferrond" => (HeroArt.Ferrond, false),
            "caelin" => (HeroArt.Caelin, false),
            "tallox" => (HeroArt.Tallox, true),
            "wyrena" => (HeroArt.Wyrena, true),
            _ => (null, false),
        };
        if (hero is null)
            return null;

        var figure = new SceneObject("Figure", hero.Build()).Turned(0, 15, 0);
        if (!flies)
            figure.AddChild(HeroArt.Cloud.Build());
        var flourish = figure.Add(new TweenPlayer(Motions.Punch(0.25f), 0.6f) { AutoPlay = false });
        figure.With(new TweenPlayer(Motions.MoveFrom(Vector3.Up * 14), 0.9f) { Ease = Ease.OutBack });
        figure.On(HeroEvents.AttackTauntRequested, flourish.Restart);
        return new SceneObject("Onlooker", figure).With(new Onlooker(runner));
    }

    protected override void OnLateFrame()
    {
        _lift = Maths.MoveTowards(_lift, runner.IsInFlyMode ? FlightLift : 0, LiftSpeed * GameTime.Delta);
        Transform.Position = Place + new Vector3(0, _lift, runner.Transform.Position.Z);
    }
}
