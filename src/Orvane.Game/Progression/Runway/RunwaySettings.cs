namespace Orvane.Data;

public sealed class RunwaySettings
{
    /// <summary>Only runs that start past this tutorial step have distance rewards.</summary>
    public int AfterFtueStep;
}
