/*
 * Tests how the client reads the server's health document, applies endpoint overrides from it,
 * signs content addresses and downloads files. xUnit builds the class anew for each test, so each
 * test runs against its own booted driver, which Dispose ends. Tests feed in health documents
 * through Read, which sets the network's answer before asking for it, and replace download traffic
 * through Web.Interceptor. Results are checked in the returned objects, in the static Info values
 * that a read document changes, and in the files left on disk.
 */
using Orvane.Clients.Http;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Payload;
using Orvane.Protocol;

namespace Orvane.Game.Tests.Backend;

public sealed class ContentNetworkTests : IDisposable
{
    readonly GameDriver _game = BackendOnly.Boot();

    static string MemesAddress => $"{Info.ContentOrigin}/Addressables/Android/v{Info.Version}/memes-1.json";

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_servers_health_document_is_read_through_a_signed_address_and_only_once()
    {
        // The first call fetches the document and keeps it. The second must hand back the same
        // object, which is why the references are compared and the request count has to stay at 1.
        var health = _game.Await(Info.DoHealthCheck);

        Assert.True(health is { IsSupported: true, IsMaintenanceScheduled: false });
        Assert.Same(health, _game.Await(Info.DoHealthCheck));
        Assert.Equal(1, _game.CountRequests("healthcheck"));
    }

    [Fact]
    public void A_document_that_cannot_be_read_is_not_kept_and_versions_compare_as_numbers()
    {
        // Each text fails at a different depth: no JSON at all, a JSON null, a missing list, a
        // version that is no number, a null entry in the list, and an end time past 253402300799,
        // the last second that DateTimeOffset can hold.
        string[] unreadable =
        [
            "not json",
            "null",
            """{"min_version":"1.0"}""",
            """{"min_version":"one","maintenances":[]}""",
            """{"min_version":"1.0","maintenances":[null]}""",
            """{"min_version":"1.0","maintenances":[{"end_time_sec":999999999999999}]}""",
        ];
        Assert.All(unreadable, text => Assert.Null(Read(text)));
        // Checked after all the failures, because a half-read document kept here would be served
        // to later callers as if it were good.
        Assert.Null(Info.HealthCheckResponse);

        Assert.True(Read($$"""{"min_version":"{{Info.Version}}","maintenances":[]}""")!.IsSupported);
        // With ".0" added, the minimum ranks above the running version, so the client is too old.
        // The document also claims IsSupported itself, and that claim must not replace the
        // computed answer.
        Assert.False(
            Read($$"""{"min_version":"{{Info.Version}}.0","maintenances":[],"IsSupported":true}""")!.IsSupported
        );
    }

    [Fact]
    public void A_running_window_wins_over_an_announced_one_and_both_ends_belong_to_it()
    {
        // The start is taken from the driver's clock before the stopped one replaces it, so the
        // windows lie at a plausible present time.
        var start = _game.Clock.GetUtcNow().ToUnixTimeSeconds();
        var clock = new StoppedClock();
        GameTime.Clock = clock;
        var document = Wire.Write(
            new
            {
                min_version = "0.1",
                maintenances = new[]
                {
                    new
                    {
                        // The later window is listed first, so a reader that simply took the first
                        // entry would fail at second 50.
                        Id = "late",
                        banner_show_time_sec = start + 110,
                        start_time_sec = start + 300,
                        end_time_sec = start + 400,
                    },
                    new
                    {
                        Id = "early",
                        banner_show_time_sec = start + 50,
                        start_time_sec = start + 100,
                        end_time_sec = start + 200,
                    },
                },
            }
        );
        (int Second, string Expected)[] cases =
        [
            (49, ""),
            (50, "early announced"),
            (100, "early running"),
            (200, "early running"),
            (201, "late announced"),
            (401, ""),
        ];

        // Second 200 is the telling case: the late window's banner has been due since 110, but the
        // early window still runs through its last second and wins. At 201 it is over and the late
        // one is announced. By 401 both have ended, the last one at 400, and no window is left.
        foreach (var (second, expected) in cases)
        {
            // The clock has to be set before the document is read and judged, as each case depends
            // on the exact second.
            clock.Now = DateTimeOffset.FromUnixTimeSeconds(start + second);
            var health = Read(document)!;
            var state =
                (health.IsCurrentlyInMaintenance ? " running" : "") + (health.NotifyMaintenance ? " announced" : "");
            // A null Id joined to an empty state gives "", the expected text when no window
            // applies. Had both flags been set, both words would appear, so the comparison also
            // proves that they exclude each other.
            Assert.Equal(expected, health.Maintenance?.Id + state);
        }
    }

    [Fact]
    public void Endpoints_are_overridden_one_by_one_and_only_for_the_listed_versions()
    {
        // The values are taken before any override, to have something to compare with once the
        // document has changed Info.
        var (host, key) = (Info.SatoriURL, Info.SatoriAPI);

        Override(true, "0.0.1");
        Assert.Equal(host, Info.SatoriURL);
        Override(false, Info.Version);
        Assert.Equal(host, Info.SatoriURL);
        Override(true, Info.Version);
        // Only the host changes. The empty satori_api keeps the old key, and NakamaURL, which the
        // document does not mention, still equals the host that both services began with.
        Assert.Equal(("elsewhere.test", key, host), (Info.SatoriURL, Info.SatoriAPI, Info.NakamaURL));

        // The returned document is ignored: what matters is the side effect of reading it, which
        // is that Info takes over the endpoints.
        void Override(bool isOn, string version) =>
            Read(
                Wire.Write(
                    new
                    {
                        min_version = "0.1",
                        maintenances = Array.Empty<object>(),
                        OverrideHeroic = new
                        {
                            @override = isOn,
                            override_versions = new[] { version },
                            satori_url = "elsewhere.test",
                            satori_api = "",
                        },
                    }
                )
            );
    }

    [Fact]
    public void Remote_content_needs_the_servers_signature_which_is_added_once_and_never_shown()
    {
        var file = Path.Combine(_game.DataFolder, "memes.json");
        // A made-up signature is refused by the server. The exception text must not repeat the
        // query, since such texts end up in logs, and no file may appear at the target path.
        var refusal = Assert.Throws<WebRequestException>(() =>
            _game.Await(() => Web.DownloadFileAsync(MemesAddress + "?Signature=guess", file))
        );
        Assert.DoesNotContain("guess", refusal.ToString());
        Assert.False(File.Exists(file));

        // Transform signs with what this cache holds, so the signature must be fetched and set
        // before the address is transformed.
        SignedCdnUrlCache.Set(_game.Await(_game.Nakama.GetSignedURL));
        var signed = AddressablesSignedUrlTransform.Transform(MemesAddress);
        var progress = new DownloadProgress();
        _game.Await(() => Web.DownloadFileAsync(signed, file, progress));

        Assert.Equal((new FileInfo(file).Length, 1), (progress.ReceivedBytes, progress.Fraction));
        // Signing twice must change nothing, or a repeated call would append a second signature. A
        // path that is no web address also comes back as it was.
        Assert.Equal(signed, AddressablesSignedUrlTransform.Transform(signed));
        Assert.Equal("local/file", AddressablesSignedUrlTransform.Transform("local/file"));
        // The address already has a query, so the signature is joined with "&"; a second "?" would
        // spoil it.
        Assert.StartsWith("http://a/b?c&", AddressablesSignedUrlTransform.Transform("http://a/b?c"));
    }

    [Fact]
    public void A_download_that_breaks_off_or_is_refused_leaves_the_earlier_file_and_no_part_of_itself()
    {
        var kept = Path.Combine(_game.DataFolder, "memes.json");
        var cdnFile = Path.Combine(GameManager.GetCdnLocalFilesDirectory(), "memes-1.json");
        const string Whole = """{"Content":[]}""";
        var breaksOff = true;
        // The interceptor never calls its send argument, so it alone supplies the body. It reads
        // breaksOff at each request, which lets the test switch to whole answers later without
        // replacing it.
        Web.Interceptor = (_, _, _) =>
        {
            var body = System.Text.Encoding.UTF8.GetBytes(Whole);
            var stream = breaksOff ? new BreaksOff(body) : new MemoryStream(body);
            return Task.FromResult(new HttpResponseMessage { Content = new StreamContent(stream) });
        };
        (string Path, Func<Task> Download, Type Failure)[] cases =
        [
            (kept, () => Web.DownloadFileAsync(MemesAddress, kept), typeof(WebRequestException)),
            (
                cdnFile,
                () => GameManager.DownloadFileAsync(MemesAddress, "memes-1.json", null, default),
                typeof(IOException)
            ),
        ];

        // Both ways of downloading run against a file that already exists. IsType wants the exact
        // type, so GameManager has to raise a plain IOException, not the HttpIOException that the
        // stream throws.
        foreach (var (path, download, failure) in cases)
        {
            AtomicFile.Write(path, "earlier");
            Assert.IsType(failure, Record.Exception(() => _game.Await(download)));
            Assert.Equal(("earlier", false), Found(path));
        }

        breaksOff = false;
        // Here the body arrives whole and the check rejects it. The check's own exception must
        // come out unwrapped, and the earlier file must survive, so the check has to run before
        // the new file takes its place.
        var refusal = Record.Exception(() =>
            _game.Await(() => Web.DownloadFileAsync(MemesAddress, kept, check: _ => throw new InvalidDataException()))
        );
        Assert.IsType<InvalidDataException>(refusal);
        Assert.Equal(("earlier", false), Found(kept));
        _game.Await(() => Web.DownloadFileAsync(MemesAddress, kept));
        Assert.Equal((Whole, false), Found(kept));

        // The download is collected in a ".tmp" file beside the target; one left behind would show
        // as HasPart.
        static (string Text, bool HasPart) Found(string path) => (File.ReadAllText(path), File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_request_times_out_and_plain_http_stays_on_this_machine()
    {
        // This comes before the interceptor is set, so the refusal rests on the address alone.
        Assert.Contains("neither https", Failure("http://elsewhere.test/").Message);

        Web.Timeout = TimeSpan.FromMilliseconds(20);
        Web.Interceptor = async (_, send, cancel) =>
        {
            // The wait ends only by cancellation, so the 20 millisecond timeout decides the
            // outcome and send is never reached.
            await Task.Delay(Timeout.Infinite, cancel);
            return await send();
        };
        Assert.Contains("in time", Failure(Info.StoreURL).Message);

        WebRequestException Failure(string address) =>
            Assert.Throws<WebRequestException>(() => _game.Await(() => Web.GetTextAsync(address)));
    }

    /// <summary>
    /// Gives null for a document that cannot be read. It asks HealthCheck directly and not through
    /// Info.DoHealthCheck, which would return the document it already holds.
    /// </summary>
    HealthCheck? Read(string document)
    {
        _game.Network.Answer("healthcheck", document);
        return _game.Await(HealthCheck.GetHealthCheckAsync);
    }

    /// <summary>Gives the start of an answer, and then fails as a connection does that closes too early.</summary>
    sealed class BreaksOff(byte[] start) : MemoryStream(start)
    {
        /// <summary>
        /// A plain MemoryStream returns 0 at its end, which a reader takes for a complete body.
        /// Throwing there instead makes the failure come after the first bytes have been received.
        /// </summary>
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default) =>
            Position < Length
                ? base.ReadAsync(buffer, cancel)
                : throw new HttpIOException(HttpRequestError.ResponseEnded);
    }

    /// <summary>The driver's own clock moves with every frame, and these cases turn on the exact second.</summary>
    sealed class StoppedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; }

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
