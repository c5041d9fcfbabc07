using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orvane.Server;

/// <summary>
/// The achievement behind each limited bundle that live operations offer. It pays nothing itself, since the purchase
/// grants the goods: the game counts one for the bundle's activation and one for each purchase, and claims it once the
/// purchase limit is reached, which ends the offer.
/// </summary>
static class LimitedBundles
{
    public const string Flag = "LimitedBundles-v2";
    public const string Category = "limited_bundle";

    /// <summary>The bundles that are on offer now: active, begun before this second and not yet over.</summary>
    public static IEnumerable<(Goal Goal, Bundle Bundle)> Running(Call call) =>
        Offered(call)
            .Where(offered =>
                offered.Bundle is var bundle
                && bundle.Active
                && bundle.StartDate < call.Now
                && (bundle.EndDate <= 0 || call.Now < bundle.EndDate)
            );

    public static Achievement Describe(Call call, Goal goal, Bundle bundle)
    {
        var described = goal.Describe(
            call,
            AchievementBook.Active(call) with
            {
                StartTimeSec = bundle.StartDate,
                EndTimeSec = Math.Max(bundle.EndDate, 0),
                ExpireTimeSec = Math.Max(bundle.EndDate, 0),
            }
        );
        return described with { TotalClaimTimeSec = described.ClaimTimeSec };
    }

    /// <summary>
    /// A bundle's window comes round again as soon as it ends, for as long as the bundle stays in the flag: a window
    /// that is over is moved on by whole lengths to the one that holds the present, so that the offer stays short and
    /// comes back fresh, with an achievement of its own. A window without an end, and a text that is not a flag of
    /// bundles, are left as they are.
    /// </summary>
    public static string Rolled(string text, long now)
    {
        JObject flag;
        try
        {
            flag = JObject.Parse(text);
        }
        catch (JsonException)
        {
            return text;
        }
        if (flag["limitedBundles"] is not JArray bundles)
            return text;
        var changed = false;
        foreach (var bundle in bundles.OfType<JObject>())
        {
            if (
                bundle["StartDate"] is not { Type: JTokenType.Integer } startToken
                || bundle["EndDate"] is not { Type: JTokenType.Integer } endToken
            )
                continue;
            var (start, end) = ((long)startToken, (long)endToken);
            if (start <= 0 || end <= start || now < end)
                continue;
            var shift = (now - start) / (end - start) * (end - start);
            (bundle["StartDate"], bundle["EndDate"]) = (start + shift, end + shift);
            changed = true;
        }
        return changed ? flag.ToString(Formatting.None) : text;
    }

    /// <summary>The flag is read once for each text that it takes, not at every reading of the achievements.</summary>
    static readonly KeptFor<string, (Goal Goal, Bundle Bundle)[]> Read = new(
        (_, text) =>
            [
                .. Parsed(text)
                    .Select(bundle =>
                        (new Goal(bundle.AchievementId, Category, bundle.PurchaseLimit + 1L, new Reward()), bundle)
                    ),
            ]
    );

    // The flag in force, as the game reads it, so that both offer the same bundles.
    static (Goal Goal, Bundle Bundle)[] Offered(Call call) =>
        FlagsInForce.Text(call, Flag) is { Length: > 0 } text ? Read.Get(call.Catalog, text) : [];

    static List<Bundle> Parsed(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<BundleFlag>(text)?.LimitedBundles ?? [];
        }
        catch (JsonException)
        {
            // The game reports a flag that it cannot read; the server offers nothing from it.
            return [];
        }
    }

    sealed record BundleFlag(List<Bundle>? LimitedBundles);

    /// <summary>The members of a bundle of the flag that the server needs. Times are Unix seconds.</summary>
    public sealed record Bundle(string Id, long StartDate, long EndDate, int PurchaseLimit, bool Active)
    {
        public string AchievementId => $"{Id}_{StartDate}_{EndDate}";
    }
}
