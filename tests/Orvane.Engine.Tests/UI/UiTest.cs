using Orvane.Engine.UI;

namespace Orvane.Engine.Tests.UI;

/// <summary>A fresh world with a canvas, in a window of half the canvas's size.</summary>
public abstract class UiTest
{
    protected UiTest()
    {
        World.Reset();
        EngineLog.Faulted += Faults.Add;
        Application.ScreenSize = Canvas.ReferenceSize / 2;
        Root = World.Spawn(new SceneObject("Canvas").With(new Canvas()));
    }

    protected SceneObject Root { get; }
    List<LogEntry> Faults { get; } = [];

    protected static SceneObject Box(float width, float height) => new SceneObject("Box").Sized(width, height);

    protected T Show<T>(T component, float width, float height)
        where T : Component => Root.AddChild(Box(width, height)).Add(component);

    protected void Step(int frames = 1)
    {
        TestWorld.Step(frames);
        Assert.Empty(Faults);
    }

    /// <summary>
    /// Lets the moment pass in which a layer that has just begun to stop the pointer takes no press, as a player's
    /// first tap on what has just appeared comes after it.
    /// </summary>
    protected void LetArrive()
    {
        Step();
        TestWorld.Run(UiSystem.ArrivalSeconds);
    }

    /// <summary>Presses at the first point of interface space, moves through the others and lets go.</summary>
    protected void Stroke(params Vector2[] points)
    {
        PlayerInput.Current.FeedMove(Canvas.ToPixels(points[0]));
        PlayerInput.Current.FeedPress();
        foreach (var point in points)
        {
            PlayerInput.Current.FeedMove(Canvas.ToPixels(point));
            Step();
        }
        PlayerInput.Current.FeedRelease();
        Step();
    }
}
