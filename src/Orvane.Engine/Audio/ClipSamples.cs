using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Orvane.Engine.Audio;

/// <summary>
/// A clip's samples as its voices read them: held whole, or, for a long clip kept on disk, left there and read a block
/// at a time as it plays. The two marches held 12.7 MB for the whole of a launch.
/// </summary>
internal sealed class ClipSamples
{
    /// <summary>About a third of a second: a voice reads one block a few times a second, each a single read.</summary>
    internal const int BlockLength = 1 << 14;

    readonly short[]? _held;
    readonly SafeFileHandle? _recording;

    public ClipSamples(short[] held) => (_held, Length) = (held, held.Length);

    /// <summary>The recording's samples begin at its start; it stays open for as long as the clip may play.</summary>
    public ClipSamples(SafeFileHandle recording, int length) => (_recording, Length) = (recording, length);

    public int Length { get; }

    public bool IsStreamed => _recording is not null;

    /// <summary>The samples held, or a block for a voice to read them into.</summary>
    public short[] Held => _held ?? new short[BlockLength];

    /// <summary>
    /// Fills <paramref name="block"/> with the samples from <paramref name="start"/> on; past the end, or where the file
    /// has since been cut short, with silence. Safe on any thread.
    /// </summary>
    public void Read(short[] block, int start)
    {
        var read = 0;
        try
        {
            read = ReadAt(
                (long)start * sizeof(short),
                MemoryMarshal.AsBytes(block.AsSpan(0, Math.Clamp(Length - start, 0, block.Length)))
            );
        }
        catch (IOException)
        {
            // Heard as silence; the next launch makes the clip again if its recording is damaged.
        }
        MemoryMarshal.AsBytes(block.AsSpan())[read..].Clear();
    }

    /// <summary>All of them, for a caller that wants the samples themselves rather than to play them.</summary>
    public short[] ToArray()
    {
        if (_held is { } held)
            return held;
        var all = new short[Length];
        ReadAt(0, MemoryMarshal.AsBytes(all.AsSpan()));
        return all;
    }

    int ReadAt(long offset, Span<byte> into)
    {
        var read = 0;
        while (read < into.Length && RandomAccess.Read(_recording!, into[read..], offset + read) is > 0 and var more)
            read += more;
        return read;
    }
}
