/*
 * Gives the runner a further state in which he rides a beetle. AddTo appends the mounted visuals,
 * animators and tuning to the runner's states and listens for SetKessrinMode; that event calls
 * Mount, which switches the state and sets the animators, and then plays the fanfare. Ducking
 * moves the rider with the beetle on each frame.
 */
using Orvane.Content.Kit;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;

namespace Orvane.Content.Run;

/// <summary>The runner's second state: on a beetle that leaps a stack of crates and runs along any wall.</summary>
public static class KessrinBeetle
{
    /// <summary>
    /// CaelinCarts sets the same animator flag for its rides, and clears it when they end.
    /// </summary>
    public const string IsRiding = "isRiding";

    static readonly Vector3 Saddle = new(0, 0.75f, -0.15f);

    internal static void AddTo(RunnerController runner)
    {
        var rider = VorgathSkins.Playable(Vorgath.Model)().With(new Ducking(runner));
        // Animator and Offset are matched by index: the beetle at zero, the rider at the saddle.
        var mounted = new RunnerStateComponents
        {
            Visible = runner.Object.AddChild(new SceneObject("On the beetle") { IsActive = false }),
            Instantiate = true,
            Animator = [HeroArt.Beetle().Require<Animator>(), rider.Require<Animator>()],
            Offset = [Vector3.Zero, Saddle],
            RunnerConfig = RunnerTuning.Mounted,
        };
        runner._stateComponents = [.. runner._stateComponents, mounted];

        var stable = runner.Object.AddChild(new SceneObject("Mounting"));
        var fanfare =
            stable.AddSound(HeroSounds.Of("kessrin").Strike)
            + stable.AddEmitter(RunnerParticles.Smoke, new(0, 1, 0)).Play;
        stable.On(HeroEvents.SetKessrinMode, Mount + fanfare);

        void Mount()
        {
            runner.CurrentRunnerState = (int)RunnerState.Kessrin;
            runner.SetAnimatorsLayer(RunnerAnimation.BaseLayerIndex);
            runner.SetAnimatorsBool(IsRiding, true);
        }
    }

    /// <summary>Brings the rider down with the beetle when that flattens itself to slide.</summary>
    sealed class Ducking(RunnerController runner) : Component
    {
        protected override void OnFrame()
        {
            var seat = runner.IsSliding || runner.IsDead ? Saddle with { Y = 0.25f } : Saddle;
            // Gliding the 0.5 between the two seats at 6 a second takes about 0.08 seconds.
            Transform.LocalPosition = Maths.MoveTowards(Transform.LocalPosition, seat, 6 * GameTime.Delta);
        }
    }
}
