namespace Orvane.Data;

/// <summary>What the player can consent to. The names are the consent service's ids.</summary>
public enum DidomiPurposes
{
    analytics_tracking = 0,
    social = 1,
    advertising = 2,
}
