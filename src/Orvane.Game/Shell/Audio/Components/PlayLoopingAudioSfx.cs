using Orvane.Engine.Audio;

namespace Orvane.Audio;

/// <summary>A looping effect. Components with the same clip share one loop, and any of them can stop it.</summary>
public sealed class PlayLoopingAudioSfx : ClipPlayer
{
    static readonly Dictionary<string, LoopHandle> ActiveLoops = [];

    internal AssetReferenceAudioClip? _audioClip;
    internal float _volume = 1;
    internal float _pitch = 1;
    internal float _spatialBlend;
    internal bool _is3D;
    internal float _fadeIn;
    internal float _fadeOut;
    internal bool _stopOnDisable = true;

    AudioSource? _loopingChannel;

    static PlayLoopingAudioSfx() => StaticState.OnReset(ActiveLoops.Clear);

    string ClipKey => _audioClip?.Key ?? "";
    LoopHandle? SharedLoop => ActiveLoops.GetValueOrDefault(ClipKey);

    /// <summary>A channel that was stopped from elsewhere may have gone to another sound since.</summary>
    AudioSource? Channel =>
        HoldsOurClip(_loopingChannel) ? _loopingChannel
        : HoldsOurClip(SharedLoop?.Channel) ? SharedLoop!.Channel
        : null;

    public void StartLoop()
    {
        if (IsRequestPending)
            return;
        if (HoldsOurClip(SharedLoop?.Channel))
            _loopingChannel = SharedLoop!.Channel;
        else
            Request(StartLoopRoutine());
    }

    public void StopLoop()
    {
        CancelRequest();
        if (Channel is { } channel)
            Audio?.StopLoopingSFXClip(channel, _fadeOut);
        if (ActiveLoops.Remove(ClipKey, out var shared))
            shared.Owner.LetGo();
        LetGo();
    }

    /// <summary>Holds the loop where it is, for a moment when its cause is briefly absent.</summary>
    public void PauseLoop() => Audio?.PauseLoopingSFXClip(Channel);

    public void ResumeLoop() => Audio?.ResumeLoopingSFXClip(Channel);

    protected override void PlayOnStart() => StartLoop();

    protected override void OnDisable()
    {
        if (_stopOnDisable)
            StopLoop();
    }

    protected override void OnDestroy() => StopLoop();

    bool HoldsOurClip(AudioSource? channel) => channel.IsAlive() && channel.Clip?.Name == ClipKey;

    IEnumerator<Wait> StartLoopRoutine()
    {
        if (_delay > 0)
            yield return Wait.RealSeconds(_delay);
        if (_audioClip is not { IsSet: true })
            yield break;
        var handle = Load(_audioClip);
        yield return Wait.For(handle.Loading);
        if (handle.Asset is { } clip)
            Begin(clip);
    }

    void Begin(AudioClip clip)
    {
        // Another component may have started the same loop while this one was loading.
        if (HoldsOurClip(SharedLoop?.Channel))
        {
            _loopingChannel = SharedLoop!.Channel;
            return;
        }
        _loopingChannel = Audio?.PlayLoopingSFXClip(
            clip,
            _volume,
            _pitch,
            _spatialBlend,
            _is3D,
            _fadeIn,
            Transform,
            _audioMixerGroup
        );
        if (_loopingChannel is null)
            ReleaseClips();
        else
            ActiveLoops[ClipKey] = new LoopHandle(_loopingChannel, this);
    }

    void LetGo()
    {
        _loopingChannel = null;
        ReleaseClips();
    }

    sealed record LoopHandle(AudioSource Channel, PlayLoopingAudioSfx Owner);
}
