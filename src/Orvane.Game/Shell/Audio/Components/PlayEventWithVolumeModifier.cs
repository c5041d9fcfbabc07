using Orvane.Data;

namespace Orvane.Audio;

/// <summary>Plays an effect whenever its event is raised, as loudly as the event says.</summary>
public sealed class PlayEventWithVolumeModifier : Component
{
    public required GameEventWithData<float> _audioEvent;
    public required PlayAudioSfx _playAudioSfx;

    protected override void OnFirstFrame() => _audioEvent.Subscribe(_playAudioSfx.PlaySfx);

    protected override void OnDestroy() => _audioEvent.Unsubscribe(_playAudioSfx.PlaySfx);
}
