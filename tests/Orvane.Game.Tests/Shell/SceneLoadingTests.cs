/*
 * Checks how SceneLoadingManager loads, unloads and swaps scenes, in a World that is reset for
 * each test. The constructor registers a small scene under every scene name and collects what
 * OnSceneLoaded announces in _announced. Both tests act through Play, which enters the main loop
 * and steps the frames that loading needs, and then read the outcome from Scenes.
 */
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Managers;
using static Orvane.Data.SceneList.SceneNames;

namespace Orvane.Game.Tests.Shell;

public sealed class SceneLoadingTests
{
    readonly List<SceneList.SceneNames> _announced = [];
    readonly SceneLoadingManager _scenes;

    public SceneLoadingTests()
    {
        World.Reset();
        // One root is registered per scene, and its Spawner spawns another during creation. A
        // loaded scene therefore counts 2 roots only if the second lands in it and not in the
        // scene that was active before.
        foreach (var name in Enum.GetNames<SceneList.SceneNames>())
            Scenes.Register(name, () => [new SceneObject().With(new Spawner())]);
        _scenes = World.Spawn(new SceneObject()).Add(new SceneLoadingManager());
        _scenes.OnSceneLoaded += _announced.Add;
    }

    [Fact]
    public void The_newest_scene_is_active_and_owns_what_it_spawns_at_creation()
    {
        Play(() => _scenes.LoadSceneAdditive("UI"));
        Play(() => _scenes.LoadSceneAdditive("Meme"));
        Assert.Equal(2, Scenes.Find("Meme")!.Roots.Count);

        // Title was never loaded and is passed over. Removing Meme makes UI active again, which
        // announces UI a second time.
        Play(() => _scenes.UnloadScenes(["Meme", "Title"]));

        Assert.Equal([SceneList.SceneNames.UI, SceneList.SceneNames.Meme, SceneList.SceneNames.UI], _announced);
        Assert.Equal("UI", Scenes.Active.Name);
    }

    [Fact]
    public void A_scene_change_replaces_the_active_scene_whichever_one_it_names_behind_its_loading_screen()
    {
        var curtain = World.Spawn(new SceneObject("Curtain") { IsActive = false });
        _scenes._defaultLoadingScreen = curtain;
        Play(() => _scenes.LoadSceneAdditive("Splash"));
        Play(() => _scenes.LoadSceneAdditive("Title"));

        var change = new LoadSceneController
        {
            _sceneToLoad = Warmup,
            _sceneToUnload = Splash,
            _loadDelay = 0.5f,
        };
        // Play steps 5 frames of 0.02 s, so only 0.1 s of the 0.5 s delay has passed and Title
        // must still be loaded.
        Play(() => _scenes.Object.Add(change));
        Assert.True(Scenes.IsLoaded("Title"));

        // Another 0.6 s outlasts the delay. Title goes because it is the active scene, while
        // Splash stays although _sceneToUnload names it.
        Play(() => TestWorld.Step(30, 0.02f));
        Assert.Equal(
            (true, false, true, false),
            (Scenes.IsLoaded("Splash"), Scenes.IsLoaded("Title"), Scenes.IsLoaded("Warmup"), curtain.IsActive)
        );
        Assert.Equal("Warmup", Scenes.Active.Name);
    }

    static void Play(Action action)
    {
        using var onMainLoop = MainLoop.Enter();
        action();
        TestWorld.Step(5, 0.02f);
    }

    sealed class Spawner : Component
    {
        protected override void OnCreate() => World.Spawn(new SceneObject());
    }
}
