using System.Buffers;
using System.Text;

namespace Orvane.Clients.Http;

/// <summary>
/// The bytes of an answer, in a buffer borrowed from the shared pool: an answer that is read only to be found the same
/// as the one before then costs no text. Whoever holds it gives it back, once.
/// </summary>
public readonly struct PooledAnswer(byte[] buffer, int length)
{
    const int FirstBuffer = 16 * 1024;

    public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, length);

    public string Text => Encoding.UTF8.GetString(Bytes);

    public void Return() => ArrayPool<byte>.Shared.Return(buffer);

    internal static async Task<PooledAnswer> ReadAsync(HttpContent content, CancellationToken cancel)
    {
        await using var source = await content.ReadAsStreamAsync(cancel);
        var buffer = ArrayPool<byte>.Shared.Rent(
            (int)Math.Clamp(content.Headers.ContentLength + 1 ?? 0, FirstBuffer, int.MaxValue)
        );
        var length = 0;
        try
        {
            while (await source.ReadAsync(buffer.AsMemory(length), cancel) is > 0 and var count)
            {
                length += count;
                if (length < buffer.Length)
                    continue;
                var larger = ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
                buffer.AsSpan(0, length).CopyTo(larger);
                ArrayPool<byte>.Shared.Return(buffer);
                buffer = larger;
            }
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
        return new PooledAnswer(buffer, length);
    }
}
