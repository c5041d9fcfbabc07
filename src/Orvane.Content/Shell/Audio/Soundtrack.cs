using Orvane.Audio;
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Audio;
using Orvane.LevelGeneration;
using Orvane.Managers;

namespace Orvane.Content.Shell;

/// <summary>Keeps the music and the ambience in step with the game's state.</summary>
sealed class Soundtrack : Component
{
    public required PlayMusic _music;
    public required PlayAmbientSound _ambience;
    public required AudioSource _ambienceChannel;

    GameManager? _game;
    Sound? _march;
    Sound? _air;
    Sound? _wantedAir;

    /// <summary>A change takes its level from the channel, so one that began during another would stay too quiet.</summary>
    bool IsAmbienceSettled =>
        _air is null || (_ambienceChannel.Clip == _air.Takes[0] && _ambienceChannel.Volume == AudioRig.AmbienceVolume);

    protected override void OnFirstFrame()
    {
        MainLoop.Offload(SoundLibrary.PrepareAsync).Forget();
        _game = Manager.Get<GameManager>();
        _game?.OnStateChange += Follow;
    }

    protected override void OnDestroy() => _game?.OnStateChange -= Follow;

    protected override void OnFrame()
    {
        if (_wantedAir is null || _wantedAir == _air || !IsAmbienceSettled)
            return;
        _air = _wantedAir;
        _ambience._musicClip = _air.Takes[0];
        _ambience.PlayAmbienceClip();
    }

    static Sound AirOfTheTrack() =>
        Manager.Get<OrchestratorManager>()?.Orchestrator
            is OrchestratorController { Biome._type: nameof(BiomeType.Duskspire_Cliff) }
            ? Ambiences.Cliff
            : Ambiences.Foundry;

    void Follow(GameStates state)
    {
        switch (state)
        {
            case GameStates.MainMenu or GameStates.Duskspire or GameStates.BattlePass:
            case GameStates.MemeDisplay or GameStates.ResultScreen:
                Play(Marches.Menu, Ambiences.Terrace);
                break;
            case GameStates.MemeTransition or GameStates.Running:
                Play(Marches.Run, AirOfTheTrack());
                break;
            case GameStates.GameOver:
                // A run can be given up in mid-flight or in slow motion, and its scene stays behind the results.
                Manager.Require<AudioManager>().StopAllLoopingSFXClips();
                AudioRig.MusicPitch.Raise(1);
                break;
        }
    }

    void Play(Sound march, Sound air)
    {
        _wantedAir = air;
        if (march == _march)
            return;
        _march = march;
        _music._musicClip = march.Takes[0];
        _music.PlayMusicClip();
    }
}
