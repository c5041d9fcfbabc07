using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Audio;
using Orvane.Managers;
using Orvane.UI;

namespace Orvane.Game.Tests.Lair;

public sealed class LairSoundTests : IDisposable
{
    readonly GameDriver _game = GameDriver.Boot();
    readonly HashSet<AudioClip> _heard = [];

    public LairSoundTests()
    {
        AudioOutput.Current.HasDevice = true;
        var audio = _game.Get<AudioManager>();
        _game.Stepping += () =>
            _heard.UnionWith(audio._sfxChannels.Where(channel => channel.IsPlaying).Select(channel => channel.Clip!));
    }

    public void Dispose() => _game.Dispose();

    public static TheoryData<bool> Kinds => [false, true];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_room_unlocked_sounds_the_fanfare_of_its_villain_or_its_hero_alone_over_the_lairs_own_whoosh(bool hero)
    {
        _game.Do(() =>
        {
            _game.UI.SetPopupActive(GamePopupType.RoomUnlockedPopup, true);
            _game.UI.TryGetScreenInstance(GamePopupType.RoomUnlockedPopup, out var screen);
            var popup = (IRoomUnlockedPopup)screen!;
            if (hero)
                popup.SetupUnlockHeroRunElements(Cast.Heroes.GetHeroConfigByPartialId("brannoc")!);
            else
                popup.SetupUnlockPerkElements(Cast.Villains.GetVillainConfigByPartialId("pinzak")!);
        });
        _game.Run(0.5f);

        var (played, silent) = hero
            ? (LairSounds.HeroIntro, LairSounds.RoomUnlocked)
            : (LairSounds.RoomUnlocked, LairSounds.HeroIntro);
        Assert.Equal(
            (true, false, true, false),
            (
                _heard.Contains(played.Takes[0]),
                _heard.Contains(silent.Takes[0]),
                _heard.Contains(LairSounds.PopupOpens.Takes[0]),
                _heard.Contains(InterfaceSounds.PopupOpen.Takes[0])
            )
        );
    }
}
