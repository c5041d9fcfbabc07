namespace Orvane.Data;

public static class SceneList
{
    /// <summary>The boot scene, which is only ever loaded in place of all others.</summary>
    public const string Preload = "Preload";

    /// <summary>A member's name is its scene's name.</summary>
    public enum SceneNames
    {
        None = 0,
        Application = 1,
        UI = 2,
        Splash = 3,
        Title = 4,
        Game = 5,
        Meme = 6,
        SwipeOrvaneTest = 7,
        SwipeOrvanePerformanceTest = 8,
        Warmup = 9,
    }
}
