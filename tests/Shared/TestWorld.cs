namespace Orvane.Testing;

/// <summary>For tests that run a few components in a bare world, without the game around them.</summary>
internal static class TestWorld
{
    /// <summary>A float holds this exactly, so the frames add up without rounding.</summary>
    const float ExactFrame = 1f / 16;

    public static void Step(int frames, float secondsEach = 1f / 60)
    {
        for (var i = 0; i < frames; i++)
            World.Tick(secondsEach);
    }

    public static void Run(float seconds) => Step((int)MathF.Ceiling(seconds / ExactFrame), ExactFrame);

    /// <summary>Brings the components to life on one new object, and gives the first.</summary>
    public static T Spawn<T>(T component, params ReadOnlySpan<Component> others)
        where T : Component
    {
        World.Spawn(new SceneObject().With([component, .. others]));
        return component;
    }
}
