namespace Orvane.Engine.Audio;

/// <summary>Where positional sounds are heard from. The one enabled last counts.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => AudioOutput.Current.Listeners.Add(Transform);

    protected override void OnDisable() => AudioOutput.Current.Listeners.Remove(Transform);
}
