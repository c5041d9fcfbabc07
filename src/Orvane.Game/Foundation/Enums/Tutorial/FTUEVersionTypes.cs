namespace Orvane.Data.Enums;

/// <summary>Which tutorial flow live operations select.</summary>
public enum FTUEVersionTypes
{
    Default = 0,
    CompleteFlow = 1,

    /// <summary>The first step forward completes the whole tutorial.</summary>
    OnlyFirstRun = 2,
}
