/*
 * Fetches the health document, the downloads and the public pages, and checks which addresses the
 * server opens. Two kinds of signature are in play: Sign makes one for a single public address
 * with the public key, while IssuedQuery asks the server for a query that opens the whole download
 * folder. The tests alter, age or swap these and expect a refusal. Expiry is tested by moving the
 * server's own clock, never by waiting.
 */
using System.Text;

namespace Orvane.Server.Tests;

public sealed class ContentTests : IDisposable
{
    const string Health = "/public/healthcheck/healthcheck.json";
    const string Downloads = "/Addressables/Android/v1.0.0/";

    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task The_health_document_needs_a_good_unexpired_signature()
    {
        var signed = Sign(_server, Health);
        Assert.Contains("\"min_version\"", await _server.Send(signed).Ok());

        // In turn: no signature, a shortened one, an expiry pushed later, another file's name, and
        // a signature made with a different secret.
        string[] bad =
        [
            Health,
            signed[..^2],
            signed.Replace("Expires=", "Expires=9"),
            signed.Replace("healthcheck.json", "other.json"),
            Sign(_server, Health, secret: Convert.ToBase64String(new byte[16])),
        ];
        foreach (var address in bad)
            await _server.Send(address).Refused(ResponseCodes.PERMISSION_DENIED);

        // Sign gives one hour, so 61 minutes is just past the end.
        _server.Time.Advance(TimeSpan.FromMinutes(61));
        await _server.Send(signed).Refused(ResponseCodes.PERMISSION_DENIED);
    }

    [Fact]
    public async Task The_health_document_can_be_replaced()
    {
        // The document is set when the server is built, so this test needs its own, and Sign must
        // use that server's address, clock and secret.
        using var server = new TestServer(options => options with { HealthDocument = "{\"min_version\":\"9.9\"}" });
        Assert.Equal("{\"min_version\":\"9.9\"}", await server.Send(Sign(server, Health)).Ok());
    }

    [Fact]
    public async Task The_issued_query_opens_every_download_for_weeks()
    {
        var query = await IssuedQuery();
        _server.Time.Advance(TimeSpan.FromDays(21));
        Task<Answer> Download(string path) => _server.Send($"{Downloads}{path}?{query}");

        // The names of these files carry versions taken from the flags, so a flag without its
        // matching file fails here.
        await Download($"localization-{Catalog.Shipped.Flags["LocalizationCDNVersion"]}.json").Ok();
        await Download($"memes-{Catalog.Shipped.Flags["MemesCDNVersion"]}.json").Ok();
        var files = (await Download(Routes.Content.ManifestFile).As<ContentManifest>()).Labels.Values.SelectMany(
            label => label
        );
        Assert.NotEmpty(files);
        // The manifest's size is in bytes, so the text is measured as UTF-8; counting characters
        // would differ for anything outside ASCII.
        foreach (var file in files)
            Assert.Equal(file.Size, Encoding.UTF8.GetByteCount(await Download(file.Path).Ok()));

        // The 21 days have already passed, so adding the full life puts the clock well beyond the
        // expiry.
        _server.Time.Advance(ContentSigning.QueryLife);
        await Download(Routes.Content.ManifestFile).Refused(ResponseCodes.PERMISSION_DENIED);
        // A later expiry placed in front of the signed query must not bring it back to life.
        await _server
            .Send($"{Downloads}manifest.json?Expires=99999999999&{query}")
            .Refused(ResponseCodes.PERMISSION_DENIED);
    }

    [Fact]
    public async Task Neither_key_opens_the_others_folder()
    {
        var query = await IssuedQuery();
        // Everything before the signature is the text that gets signed, so it can be signed again
        // with the other key's secret.
        var unsigned = query[..query.IndexOf("&Signature=")];
        // The public key is tried on a download, directly and by way of the public folder, then as
        // signer of the issued query. Last, the download query is tried on the health document.
        string[] addresses =
        [
            Sign(_server, Downloads + "manifest.json"),
            Sign(_server, "/public/.." + Downloads + "manifest.json"),
            $"{Downloads}manifest.json?{unsigned}&Signature={UrlSignature.Of(unsigned, _server.Keys.PublicSigningSecret)}",
            $"{Health}?{query}",
        ];

        foreach (var address in addresses)
            await _server.Send(address).Refused(ResponseCodes.PERMISSION_DENIED);
    }

    [Theory]
    [InlineData("../../catalog/flags.json")]
    [InlineData("..%2F..%2Fcatalog%2Fflags.json")]
    [InlineData("%2E%2E/%2E%2E/catalog/flags.json")]
    [InlineData("..%5C..%5Ccatalog%5Cflags.json")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public async Task No_path_leaves_its_folder(string path)
    {
        await _server.Send(Routes.Pages.Root + path).Refused(ResponseCodes.NOT_FOUND);
        // The signature is valid for this very path, so the refusal comes from looking up the file
        // and is "not found", not "permission denied".
        await _server.Send(Sign(_server, Routes.Content.Public + path)).Refused(ResponseCodes.NOT_FOUND);
        await _server.Send($"{Downloads}{path}?{await IssuedQuery()}").Refused(ResponseCodes.NOT_FOUND);
    }

    [Fact]
    public async Task Every_linked_page_exists()
    {
        // Reads the links by reflection, so a page added to the routes is tested without a change
        // here. The root is left out because it is only a prefix.
        var links = typeof(Routes.Pages).GetFields().Select(field => (string)field.GetValue(null)!);
        foreach (var link in links.Except([Routes.Pages.Root]))
            Assert.Contains("<h1>", await _server.Send(link).Ok());
    }

    /// <summary>
    /// Drops the path's leading slash before joining, so the path must begin with one and the
    /// server's address must end with one.
    /// </summary>
    static string Sign(TestServer server, string path, string? secret = null) =>
        UrlSignature.Sign(
            server.Address + path[1..],
            server.Time.GetUtcNow().AddHours(1),
            ServiceKeys.PublicKeyName,
            secret ?? server.Keys.PublicSigningSecret
        );

    async Task<string> IssuedQuery() => await (await _server.NewPlayer()).Call(new GetSignedURL()).Ok();
}
