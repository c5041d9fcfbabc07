using System.Diagnostics;

namespace Orvane.Workbench.RealProgram;

/// <param name="Place">The control's pixels in the picture, from the top left.</param>
internal sealed record RehearsedClick(string Name, Rect Place, Texture Picture)
{
    /// <summary>The share of pixels that must agree. The rest allows for a pulsing button and a living background.</summary>
    const float Likeness = 0.75f;
    const int ColorTolerance = 30;

    /// <summary>The step of the search within the slack, in pixels: a look a pixel off still passes for itself.</summary>
    const int SlackStep = 2;

    static readonly TimeSpan GlanceInterval = TimeSpan.FromMilliseconds(100);

    /// <summary>Notches of the wheel, downwards, turned over the place in place of a click.</summary>
    public int Notches { get; init; }

    /// <summary>The part of the picture by which the control is known, if more than its own pixels.</summary>
    public Rect? Seen { get; init; }

    /// <summary>A sign of what the game is doing, which a player looks at and does not click.</summary>
    public bool IsOnlySeen { get; init; }

    /// <summary>How far up or down the control may stand from where it was rehearsed, in pixels.</summary>
    public int Slack { get; init; }

    /// <summary>
    /// Waits until the display has shown the control as it was rehearsed for as long as a player aims, and clicks it.
    /// </summary>
    /// <param name="game">The program that shows it, whose log is kept with the last picture if it never does.</param>
    public void PerformOn(VirtualScreen screen, GameProcess game)
    {
        var (waited, sighting) = (Stopwatch.StartNew(), new Sighting());
        while (true)
        {
            var shot = screen.Screenshot();
            var shift = FindIn(shot);
            if (sighting.IsSteadyOn(shift is null ? null : this))
            {
                Perform(screen, shift.GetValueOrDefault());
                screen.PointAside();
                return;
            }
            if (waited.Elapsed > GameProcess.Patience || game.HasExited)
                throw new TimeoutException($"\"{Name}\" never appeared in the window. {Keep(shot, game)}");
            Thread.Sleep(GlanceInterval);
        }
    }

    /// <summary>Keeps what the window last showed, the rehearsed picture and the game's log where they outlast the test.</summary>
    /// <returns>Where, in words.</returns>
    string Keep(Texture shot, GameProcess game)
    {
        var kept = Directory.CreateTempSubdirectory("orvane-unseen").FullName;
        File.WriteAllBytes(Path.Combine(kept, "shown.png"), Png.Encode(shot));
        File.WriteAllBytes(Path.Combine(kept, "rehearsed.png"), Png.Encode(Picture));
        File.WriteAllLines(Path.Combine(kept, "log.txt"), game.Log);
        return $"What it showed instead, what was rehearsed and what the game logged are in {kept}.";
    }

    /// <summary>Clicks the control, or turns the wheel, at once.</summary>
    /// <param name="shift">How far down from its rehearsed place the control stands now.</param>
    public void Perform(VirtualScreen screen, int shift = 0)
    {
        var point = Place.Center + new Vector2(0, shift);
        if (Notches == 0)
            screen.Click(point);
        else
            screen.Turn(point, Notches);
    }

    public bool IsShownIn(Texture shot) => FindIn(shot) is not null;

    /// <returns>How far down from its rehearsed place the control stands in the picture, nearest first, if it does.</returns>
    public int? FindIn(Texture shot)
    {
        for (var distance = 0; distance <= Slack; distance += SlackStep)
        {
            if (IsAlike(shot, distance))
                return distance;
            if (distance > 0 && IsAlike(shot, -distance))
                return -distance;
        }
        return null;
    }

    bool IsAlike(Texture shot, int shift)
    {
        var seen = Seen ?? Place;
        if (seen.Min.Y + shift < 0 || seen.Max.Y + shift > shot.Height)
            return false;
        var (alike, all) = (0, 0);
        for (var y = (int)seen.Min.Y; y < seen.Max.Y; y++)
        for (var x = (int)seen.Min.X; x < seen.Max.X; x++, all++)
        {
            var (a, b) = (shot[x, y + shift], Picture[x, y]);
            alike += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < ColorTolerance ? 1 : 0;
        }
        return alike >= all * Likeness;
    }
}
