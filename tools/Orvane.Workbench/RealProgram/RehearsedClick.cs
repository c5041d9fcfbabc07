using System.Diagnostics;

namespace Orvane.Workbench.RealProgram;

/// <param name="Place">The control's pixels in the picture, from the top left.</param>
internal sealed record RehearsedClick(string Name, Rect Place, Texture Picture)
{
    /// <summary>The share of pixels that must agree. The rest allows for a pulsing button and a living background.</summary>
    const float Likeness = 0.75f;
    const int ColorTolerance = 30;

    static readonly TimeSpan GlanceInterval = TimeSpan.FromMilliseconds(100);

    /// <summary>Notches of the wheel, downwards, turned over the place in place of a click.</summary>
    public int Notches { get; init; }

    /// <summary>Waits until the display shows the control as it was rehearsed, and clicks it.</summary>
    public void PerformOn(VirtualScreen screen)
    {
        var waited = Stopwatch.StartNew();
        while (!IsShownIn(screen.Screenshot()))
        {
            if (waited.Elapsed > GameProcess.Patience)
                throw new TimeoutException($"\"{Name}\" never appeared in the window.");
            Thread.Sleep(GlanceInterval);
        }
        Perform(screen);
        screen.PointAside();
    }

    /// <summary>Clicks the control, or turns the wheel, at once.</summary>
    public void Perform(VirtualScreen screen)
    {
        if (Notches == 0)
            screen.Click(Place.Center);
        else
            screen.Turn(Place.Center, Notches);
    }

    public bool IsShownIn(Texture shot)
    {
        var (alike, all) = (0, 0);
        for (var y = (int)Place.Min.Y; y < Place.Max.Y; y++)
        for (var x = (int)Place.Min.X; x < Place.Max.X; x++, all++)
        {
            var (a, b) = (shot[x, y], Picture[x, y]);
            alike += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < ColorTolerance ? 1 : 0;
        }
        return alike >= all * Likeness;
    }
}
