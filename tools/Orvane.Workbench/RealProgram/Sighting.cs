using System.Diagnostics;

namespace Orvane.Workbench.RealProgram;

/// <summary>How long the control that a player is about to click has been in sight, glance after glance.</summary>
internal sealed class Sighting
{
    /// <summary>
    /// How long a control must have been in sight before it is clicked. A player aims at what has just sprung up, and
    /// the game takes no press on a popup for its first quarter of a second of game time. A frame counts for a tenth of
    /// a second at most, however long it takes, so on a loaded machine that quarter lasts three frames, and a click is
    /// taken only if it comes more than a frame after the control came into sight: frames of over half a second come
    /// there as a popup arrives.
    /// </summary>
    public static readonly TimeSpan Aim = TimeSpan.FromSeconds(1);

    readonly Stopwatch _since = new();
    RehearsedClick? _control;

    /// <summary>Notes the control that this glance shows, if any.</summary>
    /// <returns>Whether it has been in sight at every glance for long enough to be clicked.</returns>
    public bool IsSteadyOn(RehearsedClick? control)
    {
        if (!ReferenceEquals(control, _control))
        {
            _control = control;
            _since.Restart();
        }
        return control is not null && _since.Elapsed >= Aim;
    }
}
