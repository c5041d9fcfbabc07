namespace Orvane.Data;

/// <summary>The kind of run being played.</summary>
public enum RunType
{
    Normal = 0,
    MemeRun = 1,
    VillainRun = 2,
}
