using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Orvane.Engine.Audio;

/// <summary>
/// The samples of made sounds, kept on disk between launches: reading a clip back spares the making, which is most of
/// the garbage that start-up makes. A recipe is code, so a file is named after its clip and the <see cref="Edition"/>
/// of the code that made it, and sealed with a hash of both and of its samples: a file that is damaged, cut short or
/// made for another clip or edition is made again and written over. Like all that the game keeps, they are written
/// whole and only their owner can read them.
/// </summary>
public static class SoundRecordings
{
    const string Extension = ".pcm";
    const int SealLength = SHA256.HashSizeInBytes;

    /// <summary>None keeps nothing. Set it, and the edition, before any clip is made.</summary>
    public static string? Folder { get; set; }

    /// <summary>Names the code that the recipes were made with; what another edition kept is made again.</summary>
    public static string Edition { get; set; } = "";

    /// <summary>A clip longer than <paramref name="longestHeld"/> samples is played from its recording, once kept.</summary>
    internal static ClipSamples Of(string clip, Func<short[]> make, int longestHeld)
    {
        if (Folder is not { } folder)
            return new(make());
        var key = KeyOf(clip);
        var path = PathOf(folder, key);
        var read = Read(path, key);
        var samples = read ?? make();
        var isKept = read is not null || Keep(path, key, samples);
        return isKept && samples.Length > longestHeld && Open(path) is { } recording
            ? new(recording, samples.Length)
            : new(samples);
    }

    static SafeFileHandle? Open(string path)
    {
        try
        {
            return File.OpenHandle(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static short[]? Read(string path, byte[] key)
    {
        try
        {
            using var file = File.OpenHandle(path);
            var length = RandomAccess.GetLength(file) - SealLength;
            if (length < 0 || length % sizeof(short) != 0)
                return null;
            var samples = new short[length / sizeof(short)];
            var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
            Span<byte> seal = stackalloc byte[SealLength];
            return ReadAll(file, bytes, 0) && ReadAll(file, seal, length) && seal.SequenceEqual(SealOf(key, bytes))
                ? samples
                : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static bool ReadAll(SafeFileHandle file, Span<byte> into, long offset)
    {
        while (!into.IsEmpty)
        {
            var read = RandomAccess.Read(file, into, offset);
            if (read == 0)
                return false;
            into = into[read..];
            offset += read;
        }
        return true;
    }

    static bool Keep(string path, byte[] key, short[] samples)
    {
        var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
        var file = new byte[bytes.Length + SealLength];
        bytes.CopyTo(file);
        SealOf(key, bytes).CopyTo(file, bytes.Length);
        try
        {
            AtomicFile.Write(path, file);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Played all the same; the next launch makes it again.
            return false;
        }
    }

    internal static string PathOf(string folder, string clip) => PathOf(folder, KeyOf(clip));

    static string PathOf(string folder, byte[] key) =>
        Path.Combine(folder, Convert.ToHexStringLower(key, 0, 16) + Extension);

    static byte[] KeyOf(string clip) => SHA256.HashData(Encoding.UTF8.GetBytes($"{Edition}\n{clip}"));

    static byte[] SealOf(byte[] key, ReadOnlySpan<byte> samples)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(key);
        hash.AppendData(samples);
        return hash.GetHashAndReset();
    }
}
