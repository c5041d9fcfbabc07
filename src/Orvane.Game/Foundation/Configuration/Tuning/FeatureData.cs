namespace Orvane.Data;

/// <summary>One feature switch, as the flag "EnabledFeatures" lists it.</summary>
public record struct FeatureData(string FeatureId, bool IsEnabled);
