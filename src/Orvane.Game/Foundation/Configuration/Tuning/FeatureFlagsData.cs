namespace Orvane.Data;

/// <summary>The feature switches. Start-up replaces them with those of live operations.</summary>
public sealed class FeatureFlagsData
{
    public FeatureData[] Features = [];

    /// <summary>The first entry with the feature's id decides; a feature without an entry is off.</summary>
    public bool IsFeatureEnabled(FeatureFlagTypes feature)
    {
        var id = feature.ToLower();
        foreach (var entry in Features)
        {
            if (entry.FeatureId == id)
                return entry.IsEnabled;
        }
        return false;
    }

    public void SetFeatureEnabled(string id, bool value)
    {
        for (var i = 0; i < Features.Length; i++)
        {
            if (Features[i].FeatureId == id)
                Features[i].IsEnabled = value;
        }
    }
}
