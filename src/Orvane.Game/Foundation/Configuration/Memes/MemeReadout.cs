namespace Orvane.Data;

/// <summary>The lines and timings that the comic falls back on when there is no meme.</summary>
public sealed class MemeReadout
{
    public MemeReadoutData memeReadoutData = new(
        new("Hear me!", 1.5f, MemeCasing.Uppercase),
        new("The crown is not too big. The world is too small.", 3, MemeCasing.Normal),
        new("Now try to keep up!", 3, MemeCasing.Uppercase)
    );
    public float faceCamWait = 0.5f;

    public sealed record MemeReadoutData(MemeLine start, MemeLine middle, MemeLine end);

    public sealed record MemeLine(string text, float duration, MemeCasing casing);
}
