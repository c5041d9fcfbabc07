using Orvane.Data;

namespace Orvane.Content.Run;

/// <summary>The event assets through which the rest of the run reaches the runner and his camera.</summary>
public static class RunnerEvents
{
    /// <summary>Raised with the hero of the coming run, if it has one.</summary>
    public static HeroConfigEvent HeroConfigInitialize => World.Once(static () => new HeroConfigEvent());

    /// <summary>Kills the runner through every protection.</summary>
    public static GameEvent InstaKill => World.Once(static () => new GameEvent());

    public static GameEvent Died => World.Once(static () => new GameEvent());

    /// <summary>A revive has lifted him to flying height, and he starts down to the track.</summary>
    public static GameEvent ReviveEnded => World.Once(static () => new GameEvent());

    public static IntEvent AnimatorLayer => World.Once(static () => new IntEvent());

    /// <summary>Something else that the camera should keep in view beside the runner.</summary>
    public static TransformEvent AddCameraTarget => World.Once(static () => new TransformEvent());

    public static TransformEvent RemoveCameraTarget => World.Once(static () => new TransformEvent());
}
