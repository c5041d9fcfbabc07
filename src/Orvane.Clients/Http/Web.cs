using System.Diagnostics.CodeAnalysis;

namespace Orvane.Clients.Http;

/// <summary>
/// Every HTTP request of the game. Each runs off the main loop, has a time-out, and fails with a
/// <see cref="WebRequestException"/>. Plain http goes to this machine only.
/// </summary>
public static class Web
{
    const int DownloadBufferSize = 64 * 1024;

    static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);
    static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(3);
    static readonly HttpMessageInvoker Network = new(new SocketsHttpHandler { UseCookies = false });

    /// <summary>The machine's proxy could not reach its loopback, and would be shown the login in the clear.</summary>
    static readonly HttpMessageInvoker Loopback = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });

    static Web() => StaticState.OnReset(() => (Timeout, Interceptor) = (DefaultTimeout, null));

    /// <summary>Stands between the game and the network. It runs off the main loop.</summary>
    public delegate Task<HttpResponseMessage> RequestInterceptor(
        HttpRequestMessage request,
        Func<Task<HttpResponseMessage>> send,
        CancellationToken cancel
    );

    /// <summary>How long a request may take. A download may take longer, as long as data keeps arriving.</summary>
    public static TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>Lets tests and tools watch, delay or break requests.</summary>
    public static RequestInterceptor? Interceptor { get; set; }

    public static Task<string> GetTextAsync(string url, CancellationToken cancel = default) =>
        SendAsync(new HttpRequestMessage(HttpMethod.Get, url), cancel);

    public static Task<byte[]> GetBytesAsync(string url, CancellationToken cancel = default) =>
        Exchange(
            new HttpRequestMessage(HttpMethod.Get, url),
            (content, limit) => content.ReadAsByteArrayAsync(limit.Token),
            cancel
        );

    /// <summary>Sends the request, which it then disposes, and gives the answer's text.</summary>
    public static Task<string> SendAsync(HttpRequestMessage request, CancellationToken cancel = default) =>
        Exchange(request, (content, limit) => content.ReadAsStringAsync(limit.Token), cancel);

    /// <summary>Sends the request, which it then disposes, and gives the answer's bytes, for the caller to give back.</summary>
    public static Task<PooledAnswer> SendForBytesAsync(
        HttpRequestMessage request,
        CancellationToken cancel = default
    ) => Exchange(request, (content, limit) => PooledAnswer.ReadAsync(content, limit.Token), cancel);

    /// <summary>
    /// Writes the answer straight to disk, through <see cref="AtomicFile"/>: a download that fails, or that the check
    /// refuses, leaves the earlier file and no part of itself.
    /// </summary>
    /// <param name="check">Throws when the whole download, at the path it is given, must not be used.</param>
    public static Task DownloadFileAsync(
        string url,
        string path,
        DownloadProgress? progress = null,
        Action<string>? check = null,
        CancellationToken cancel = default
    ) =>
        Exchange(
            new HttpRequestMessage(HttpMethod.Get, url),
            async (content, limit) =>
            {
                await AtomicFile.WriteAsync(path, file => CopyAsync(content, file, progress, limit), check);
                return path;
            },
            cancel
        );

    /// <summary>Whether the address answers with success, and soon. Never fails.</summary>
    public static async Task<bool> IsReachableAsync(string url)
    {
        using var patience = new CancellationTokenSource(ProbeTimeout);
        try
        {
            await GetTextAsync(url, patience.Token);
            return true;
        }
        catch (Exception failure) when (failure is WebRequestException or OperationCanceledException)
        {
            return false;
        }
    }

    static async Task CopyAsync(
        HttpContent content,
        Stream target,
        DownloadProgress? progress,
        CancellationTokenSource limit
    )
    {
        await using var source = await content.ReadAsStreamAsync(limit.Token);
        var buffer = new byte[DownloadBufferSize];
        var received = 0L;
        while (await source.ReadAsync(buffer, limit.Token) is > 0 and var count)
        {
            limit.CancelAfter(Timeout);
            await target.WriteAsync(buffer.AsMemory(0, count), limit.Token);
            progress?.Report(received += count, content.Headers.ContentLength ?? 0);
        }
    }

    static Task<T> Exchange<T>(
        HttpRequestMessage request,
        Func<HttpContent, CancellationTokenSource, Task<T>> read,
        CancellationToken cancel
    )
    {
        var (timeout, interceptor) = (Timeout, Interceptor);
        return MainLoop.Offload(async () =>
        {
            using var sent = request;
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            limit.CancelAfter(timeout);
            var target = Describe(request.RequestUri);
            try
            {
                using var answer = await (interceptor?.Invoke(request, Send, limit.Token) ?? Send());
                if (answer.IsSuccessStatusCode)
                    return await read(answer.Content, limit);
                var status = (int)answer.StatusCode;
                var body = await answer.Content.ReadAsStringAsync(limit.Token);
                throw new WebRequestException(status, $"{target} answered {status} {answer.ReasonPhrase}.", body);
            }
            catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
            {
                throw new WebRequestException(0, $"{target} did not answer in time.");
            }
            catch (Exception failure) when (failure is HttpRequestException or HttpIOException)
            {
                throw new WebRequestException(0, $"{target} cannot be reached: {failure.Message}", cause: failure);
            }

            Task<HttpResponseMessage> Send() =>
                IsAllowed(request.RequestUri)
                    ? (request.RequestUri.IsLoopback ? Loopback : Network).SendAsync(request, limit.Token)
                    : throw new WebRequestException(0, $"{target} is neither https nor on this machine.");
        });
    }

    static bool IsAllowed([NotNullWhen(true)] Uri? address) =>
        address is { IsAbsoluteUri: true }
        && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    /// <summary>Leaves out the query, which may hold a signature.</summary>
    static string Describe(Uri? address) =>
        address is { IsAbsoluteUri: true } ? address.GetLeftPart(UriPartial.Path) : "An incomplete address";
}
