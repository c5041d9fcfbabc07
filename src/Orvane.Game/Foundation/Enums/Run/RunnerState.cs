namespace Orvane.Data;

/// <summary>How the runner moves: on foot, or mounted as in Kessrin's hero run.</summary>
public enum RunnerState
{
    Normal = 0,
    Kessrin = 1,
}
