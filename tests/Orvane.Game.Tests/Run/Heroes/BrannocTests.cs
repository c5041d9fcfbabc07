using Orvane.Content.Run;
using Orvane.Engine.UI;
using Orvane.Generic;

namespace Orvane.Game.Tests.Run;

public class BrannocTests : TrickBench
{
    /// <summary>
    /// Lays his arrival on the left lane and his downfall on the middle one, adds the caller's own
    /// rows, and returns once he exists in the world.
    /// </summary>
    BrannocRunner Chase(params (int, string)[] more)
    {
        Start(
            drawing => drawing.Put('1', BrannocChase.Arrival).Put('2', BrannocChase.Downfall),
            [(2, "1 . ."), (70, ". 2 ."), .. more]
        );
        return Game.WaitFor<BrannocRunner>();
    }

    /// <summary>
    /// A chance of 0 always gives the barge, which brings him into the marked lane, and 1 the
    /// blast, which he deals from his own. Each is played once with a dodge and once without.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(1, false)]
    public void An_attack_kills_only_on_the_marked_lane_and_after_its_warning(float blastChance, bool dodges)
    {
        var brannoc = Chase();
        brannoc._laneBlastChance = blastChance;
        var marker = blastChance == 0 ? brannoc._laneChangeForeshadow : brannoc._laneBlast;
        Game.WaitUntil(() => marker.IsActive);
        Assert.Equal(RunnerAt.X, marker.Transform.Position.X, 0.01f);

        // The runner must still be alive 0.65 s after the mark appears; the blow has to fall
        // within the 1.2 s after the key.
        Game.Run(0.65f);
        Assert.False(Game.Runner.IsDead);
        if (dodges)
            Game.Press(Key.Left);
        Game.Run(1.2f);

        Assert.Equal(!dodges, Game.Runner.IsDead);
        // After a barge he stands on the middle lane, at X 100; after a blast he is still on the
        // left one, at 97.5.
        Assert.Equal(blastChance == 0 ? 100 : 97.5f, brannoc.Transform.Position.X, 0.01f);
        Assert.False(brannoc._laneChangeExplosionCollider.Enabled);
    }

    /// <summary>
    /// The first hero a player meets: one who takes most of a second to see that his lane is marked, and then steps
    /// out of it, lives to see him fall, however the blows come.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_newcomer_who_leaves_each_marked_lane_in_his_own_time_outlasts_him(int seed)
    {
        // Seconds between seeing the mark and pressing the key.
        const float Reaction = 0.95f;
        Rng.Seed(seed);
        var defeats = Count(HeroEvents.DefeatTauntRequested);
        var brannoc = Chase();
        var (blows, attacks) = (0, 0);
        var log = "";
        brannoc._localEvents.OnAttackStart += () => attacks++;
        while (Lines < 70 && !Game.Runner.IsDead)
        {
            Game.WaitUntil(() => MarkedLane() is not null || Lines >= 70 || Game.Runner.IsDead, seconds: 20);
            if (MarkedLane() is not { } marked)
                continue;
            blows++;
            Game.Run(Reaction);
            // Off the edge lanes inwards; from the middle, away from him.
            var toLeft = RunnerAt.X > 101 || (RunnerAt.X > 99 && brannoc.Transform.Position.X > RunnerAt.X);
            Game.Press(toLeft ? Key.Left : Key.Right);
            log +=
                $" [{marked} runner {RunnerAt.X:0.0} hero {brannoc.Transform.Position.X:0.0} {(brannoc._laneBlast.IsActive ? "blast" : "barge")} {(toLeft ? "L" : "R")}]";
            // Stepping out of the lane also makes MarkedLane null, so one attack is not counted as
            // two blows.
            Game.WaitUntil(() => MarkedLane() is null || Game.Runner.IsDead, seconds: 5);
        }
        RunTo(80);

        Assert.False(Game.Runner.IsDead, $"caught after {blows} blows, on line {Lines:0}{log}");
        // Guards against an empty success: he must have attacked at least four times, and at least
        // once at the runner's own lane.
        Assert.True(blows >= 1 && attacks >= 4, $"{blows} of {attacks} blows at his lane");
        Assert.Equal(1, defeats());

        // Gives the X of an active mark less than 1 m to the side of the runner, or null. Lanes
        // lie 2.5 m apart, so a mark on a neighbouring lane does not count. Rounding to half
        // metres turns 97.52 into 97.5 for the log.
        float? MarkedLane() =>
            new[] { brannoc._laneChangeForeshadow, brannoc._laneBlast }.FirstOrDefault(mark =>
                mark.IsActiveInHierarchy && MathF.Abs(mark.Transform.Position.X - RunnerAt.X) < 1
            )
                is { } mark
                ? MathF.Round(mark.Transform.Position.X * 2) / 2
                : null;
    }

    [Fact]
    public void He_jumps_barriers_keeps_level_through_an_origin_shift_and_falls_at_the_end()
    {
        var defeats = Count(HeroEvents.DefeatTauntRequested);
        var brannoc = Chase((20, "J J J"), (40, "J J J"));
        KeepAlive();
        RunTo(30);
        ShiftOrigin();
        RunTo(68);
        Assert.Equal(RunnerAt.Z, brannoc.Transform.Position.Z, 1f);
        // Two lines before his downfall he is undefeated and back on the ground, at a height that
        // rounds to 0.
        Assert.Equal((0, 0), (defeats(), MathF.Round(brannoc._rigidbody.Position.Y)));

        RunTo(80);
        Assert.Equal(1, defeats());
        AssertGone(brannoc);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void He_leaves_in_mid_attack_when_the_runner_is_revived_or_flies(bool dies)
    {
        var brannoc = Chase();
        KeepAlive();
        brannoc._laneBlastChance = 0;
        // The enabled collider shows that the barge is under way, so whatever ends the chase now
        // has to switch it off as well.
        Game.WaitUntil(() => brannoc._laneChangeExplosionCollider.Enabled);

        if (dies)
            DieAndRevive();
        else
            Game.Do(() => Game.Runner.ReviveFlyForDuration(1));
        Game.Step(2);

        AssertGone(brannoc);
    }

    [Fact]
    public void Felled_he_never_looms_between_the_camera_and_the_runner()
    {
        var brannoc = Chase();
        var felled = false;
        brannoc._localEvents.OnDeath += () => felled = true;
        KeepAlive();
        RunTo(66);
        // The runner passes right behind where he falls, as the camera then does.
        Game.Do(() => Game.Runner.HardSetLane(brannoc._lane));
        Game.WaitUntil(() => felled);

        var (camera, figure) = (Game.Runner._cameraController, brannoc._animator.Object.FindDescendant("Hips")!);
        for (var frame = 0; brannoc.Object.IsActive; frame++, Game.Step())
        {
            var (eye, turn) = (camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
            var runner = (RunnerAt + Vector3.UnitY - eye).Length();
            foreach (var rise in (float[])[-0.9f, 0, 1.2f])
            {
                // The inverse of the camera's rotation turns the offset into the camera's own
                // axes, where Z is the depth in front of it. The three rises test the figure
                // below, at and above the hips.
                var seen = Vector3.Transform(figure.Transform.Position + rise * Vector3.UnitY - eye, turn);
                Assert.False(
                    InView(seen, camera._virtualCamera.FieldOfView) && seen.Length() < runner / 3,
                    $"{frame} frames after his fall he stands {seen.Length():0.0} m from the camera, in its view."
                );
            }
        }

        static bool InView(Vector3 seen, float fieldOfView)
        {
            // Half the height of the view at that depth: with a field of 60 degrees and a depth of
            // 10 m, about 5.8 m. The width follows from the canvas's proportions.
            var half = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2) * seen.Z;
            return seen.Z > 0
                && MathF.Abs(seen.Y) < half
                && MathF.Abs(seen.X) < half * Canvas.ReferenceSize.X / Canvas.ReferenceSize.Y;
        }
    }

    /// <summary>
    /// He counts as gone when he is inactive with his collider off, back under the arrival piece
    /// and on lane 1, where he began, and the camera has its usual offset again.
    /// </summary>
    void AssertGone(BrannocRunner brannoc)
    {
        Assert.False(brannoc.Object.IsActive || brannoc._laneChangeExplosionCollider.Enabled);
        Assert.Equal(("Brannoc's arrival", 1), (brannoc.Object.Parent!.Name, brannoc._lane));
        Assert.Equal(RunCameraRig.Offset, Game.Runner._cameraController.FollowOffset);
    }
}
