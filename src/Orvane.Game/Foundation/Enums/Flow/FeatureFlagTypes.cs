namespace Orvane.Data;

/// <summary>Client features that live operations switch on and off. A feature's id is its name in lower case.</summary>
public enum FeatureFlagTypes
{
    None = 0,
    Store = 1,
    Localization = 2,
    Booster = 3,
    Consent = 4,
    Interstitials = 5,
    Passive_Event = 6,
    Active_Event = 7,
    Reward_Runway = 8,
    Download_Size_Popup = 9,
    Limited_Bundles = 10,
    Logs_On_QA_Prod_build = 11,
    Solo_High_Score = 12,
    Run_Again = 13,
    Run_Again_Reward = 14,
    Rate_The_App = 15,
}
