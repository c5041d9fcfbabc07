/*
 * Logs attribution reports to a local file and passes opening links to a handler. Reports go
 * through Write, which needs Start to have been called and tracking to be allowed. Links take a
 * separate path that checks neither: Open stores one, and it is delivered as soon as both a link
 * and a handler are present.
 */
using System.Web;

namespace Orvane.Clients.Measurement;

/// <summary>Attribution that goes no further than a file, and writes nothing unless tracking is allowed.</summary>
public sealed class LocalAttribution : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    readonly EventLog _log = new(FileName);
    readonly Dictionary<string, string> _globals = [];
    ResolvedLink? _unhandledLink;
    bool _tracksUninstalls;

    public bool IsStarted { get; private set; }
    public AttributionPrivacy Privacy { get; set; } = new();
    public string? UserId { get; set; }

    public Action<ResolvedLink?>? LinkHandler
    {
        get;
        set
        {
            field = value;
            // Delivers a link that was opened before the handler was set, within the assignment
            // itself.
            HandLinkOver();
        }
    }

    /// <summary>Takes the link that the program was started with.</summary>
    public void Open(Uri link)
    {
        // The value is URL-decoded, so "?passthrough=a%20b" gives "a b"; without the parameter it
        // is empty.
        var passthrough = HttpUtility.ParseQueryString(link.Query)["passthrough"] ?? "";
        // Only one link is kept, so a second one opened before a handler exists replaces the
        // first.
        _unhandledLink = new ResolvedLink(link.AbsoluteUri, passthrough, IsDeferred: false);
        HandLinkOver();
    }

    public void Start()
    {
        IsStarted = true;
        // IsStarted must be set first, or Write would drop this entry. It records uninstall
        // tracking only if TrackUninstalls was called earlier.
        Write("start", new { privacy = Privacy, tracksUninstalls = _tracksUninstalls });
    }

    public void SetGlobalProperty(string name, string value) => _globals[name] = value;

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> arguments) => Write(name, arguments);

    public void ReportAdRevenue(string platform, string currency, double amount) =>
        Write(
            "ad_revenue",
            new
            {
                platform,
                currency,
                amount,
            }
        );

    public void TrackUninstalls(string pushToken) => _tracksUninstalls = true;

    /// <summary>
    /// Reports made too early or without permission are dropped, not queued.
    /// </summary>
    void Write(string name, object arguments)
    {
        if (IsStarted && Privacy.IsTrackingAllowed)
            _log.Append(
                name,
                new
                {
                    user = UserId,
                    globals = _globals,
                    arguments,
                }
            );
    }

    void HandLinkOver()
    {
        if (LinkHandler is null || _unhandledLink is not { } link)
            return;
        // Cleared before the call, so a handler that assigns LinkHandler again does not receive
        // the same link twice.
        _unhandledLink = null;
        LinkHandler(link);
    }
}
