namespace Orvane.Engine.Audio;

/// <summary>Mixes the playing sources. With no device to pull the mix, sounds still start, last and end on time.</summary>
public sealed class AudioOutput : WorldSystem
{
    /// <summary>The level above which the mix is bent towards 1 instead of clipping.</summary>
    const float Knee = 0.8f;

    readonly List<Voice> _voices = [];
    readonly Lock _mixing = new();

    public static AudioOutput Current => World.System<AudioOutput>();

    /// <summary>Set by whoever calls <see cref="Mix"/>; that then moves the sounds on, in place of the frames.</summary>
    public bool HasDevice { get; set; }

    internal List<Transform> Listeners { get; } = [];

    Transform? Listener => Listeners.Count > 0 ? Listeners[^1] : null;

    /// <summary>Fills a buffer of left and right samples at <see cref="AudioClip.SampleRate"/>, on any thread.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (_mixing)
            foreach (var voice in _voices)
                voice.MixInto(stereo);

        foreach (ref var sample in stereo)
            if (Math.Abs(sample) - Knee is > 0 and var excess)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }

    internal void Start(Voice voice, ClipSamples samples)
    {
        lock (_mixing)
        {
            voice.Begin(samples);
            voice.Follow(Listener);
            if (!_voices.Contains(voice))
                _voices.Add(voice);
        }
    }

    protected internal override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Draw)
            return;
        lock (_mixing)
        {
            foreach (var voice in _voices)
            {
                voice.Follow(Listener);
                if (!HasDevice)
                    voice.Skip(GameTime.UnscaledDelta);
            }
            _voices.RemoveAll(static voice => voice.IsOver);
        }
    }
}
