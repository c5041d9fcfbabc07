/*
 * Loads scene "Warmup" if needed, makes it the active one for a set time, then goes back to the
 * former scene and unloads it. Run does this step by step as a routine, after switching to the
 * gameplay render pipeline. StopWarmupRun is the common way out at the end of the time, on a
 * restart and on disabling, and _isRunning tells it whether there is anything to undo.
 */
using Orvane.Data;
using Orvane.Managers;
using Orvane.Performance;

namespace Orvane.Controllers;

/// <summary>Shows scene "Warmup" again for a while, so that a trace records what it draws. Development builds only.</summary>
public sealed class GraphicsStateCollectorWarmupRun : Component
{
    const string WARMUP_SCENE_NAME = "Warmup";

    internal float _warmupDuration = 10;

    Routine? _warmupCoroutine;
    Scene? _previousActiveScene;
    bool _isRunning;

    public void StartWarmupRun()
    {
        if (!Application.IsDevelopmentBuild)
            return;
        // An earlier run has to be undone first; otherwise Run could note "Warmup" itself as the
        // scene to go back to.
        StopWarmupRun();
        _warmupCoroutine = StartRoutine(Run());
    }

    public void StopWarmupRun()
    {
        _warmupCoroutine?.Stop();
        if (!_isRunning)
            return;
        _isRunning = false;
        // The former scene may have been unloaded, or loaded anew under the same name, in the
        // meantime; it is made active only if the scene found is still the same one.
        if (_previousActiveScene is { } previous && Scenes.Find(previous.Name) == previous)
            Scenes.Active = previous;
        // Not waited for, which is why Run lets a frame pass before it asks whether the scene is
        // loaded.
        Scenes.UnloadAsync(WARMUP_SCENE_NAME).Forget();
    }

    protected override void OnCreate()
    {
        if (!Application.IsDevelopmentBuild)
            Object.Destroy();
    }

    protected override void OnDisable() => StopWarmupRun();

    IEnumerator<Wait> Run()
    {
        (_isRunning, _previousActiveScene) = (true, Scenes.Active);
        SwitchToGameplayPipeline();

        // A run that has just been stopped unloads the scene at the start of the next frame.
        yield return Wait.NextFrame;
        if (!Scenes.IsLoaded(WARMUP_SCENE_NAME))
        {
            var load = Scenes.Add(WARMUP_SCENE_NAME).Completion;
            yield return Wait.For(load);
            if (load.IsFaulted)
            {
                Fail("Failed to load Warmup scene for Graphics State Collector warmup.");
                yield break;
            }
        }
        if (Scenes.Find(WARMUP_SCENE_NAME) is not { } scene)
        {
            Fail("Warmup scene is not loaded for Graphics State Collector warmup.");
            yield break;
        }

        Scenes.Active = scene;
        // Unscaled time keeps the length the same whatever the time scale: a start at 50 with a
        // duration of 10 ends at 60.
        var end = GameTime.UnscaledNow + _warmupDuration;
        // Also ends early if something else unloads the scene.
        yield return Wait.While(() => GameTime.UnscaledNow < end && Scenes.IsLoaded(WARMUP_SCENE_NAME));
        StopWarmupRun();
    }

    /// <summary>
    /// Meant for failures before "Warmup" becomes active: the former scene is still in place, so
    /// clearing the flag is enough, and a later StopWarmupRun changes no scene.
    /// </summary>
    void Fail(string message)
    {
        GameLog.Error(GameLogCategory.Performance).Log(message);
        _isRunning = false;
    }

    /// <summary>
    /// A missing manager or controller only logs a warning, and the warmup goes on with the
    /// pipeline in use.
    /// </summary>
    static void SwitchToGameplayPipeline()
    {
        var warning = GameLog.Warning(GameLogCategory.Performance);
        if (Manager.Get<RenderManager>() is not { } renderManager)
            warning.Log("RenderManager is not available for Graphics State Collector warmup.");
        else if (renderManager.Object.Get<QualitySettingsController>() is { } pipelines)
            pipelines.SwitchRenderPipelineGameplay();
        else
            warning.Log(
                "QualitySettingsController is not available on RenderManager for Graphics State Collector warmup."
            );
    }
}
