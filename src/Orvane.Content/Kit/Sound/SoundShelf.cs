using System.Runtime.CompilerServices;
using Orvane.Engine.Audio;
using Orvane.Engine.Audio.Synthesis;

namespace Orvane.Content.Kit;

/// <summary>
/// Turns recipes into sounds, each named after the member that holds it and brought to a loudness in decibels. The
/// music lies at about -25, so -28 is a detail, -20 an answer to the player, and -14 an event.
/// </summary>
sealed class SoundShelf(string shelf)
{
    readonly List<Sound> _sounds = [];

    public IReadOnlyList<Sound> Sounds => _sounds;

    public Sound Effect(float decibels, Func<Signal> recipe, [CallerMemberName] string name = "") =>
        Add(SoundKind.Effect, OneShot(name, decibels, recipe));

    public Sound Jingle(float decibels, Func<Signal> recipe, [CallerMemberName] string name = "") =>
        Add(SoundKind.Jingle, OneShot(name, decibels, recipe));

    public Sound Voice(float decibels, Func<int, Signal> recipe, int takes = 1, [CallerMemberName] string name = "") =>
        Add(
            SoundKind.Voice,
            [.. Enumerable.Range(0, takes).Select(i => OneShot($"{name}{i}", decibels, () => recipe(i)))]
        );

    /// <param name="recipe">Its end must lead into its beginning.</param>
    public Sound Loop(float decibels, Func<Signal> recipe, [CallerMemberName] string name = "") =>
        Add(SoundKind.Loop, new AudioClip($"{shelf}/{name}", () => recipe().At(decibels).Samples));

    /// <summary>Whatever the recipe, the clip has no rumble, no hiss and no hard edge.</summary>
    AudioClip OneShot(string name, float decibels, Func<Signal> recipe) =>
        new($"{shelf}/{name}", () =>
            recipe().HighPass(40).LowPass(9000).At(decibels).Trimmed().Held(0.002f, 0.01f).Samples
        );

    Sound Add(SoundKind kind, params AudioClip[] takes)
    {
        _sounds.Add(new Sound(kind, takes));
        return _sounds[^1];
    }
}
