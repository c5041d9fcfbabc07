namespace Orvane.Data;

/// <summary>The lines and timings that the comic falls back on when there is no meme.</summary>
public sealed class MemeReadout
{
    public MemeReadoutData memeReadoutData = new(
        new("Hear me!", 1.5f, MemeCasing.Uppercase),
        new("The crown is not too big. The world is too small.", 3, MemeCasing.Normal),
        new("Now try to keep up!", 3, MemeCasing.Uppercase)
    );

    /// <summary>Whether Vorgath turns to the reader, this many seconds into the first panel.</summary>
    public bool faceToCam;
    public float faceCamWait = 0.5f;

    /// <summary>The steps a second in which the comic's puppets move.</summary>
    public float animationPlaybackFps = 15;

    /// <summary>Triggers of the speaker's animator: back to idling once the comic is over, and off to the run.</summary>
    public string idleTriggerName = "Idle";
    public string runAwayTriggerName = "RunForward";

    /// <summary>Two moments of the first panel, in seconds from its start, at which its camera punches in.</summary>
    public bool camZoomPunchA;
    public float camZoomPunchAWait = 2;
    public bool camZoomPunchB;
    public float camZoomPunchBWait = 4;

    public sealed record MemeReadoutData(MemeLine start, MemeLine middle, MemeLine end);

    public sealed record MemeLine(string text, float duration, MemeCasing casing);
}
