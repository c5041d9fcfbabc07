using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>One floor of the tower: the character's scene on the left, the perk and the room's level on the right.</summary>
public static class RoomRow
{
    public const float Height = 460;
    const float SceneSize = 320;

    public static DuskspireRoomController Build() => Row(isFirstRoom: false);

    /// <summary>The floor at the foot of the tower. Before the first room is bought it lies in rubble.</summary>
    public static DuskspireRoomController FirstRoom() => Row(isFirstRoom: true);

    static DuskspireRoomController Row(bool isFirstRoom)
    {
        var floor = Ui.Picture(TowerPictures.Floor).Named("Floor").Inset();
        var loading = Ui.Group(Ui.Picture(TowerPictures.Floor).Tinted(Theme.Disabled).Inset(), Ui.Spinner(120).Anchored(Anchor.Center))
            .Named("Loading")
            .Inset();

        var sceneBack = Ui.Picture(null).Named("Scene").Inset(10);
        var sceneGlow = Ui.Picture(null).Named("Scene glow").Inset(-6).Tinted(Theme.Gold.WithAlpha(0.35f));
        var portrait = Ui.Icon(null, 0).Named("Portrait").Inset(new Insets(12, 18, 12, 6));
        var title = Ui.Picture(null).Named("Title").Sized(SceneSize, 110);
        var titleGlow = Ui.Picture(null).Named("Title glow").Sized(SceneSize + 24, 130).Tinted(Theme.Gold.WithAlpha(0.4f));
        var titleRoot = Ui.Group(titleGlow.Object.Anchored(Anchor.Center), title.Object.Anchored(Anchor.Center))
            .Sized(SceneSize, 110)
            .Anchored(Anchor.Bottom, 0, -30);
        var scene = Ui.Group(
                Ui.Well().Inset(),
                sceneGlow,
                sceneBack,
                portrait,
                titleRoot
            )
            .Sized(SceneSize, SceneSize)
            .Anchored(Anchor.Left, 96, 30);

        var perkName = Ui.Heading(size: 48).Tinted(Theme.Gold).Aligned(Anchor.Left).Named("Perk name");
        var level = Ui.Heading(size: 36);
        var levelChip = Ui.Row(level)
            .Padded(new Insets(22, 6, 22, 10))
            .With(new Image { Sprite = Surfaces.Chip(Theme.Crimson) })
            .Hugging();
        var current = Ui.Body(size: 34).Wrapping().Aligned(Anchor.TopLeft).Named("Perk now");
        var next = Ui.Caption().Wrapping().Aligned(Anchor.TopLeft).Named("Perk next");
        var nextLine = Ui.Row(Ui.Tag("duskspire_next_level", Theme.Plum), next.Object.Growing()).Spaced(14).Sized(0, 84);

        var requirement = RequirementBlock(out var collectMore, out var itemsBar, out var itemsText);
        var (levelUp, upgradeCost) = LevelUpButton();
        var levelUpRoot = Ui.Group(levelUp.Object.Anchored(Anchor.Center)).Sized(0, Theme.SmallButtonHeight);

        var details = Ui.Column(
                Ui.Row(perkName.Object.Growing(), levelChip).Sized(0, 64),
                current.Object.Sized(0, 96),
                nextLine,
                Ui.Group(requirement, levelUpRoot).Sized(0, Theme.SmallButtonHeight)
            )
            .Spaced(10)
            .Docked(Anchor.Right, new Insets(0, 40, 96, 40))
            .Sized(560, 0);

        var tip = Ui.IconButton(Pictures.Get("icons/notice"), ButtonLook.Quiet, 84).Named("Room tip");
        var content = Ui.Group(floor, scene, details, tip.Object.Anchored(Anchor.TopLeft, 60, -20)).Named("Content").Inset();

        var rubble = isFirstRoom ? Ui.Picture(TowerPictures.Rubble).Named("Rubble").Inset().Object : null;
        var root = Ui.Group(loading, content).Named(isFirstRoom ? "First room" : "Room");
        if (rubble is not null)
            root.AddChild(rubble);
        TopStretched(root);
        loading.SetActive(false);

        var row = root.Add(
            new DuskspireRoomController
            {
                _loadingRoot = loading,
                _contentRoot = content,
                _lockedRoot = rubble,
                _roomBgImage = floor,
                _titleImgRoot = titleRoot.Rect(),
                _titleImg = title,
                _titleImgGlow = titleGlow,
                _roomCharacterBgImage = sceneBack,
                _roomCharacterBgImageGlow = sceneGlow,
                _roomCharacterPortraitImage = portrait,
                _perkNameText = perkName,
                _levelText = level,
                _currentPerkValueText = current,
                _nextPerkValueText = next,
                _itemsValueText = itemsText,
                _collectMoreItemsText = collectMore,
                _itemsRequirementsContainer = requirement,
                _itemsProgressSlider = itemsBar,
                _upgradeCostText = upgradeCost,
                _upgradeButtonRoot = levelUpRoot,
                _upgradeButton = levelUp,
                _contextualFTUEButton = tip,
            }
        );
        RoomPresentation.Attach(row);
        return row;
    }

    static SceneObject RequirementBlock(out Label collectMore, out Slider bar, out Label count)
    {
        collectMore = Ui.Caption().Wrapping().Aligned(Anchor.Left);
        bar = Ui.Bar(Theme.Magic, 44);
        count = Ui.Heading(size: 34).Named("Items");
        var meter = Ui.Group(bar.Object.Inset(), count.Object.Inset()).Sized(200, 44);
        return Ui.Row(collectMore.Object.Growing(), meter).Spaced(16).Named("Requirement").Inset();
    }

    static (Button, Label) LevelUpButton()
    {
        var cost = Ui.Heading(size: 40).Named("Upgrade cost");
        var face = Ui.Row(Ui.Heading("duskspire_level_up", 38), Ui.Icon(Icons.Coin, 56), cost).Spaced(12);
        var button = Ui.ButtonAround(face.Padded(new Insets(28, 0)), ButtonLook.Reward, Theme.SmallButtonHeight)
            .Named("Level up");
        return (button, cost);
    }

    /// <summary>Rows are placed by the lair from the top of the tower down, a row's height apart.</summary>
    static void TopStretched(SceneObject root)
    {
        var rect = root.Rect();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        rect.SizeDelta = new Vector2(0, Height);
        rect.IgnoresLayout = true;
    }
}
