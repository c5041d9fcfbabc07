/*
 * Drives the runner rig over plain box colliders, one frame at a time. One constructor resets the
 * world and ticks it directly, while the other puts the rig into a booted game and steps that
 * game. Both keep their way of ticking in _tick and end in Spawn, which hooks up the event
 * counters, spawns rig and track and takes a first step. After that a test adds pieces and moves
 * on with Press, Run, RunTo or RunUntil, which all go through Step.
 */
using Orvane.Content.Run;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Physics;
using Orvane.Player.Perks;

namespace Orvane.Game.Tests.Run;

/// <summary>The real runner rig on a track of bare colliders.</summary>
sealed class TestTrack
{
    public const float Frame = 1f / 60;

    /// <summary>
    /// Counts by field name of RunnerLocalEvents, filled by the handlers that Spawn adds. A name
    /// that was not raised, or does not exist, reads as 0.
    /// </summary>
    readonly Dictionary<string, int> _raised = [];
    /// <summary>
    /// Filled only in a world of its own, from the engine log. Step asserts that it is empty, so a
    /// fault fails the test on the frame that logged it.
    /// </summary>
    readonly List<string> _faults = [];
    readonly Action _tick;

    /// <summary>In a world of its own, already running at a steady speed.</summary>
    public TestTrack(float speed = 17, bool hasFloor = true, params PerkTypes[] perks)
    {
        World.Reset();
        // FrameLength is read at each tick, so a test can change it midway.
        _tick = () => World.Tick(FrameLength);
        Rng.Seed(1);
        EngineLog.Faulted += fault => _faults.Add(fault.ToString());
        (Config.RunningSpeed, Config.MaxRunningSpeedToIncreaseOverTime) = (speed, speed);

        Rig = new RunnerRig(new GameData());
        Runner._isTestScene = true;
        Rig.CameraObject.SetActive(true);
        // The perks go in already active and before Spawn takes the first step, so the runner has
        // them from his first frame.
        foreach (var perk in perks)
            Runner._perksController._allAvailablePerks.Add(new PerkBase(perk) { IsPerkActive = true });
        Spawn(hasFloor);
    }

    /// <summary>In a booted game, in place of its run scene and its screens, waiting for the game's states.</summary>
    public TestTrack(GameDriver game)
    {
        foreach (var scene in new[] { "Meme", "Game" })
            game.Await(() => Scenes.UnloadAsync(scene));
        // Drops the handlers subscribed so far. This comes before the new rig is made, so that it
        // cannot drop any that the rig adds.
        game.Manager.OnStateChange = null;
        _tick = () => game.Step();
        Rig = new RunnerRig(new GameData { MemeToRunSequenceDuration = 0.5f });
        Spawn(hasFloor: true);
    }

    /// <summary>The seconds from one frame to the next, in a world of its own.</summary>
    public float FrameLength { get; set; } = Frame;

    public RunnerRig Rig { get; }
    public SceneObject Pieces { get; } = new("Track");
    public RunnerController Runner => Rig.Runner;
    public RunnerConfig Config => RunnerTuning.Config;
    public Vector3 Position => Runner._rb.Position;

    /// <summary>Called after every frame.</summary>
    public Action? Watch { get; set; }

    public int Raised(string runnerEvent) => _raised.GetValueOrDefault(runnerEvent);

    /// <summary>In tiles of 10 m, so that there are seams to cross.</summary>
    public void Floor(float fromZ, float toZ, float y = 0)
    {
        // The last tile is cut to fit: from 0 to 25 the tiles are 10, 10 and 5 long. Each is 4
        // deep with its top at y.
        for (var z = fromZ; z < toZ; z += 10)
            Block(Layers.Ground, z, Math.Min(10, toZ - z), y - 4, y, width: 12.5f);
    }

    public BoxCollider Block(
        int layer,
        float z,
        float length,
        float bottom,
        float top,
        int lane = 2,
        float width = 2.3f
    )
    {
        // Callers give the near end and the bottom, but a box is placed by its middle: z 20 with
        // length 10 puts it at 25.
        var piece = new SceneObject { Layer = layer }.At(
            Rig.LaneRunner.LaneX(lane),
            (bottom + top) / 2,
            z + length / 2
        );
        return Pieces.AddChild(piece).Add(new BoxCollider { Size = new(width, top - bottom, length) });
    }

    /// <summary>Solid ground with a deadly front.</summary>
    public void Tower(float z, float length, float height, int lane = 2)
    {
        Block(Layers.Ground, z, length, 0, height, lane);
        // The front is 0.4 lower and a little narrower than the block behind it, so the tower's
        // top edge and sides are met as ground and not as an obstacle.
        Block(Layers.Obstacles, z - 0.1f, 0.1f, 0, height - 0.4f, lane, width: 2);
    }

    public void Slope(float z, float length, float fromY, float toY)
    {
        var run = new Vector3(0, toY - fromY, length);
        // The box is as long as the slope itself, not its shadow on the ground: a length of 4 that
        // rises 3 needs 5. Its centre is then moved so that the object's origin lies on the top
        // surface at the near end, and the rotation turns the slope about that point.
        var slope = Block(Layers.Ground, z, run.Length(), -1, 0);
        slope.Center = new(0, -0.5f, run.Length() / 2);
        slope.Object.At(RunnerTuning.TrackX, fromY, z).Transform.Rotation = Rotations.LookAlong(run);
    }

    public void Press(Key key)
    {
        // The key is fed before the step, so that very frame sees it.
        PlayerInput.Current.FeedKey(key);
        Step();
    }

    public void Step()
    {
        _tick();
        Assert.Empty(_faults);
        Watch?.Invoke();
    }

    public void Run(float seconds)
    {
        // Rounds to whole frames: half a second at 1/60 is 30 steps.
        for (var frames = MathF.Round(seconds / FrameLength); frames > 0; frames--)
            Step();
    }

    /// <summary>Or until he dies.</summary>
    public void RunTo(float z) => RunUntil(() => Position.Z >= z || Runner.IsDead);

    /// <returns>The seconds that it took.</returns>
    public float RunUntil(Func<bool> condition)
    {
        // Both the result and the limit of 20 seconds go by the game's clock, not by how long the
        // test takes.
        var start = GameTime.RealNow;
        while (!condition())
        {
            Step();
            Assert.True(GameTime.RealNow - start < 20, $"Still waiting, with the runner at {Position}.");
        }
        return GameTime.RealNow - start;
    }

    void Spawn(bool hasFloor)
    {
        // Adds a counter behind whatever handlers each event already has. It is done before the
        // rig is spawned, so events raised while spawning count too.
        foreach (var field in typeof(RunnerLocalEvents).GetFields())
        {
            Action count = () => _raised[field.Name] = Raised(field.Name) + 1;
            field.SetValue(Runner._localEvents, (Action?)field.GetValue(Runner._localEvents) + count);
        }
        World.Spawn(Rig.Root);
        World.Spawn(Pieces);
        // The floor is laid before the first step, so the runner does not begin above nothing.
        if (hasFloor)
            Floor(-10, 600);
        Step();
    }
}
