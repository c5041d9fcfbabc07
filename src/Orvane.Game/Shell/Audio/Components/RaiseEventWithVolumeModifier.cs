using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;

namespace Orvane.Audio;

/// <summary>Raises a sound's event with a volume that depends on this object's distance from the camera.</summary>
public sealed class RaiseEventWithVolumeModifier : Component
{
    public required GameEventWithData<float> _audioEvent;
    public required Curve _volumeOverDistance;

    public void AudioEventRaise()
    {
        if (SceneCamera.Main is { } camera)
            _audioEvent.Raise(
                _volumeOverDistance.Evaluate(Vector3.Distance(Transform.Position, camera.Transform.Position))
            );
    }
}
