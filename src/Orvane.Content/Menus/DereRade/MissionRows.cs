using Orvane.Content.Kit;
using Orvane.Content.RunUI;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI.DereRade;

namespace Orvane.Content.Menus;

/// <summary>A mission of the day on the pass: its kind's icon, its title and progress, the experience it pays, its claim.</summary>
public static class MissionRows
{
    const float Height = 200;

    /// <summary>The plain tile behind a mission's icon, and its size, which no screen's sketch holds: the rows come later.</summary>
    public static Sprite TileGround => Surfaces.Rounded(Color.White);

    public const float TileSize = 150;

    public static BattlePassMissionView Row()
    {
        var icon = Ui.Icon(null, 0).Inset(16);
        var tile = Ui.Icon(TileGround, TileSize).Containing(icon);
        var title = Ui.Heading(size: 42).Aligned(Anchor.Left).Named("Mission title");
        title.Wraps = true;
        // The figures read as large as the words of the row, the same as on the pass's experience bar.
        var (progress, bar, figure) = Ui.FiguredBar(Theme.Magic, 60, Theme.BodySize);
        figure.Named("Mission progress");
        var reward = Ui.Heading(size: 48).Tinted(Theme.Magic).Named("Mission reward");
        // The star is the pass's experience, and says so: the figure is what the mission adds to the reward track.
        var unit = Ui.Heading("pass_xp_unit", Theme.NoteSize).Tinted(Theme.Magic).Named("Mission reward unit");
        var worth = Ui.Row(
                Ui.Icon(Pictures.Get("icons/pass_xp"), 64),
                reward.Object.Hugging(height: false),
                unit.Object.Hugging(height: false)
            )
            .Spaced(4);
        // A claim is gold here as on the track, beside the gold of its glow.
        var collect = Ui.Button("pass_claim", ButtonLook.Reward, height: 112).Named("Claim mission").Sized(240, 0);
        var glow = Ui.Glow(Theme.Gold, 320).Anchored(Anchor.Center);
        var claim = Ui.Group(glow, collect.Object.Anchored(Anchor.Center)).Sized(240, 0);
        var card = Ui.Slab(
                Ui.Row(tile, Ui.Column(title, Ui.Row(progress.Growing(), worth).Spaced(16)).Spaced(10).Growing(), claim)
                    .Spaced(20)
            )
            .Named("Mission")
            .Sized(0, Height);
        card.SpringingIn();

        var row = card.Add(
            new BattlePassMissionView
            {
                _descriptionLabel = title,
                _iconImage = icon,
                _iconBackground = tile,
                _slider = bar,
                _rewardLabel = reward,
                _collectButton = collect,
                _glows = [glow],
                _progressLabel = figure,
                _claimPlace = claim,
                _onClaimed = card.AddSound(ShopSounds.Claimed),
            }.WithTitles()
        );
        collect.Clicked += row.Claim;
        return row;
    }

    /// <summary>
    /// A mission claimed today, on one dimmed line: a tick, its title and the experience it paid, so that it reads as
    /// done and not as one more to do.
    /// </summary>
    public static BattlePassDoneMissionView DoneRow()
    {
        var title = Ui.Heading(size: 38).Tinted(Theme.MutedText).Aligned(Anchor.Left).Named("Done mission title");
        var reward = Ui.Heading(size: 38).Tinted(Theme.Magic).Named("Done mission reward");
        var paid = Ui.Row(
                Ui.Heading("pass_mission_paid", Theme.NoteSize).Tinted(Theme.MutedText).Object.Hugging(height: false),
                reward.Object.Hugging(height: false),
                Ui.Heading("pass_xp_unit", Theme.NoteSize).Tinted(Theme.Magic).Object.Hugging(height: false)
            )
            .Spaced(6);
        var line = Ui.Row(Ui.Icon(Pictures.Get("icons/check"), 56), title.Object.Growing(), paid)
            .Spaced(18)
            .Aligned(Anchor.Center)
            .Padded(new Insets(32, 0));
        var card = Ui.Group(Ui.Picture(Surfaces.Rounded(Theme.Panel)).Inset(), line.Inset())
            .Named("Done mission")
            .Sized(0, DoneHeight);
        return card.Add(
            new BattlePassDoneMissionView { _descriptionLabel = title, _rewardLabel = reward }.WithTitles()
        );
    }

    const float DoneHeight = 104;

    /// <summary>The marks of the day's missions beside their tally: one for each, as many as a day can bring.</summary>
    public static IReadOnlyList<Image> Pips(int most = 8) =>
        [
            .. Enumerable
                .Range(0, most)
                .Select(_ =>
                {
                    var pip = Ui.Icon(null, 60);
                    pip.Object.Named("Mission mark").Hidden();
                    return pip;
                }),
        ];

    /// <summary>A mission claimed, one waiting to be claimed, one still open.</summary>
    public static IReadOnlyList<SpriteColor> PipLooks() =>
        [
            new(Pictures.Get("icons/check"), Color.White),
            new(Pictures.Get("icons/pass_xp"), Color.White),
            new(Pictures.Get("icons/pass_xp"), Color.White.WithAlpha(0.45f)),
        ];

    static readonly string[] DifficultyNames =
    [
        "pass_difficulty_easy",
        "pass_difficulty_hard",
        "pass_difficulty_villainous",
    ];

    /// <summary>What the colours of the missions' tiles say: each difficulty's tile beside its name.</summary>
    public static SceneObject Legend()
    {
        var entries = Difficulties()
            .Decorations.Zip(DifficultyNames)
            .Select(each =>
            {
                var icon = Ui.Icon(each.First.Sprite, 0).Inset(6);
                var tile = Ui.Icon(Surfaces.Rounded(Color.White), 60).Tinted(each.First.Color).Containing(icon);
                return Ui.Row(tile, Ui.Heading(each.Second, 38).Tinted(Theme.MutedText)).Spaced(12);
            });
        return Ui.Row([.. entries]).Spaced(40).Aligned(Anchor.Center).Named("Difficulties").Sized(0, 66);
    }

    /// <summary>Easy, hard and villainous, in the server's order of difficulty.</summary>
    public static MissionDecorationData Difficulties() =>
        new()
        {
            Decorations =
            [
                new(Pictures.Get("icons/trophy"), Theme.Magic),
                new(Pictures.Get("icons/trophy"), Theme.Ember),
                new(Pictures.Get("icons/infamy"), Theme.Crimson),
            ],
        };
}
