using Orvane.Engine.Audio;

namespace Orvane.Content.Kit;

/// <summary>An entry of the sound catalogue: one or more takes, and the way they are played.</summary>
public sealed record Sound(SoundKind Kind, params AudioClip[] Takes);

public enum SoundKind
{
    /// <summary>Played at a slightly different pitch each time.</summary>
    Effect,

    /// <summary>Played as written, to stay in tune with the music.</summary>
    Jingle,
    Voice,
    Loop,
}
