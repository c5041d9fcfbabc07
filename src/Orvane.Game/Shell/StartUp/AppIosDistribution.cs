namespace Orvane.Managers;

/// <summary>How a build reached an iOS device.</summary>
public enum AppIosDistribution
{
    None = 0,
    TestFlight = 1,
    AppStore = 2,
}
