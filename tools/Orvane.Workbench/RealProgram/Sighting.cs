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

    /// <summary>
    /// How long a control may go unrecognised between glances and still count as in sight. A swaying button, such as
    /// the running event's, looks as rehearsed for only part of each sway, which lasts 0.9 s each way and longer on a
    /// loaded machine, so it would never be in sight at every glance for a whole aim.
    /// </summary>
    public static readonly TimeSpan Sway = TimeSpan.FromSeconds(3);

    readonly Stopwatch _since = new();
    readonly Stopwatch _lastSeen = new();
    RehearsedClick? _control;

    /// <summary>Notes the control that this glance shows, if any.</summary>
    /// <returns>
    /// Whether it shows now, and has been in sight for long enough to be clicked, never out of it for longer than a sway.
    /// </returns>
    public bool IsSteadyOn(RehearsedClick? control)
    {
        if (control is null)
        {
            if (_lastSeen.Elapsed > Sway)
                _control = null;
            return false;
        }
        if (!ReferenceEquals(control, _control) || _lastSeen.Elapsed > Sway)
        {
            _control = control;
            _since.Restart();
        }
        _lastSeen.Restart();
        return _since.Elapsed >= Aim;
    }
}
