using Orvane.Audio;

namespace Orvane.Content.Run;

/// <summary>Sounds each coin of a trail a step higher than the last, up a scale that fits the music.</summary>
sealed class CoinChime(PlayAudioSfx note) : Component
{
    /// <summary>A longer wait for the next coin ends the trail.</summary>
    const float TrailGap = 0.6f;

    /// <summary>Coins that come faster share a note, or a magnet would take every channel.</summary>
    const float ShortestGap = 0.045f;

    /// <summary>A long trail goes round this many notes at the top.</summary>
    const int TopNotes = 4;

    static readonly int[] Semitones = [0, 3, 5, 7, 10, 12, 15, 17, 19];

    float _sinceLast = float.PositiveInfinity;
    int _step;

    public void Ring()
    {
        if (_sinceLast < ShortestGap)
            return;
        _step = _sinceLast > TrailGap ? 0 : _step + 1;
        if (_step == Semitones.Length)
            _step -= TopNotes;
        _sinceLast = 0;
        note._pitch = MathF.Pow(2, Semitones[_step] / 12f);
        note.PlaySfx();
    }

    protected override void OnFrame() => _sinceLast += GameTime.Delta;
}
