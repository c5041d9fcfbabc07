/*
 * Taps Play, pictures the comic before and after a tap on it, then waits for MemeTransition to
 * come and pictures the punch line.
 */
using Orvane.Data;

namespace Orvane.Workbench.Tour;

/// <summary>From Play to the starting line.</summary>
internal sealed class Comic : IRoute
{
    public void Play(Guide guide)
    {
        using var game = guide.Boot();
        game.Tap("Play");
        guide.Stop("comic-boast", after: 3);
        game.Tap("Comic");
        guide.Stop("comic-skip", after: 1.5f);
        game.WaitFor(GameStates.MemeTransition);
        guide.Stop("comic-punch-line", after: 1.2f);
    }
}
