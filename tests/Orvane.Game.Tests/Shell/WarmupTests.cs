/*
 * Drives a whole game through its warm-up scene and checks which quality levels it visits, what it
 * records and what it leaves behind. A GameDriver advances the game by steps, by waits on a
 * condition and by taps on labelled buttons, and is disposed when the test ends. Device and build
 * facts have to be set after Launch and before the game is moved on, or loading would run without
 * them. The tests of the tools start from DevelopmentBuild, which returns only after the first
 * warm-up scene has gone.
 */
using Orvane.Audio;
using Orvane.Content.Run;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Audio;
using Orvane.Engine.Rendering;
using Orvane.Performance;

namespace Orvane.Game.Tests.Shell;

public sealed class WarmupTests
{
    /// <summary>
    /// With 4000 MB the level found on arrival is 1 and the changes append 2, 0 and 1, so the scene
    /// ends on the level it began with. With 2000 MB the level stays at 0 and nothing is appended.
    /// </summary>
    [Theory]
    [InlineData(4000, new[] { 1, 2, 0, 1 })]
    [InlineData(2000, new[] { 0 })]
    public void The_scene_visits_every_quality_level_unless_the_device_is_weak_and_then_leaves(
        int memoryMb,
        int[] levels
    )
    {
        using var game = GameDriver.Launch();
        DeviceFacts.Current = DeviceFacts.Current with { MemoryMb = memoryMb };
        game.WaitFor<WarmupSceneSequence>();
        List<int> visited = [Quality.Index];
        // Only changes are added, so a level held for many steps counts once. The list is seeded
        // before this handler runs, which keeps visited[^1] valid.
        game.Stepping += () =>
        {
            if (Quality.Index != visited[^1])
                visited.Add(Quality.Index);
        };

        game.WaitUntil(() => !Scenes.IsLoaded("Warmup"));

        Assert.Equal(levels, visited);
    }

    [Fact]
    public void It_overlaps_the_menu_unseen_and_silent_and_its_end_leaves_the_menus_scene_active()
    {
        using var game = GameDriver.Boot();
        var active = Scenes.Active;
        var parts = Scenes.Find("Warmup")!.Roots.SelectMany(root => root.GetAllInChildren<Component>(true)).ToList();
        Assert.DoesNotContain(parts, part => part is ClipPlayer or AudioSource);
        Assert.All(parts.OfType<SceneCamera>(), camera => Assert.NotNull(camera.Target));

        game.WaitUntil(() => !Scenes.IsLoaded("Warmup"));
        game.Step(2);

        Assert.Same(active, Scenes.Active);
    }

    [Fact]
    public void A_development_build_records_a_collection_that_then_replaces_the_scene()
    {
        using var game = GameDriver.Launch();
        Application.IsDevelopmentBuild = true;
        game.FinishLoading();
        var collector = game.Get<GraphicsStateCollectorManager>();

        // The left side runs first, so IsTracing is read after the save: saving must not end the
        // trace.
        Assert.True(collector.SaveToFile() && collector.IsTracing);
        Assert.Matches(@"GSC_\w+_High_20270106_\d{6}_\d{3}\.graphicsstate$", collector.LastSavedPath);
        var recorded = GraphicsStateCollection.Parse(File.ReadAllText(collector.LastSavedPath!));

        game.Relaunch();
        var warmup = game.WaitFor<GraphicsStateWarmupManager>();
        // The collection of the other device comes first, so taking the first entry without
        // comparing devices would leave recorded cold and fail below.
        warmup._collections = [new() { GraphicsDevice = "Another", States = recorded.States }, recorded];
        game.Do(warmup.WarmUpMatchingCollection);
        game.Step();
        Assert.Equal(recorded.States.Count, World.System<RenderSystem>().TextureViews[0].Batches.Length);
        game.FinishLoading();

        Assert.True(recorded.IsWarmedUp);
        Assert.False(Scenes.IsLoaded("Warmup"));
        Assert.Null(World.Find<GraphicsStateCollectorManager>());
    }

    [Fact]
    public void A_warm_up_run_borrows_the_active_scene_and_gives_it_back()
    {
        using var game = DevelopmentBuild();
        var before = Scenes.Active;

        game.Tap("Tools");

        game.Tap("Warm-up run");
        // The first warm-up is already unloaded here, so without this wait the next one would be
        // true at once, before the run began.
        game.WaitUntil(() => Scenes.Active.Name == "Warmup");
        game.WaitUntil(() => !Scenes.IsLoaded("Warmup"));
        game.Step();

        Assert.Same(before, Scenes.Active);
    }

    [Fact]
    public void A_trace_run_flies_fast_through_every_perk_until_the_runner_is_killed()
    {
        using var game = DevelopmentBuild();
        // At eight times the speed the run outruns the clock, so the server refuses its distance rewards.
        game.AllowError("cannot have yet");
        HashSet<PerkTypes> activated = [];
        foreach (var perk in game.Get<PerksController>()._allAvailablePerks)
            perk.OnPerkActivated += () => activated.Add(perk.PerkType);

        // The cards are drawn at random: from a known draw, however long the way to the menu took.
        Rng.Seed(1);
        game.Tap("Tools");
        game.Tap("Trace run");
        game.WaitUntil(() => activated.Contains(PerkTypes.Doppelganger), seconds: 90);
        game.WaitUntil(() => GameTime.Scale == 8);
        Assert.Contains(GameStates.PCM, game.States);
        Assert.True(game.Runner is { IsDead: false, IsInFlyMode: true });
        // Except keeps the enum's order: all perks but these two must have been activated.
        Assert.Equal([PerkTypes.Health, PerkTypes.FlyOver], Enum.GetValues<PerkTypes>().Except(activated));

        game.Do(RunnerEvents.InstaKill.Raise);
        Assert.Equal((1, false), (GameTime.Scale, game.Runner._capsuleCollider.IsTrigger));
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose it.
    /// </summary>
    static GameDriver DevelopmentBuild()
    {
        var game = GameDriver.Launch();
        Application.IsDevelopmentBuild = true;
        game.FinishLoading();
        game.WaitUntil(() => !Scenes.IsLoaded("Warmup"));
        return game;
    }
}
