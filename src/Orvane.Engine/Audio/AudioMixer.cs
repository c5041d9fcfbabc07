namespace Orvane.Engine.Audio;

/// <summary>A set of groups whose levels can be set by name.</summary>
public sealed class AudioMixer(params MixerGroup[] groups)
{
    public MixerGroup this[string name] => groups.Single(group => group.Name == name);
}
