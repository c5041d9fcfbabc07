namespace Orvane.Data;

public static class FeatureFlagTypesExtensions
{
    static readonly Dictionary<FeatureFlagTypes, string> Ids = Enum.GetValues<FeatureFlagTypes>()
        .ToDictionary(feature => feature, feature => feature.ToString().ToLowerInvariant());

    /// <summary>The id under which live operations know the feature.</summary>
    public static string ToLower(this FeatureFlagTypes feature) => Ids[feature];
}
