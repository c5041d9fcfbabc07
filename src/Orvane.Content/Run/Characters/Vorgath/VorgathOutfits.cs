/*
 * Defines six looks and dresses a model in each. A look copies VorgathLook.Classic and overrides
 * some of it, so whatever it leaves out stays classic; a new Stature or CapeCut likewise starts
 * from the classic figures. The hats come ready painted from VorgathHats, so recolouring a look
 * does not recolour its hat. Static properties are set in the order they are written, and that
 * order matters here: the looks come first, and the models at the end pass them to
 * Vorgath.Dressed.
 */
using Orvane.Content.Kit.Modelling;

namespace Orvane.Content.Run;

/// <summary>
/// His skins beside the classic look: each changes his build, his colours, his crown, horns and tail, and the cut of his
/// cape.
/// </summary>
public static class VorgathOutfits
{
    /// <summary>
    /// Pale as the ice he raids, but for his cape: the player sees him from behind, and a cape as pale as the ice
    /// would lose him against it. Its night blue stands out from the frozen heist's ice and snow.
    /// </summary>
    public static VorgathLook Frostbite { get; } =
        VorgathLook.Classic with
        {
            Build = new Stature
            {
                Legs = 1.12f,
                Girth = 0.86f,
                Head = 0.95f,
            },
            TailTip = VorgathGear.IcicleTail(),
            Skin = Color.Hex(0x8FCDEB),
            Belly = Color.Hex(0xE3F5FF),
            Horn = Color.Hex(0xF4FCFF),
            Eyes = Color.Hex(0x35D6C0),
            Cape = Color.Hex(0x1F2D5C),
            Lining = Color.Hex(0x8FE3FF),
            Metal = Color.Hex(0xD8F1FF),
            Gems = Color.Hex(0x4FA3E3),
            Hat = VorgathHats.IcicleCrown(),
            Horns = VorgathGear.IcicleHorns(),
            Shoulder = VorgathGear.FrostShoulder(),
            Cut = new CapeCut
            {
                Folds = 6,
                Depth = 0.075f,
                Ragged = 0.6f,
            },
        };

    /// <summary>
    /// Squat and stout, yet his cape is longer than the classic 0.66, which brings its hem much
    /// nearer the ground on legs of 0.72. Before Ragged has its say, the points hang to 0.86 + 0.09
    /// = 0.95 and the folds rise to 0.77. He has no chest piece or mask, so those stay null.
    /// </summary>
    public static VorgathLook BogKing { get; } =
        VorgathLook.Classic with
        {
            Build = new Stature
            {
                Legs = 0.72f,
                Girth = 1.3f,
                Head = 1.05f,
            },
            TailTip = VorgathGear.BulrushTail(),
            Skin = Color.Hex(0x6FA23A),
            Belly = Color.Hex(0xD9D27A),
            Horn = Color.Hex(0xEDE3B4),
            Eyes = Color.Hex(0xFFE27A),
            Cape = Color.Hex(0x9C9440),
            Lining = Color.Hex(0x5E8F32),
            Metal = Color.Hex(0xB07A3C),
            Gems = Color.Hex(0xF27BB0),
            Hat = VorgathHats.LilyPad(),
            Horns = VorgathGear.TwigHorns(),
            Shoulder = VorgathGear.ToadstoolShoulder(),
            Cut = new CapeCut
            {
                Length = 0.86f,
                Spread = 0.16f,
                Folds = 9,
                Depth = 0.09f,
                Ragged = 0.35f,
            },
        };

    /// <summary>
    /// Horns is Shape.Empty and not left out, because null would keep his own horns and they would
    /// stand beside those of the helm. Legs is not set, so he is broad at the classic height. He
    /// alone has Cracks, whose orange is also that of the helm's horn tips and rivets.
    /// </summary>
    public static VorgathLook EmberTyrant { get; } =
        VorgathLook.Classic with
        {
            Build = new Stature { Girth = 1.22f, Head = 0.88f },
            TailTip = VorgathGear.FlameTail(),
            Skin = Color.Hex(0x3D3439),
            Belly = Color.Hex(0x5C4A50),
            Horn = Color.Hex(0x8F7F86),
            Eyes = Color.Hex(0xFF8A2A),
            Cape = Color.Hex(0x221A1E),
            Lining = Color.Hex(0xFF5A1F),
            Metal = Color.Hex(0x6B5F66),
            Gems = Color.Hex(0xFF5A1F),
            Hat = VorgathHats.HornedHelm(),
            Horns = Shape.Empty,
            Shoulder = VorgathGear.SpikedPauldron(),
            Chest = VorgathGear.IronCuirass(),
            Cracks = Color.Hex(0xFF7A29),
            Cut = new CapeCut
            {
                Length = 0.56f,
                Spread = 0.38f,
                Folds = 5,
                Depth = 0.06f,
                Ragged = 0.3f,
            },
        };

    /// <summary>
    /// Ragged is left at 0, so the four points of the hem hang alike. Several colours are repeated
    /// by hand and should change together: the green of Eyes and Gems is that of the jewel in
    /// ThornCrown, the Lining matches the thorns' lit points, and the mask matches their dark
    /// colour.
    /// </summary>
    public static VorgathLook Nightshade { get; } =
        VorgathLook.Classic with
        {
            Build = new Stature { Legs = 1.18f, Girth = 0.8f },
            TailTip = VorgathGear.MoonTail(),
            Mask = VorgathGear.DominoMask(Color.Hex(0x24152E)),
            Skin = Color.Hex(0x8048C8),
            Belly = Color.Hex(0xC39BEF),
            Horn = Color.Hex(0x2A1C38),
            Eyes = Color.Hex(0xA8FF5A),
            Cape = Color.Hex(0x1C2058),
            Lining = Color.Hex(0xE05BD0),
            Metal = Color.Hex(0xDCD6FF),
            Gems = Color.Hex(0xA8FF5A),
            Hat = VorgathHats.ThornCrown(),
            Horns = VorgathGear.SweptHorns(),
            CollarRise = 0.42f,
            Stars = Color.Hex(0xFFF3DC),
            Cut = new CapeCut
            {
                Length = 0.92f,
                Spread = 0.36f,
                Folds = 3,
                Depth = 0.035f,
            },
        };

    /// <summary>
    /// A Depth of 0.012 leaves the hem almost straight, between 0.828 and 0.852, while a Spread of
    /// 0.46 makes it the widest of these capes. Cape repeats the red of the velvet in HighCrown,
    /// and Gems that of its rubies, so a change to either belongs in both places.
    /// </summary>
    public static VorgathLook Gilded { get; } =
        VorgathLook.Classic with
        {
            Build = new Stature { Legs = 0.85f, Girth = 1.4f },
            TailTip = VorgathGear.RubyTail(),
            Mask = VorgathGear.Monocle(),
            Skin = Color.Hex(0xE2A12C),
            Belly = Color.Hex(0xFFE08A),
            Horn = Color.Hex(0xFFF3DC),
            Eyes = Color.Hex(0xFF5A66),
            Cape = Color.Hex(0xB5182F),
            Lining = Color.Hex(0xFFF3DC),
            Metal = Color.Hex(0xFFE27A),
            Gems = Color.Hex(0xD9363E),
            Hat = VorgathHats.HighCrown(),
            Horns = VorgathGear.RamHorns(),
            Shoulder = VorgathGear.Epaulette(),
            Chest = VorgathGear.GoldCuirass(),
            Cut = new CapeCut
            {
                Length = 0.84f,
                Spread = 0.46f,
                Folds = 3,
                Depth = 0.012f,
            },
        };

    /// <summary>
    /// The shortest cape here has the deepest cut: around a Length of 0.5 the points hang to 0.61
    /// and the folds rise to 0.39, before a Ragged of 0.95, near its upper end of 1, makes them
    /// very uneven. Spread is not set and stays 0.27. Head enlarges the skull crown too, since it
    /// sizes the head with what it wears.
    /// </summary>
    public static VorgathLook BoneLord { get; } =
        VorgathLook.Classic with
        {
            Build = new Stature
            {
                Legs = 1.1f,
                Girth = 0.75f,
                Head = 1.15f,
            },
            TailTip = VorgathGear.BoneTail(),
            Skin = Color.Hex(0xE9E0CA),
            Belly = Color.Hex(0xC7B99C),
            Horn = Color.Hex(0x9A8C74),
            Eyes = Color.Hex(0x8CFF7A),
            Cape = Color.Hex(0x3C3842),
            Lining = Color.Hex(0x6FCF5A),
            Metal = Color.Hex(0x8E8472),
            Gems = Color.Hex(0x8CFF7A),
            Hat = VorgathHats.SkullCrown(),
            Horns = VorgathGear.BullHorns(),
            Shoulder = VorgathGear.BoneShoulder(),
            Chest = VorgathGear.RibCage(),
            Cut = new CapeCut
            {
                Length = 0.5f,
                Folds = 7,
                Depth = 0.11f,
                Ragged = 0.95f,
            },
        };

    /// <summary>
    /// The models must stay below the looks. Moved above its look, a model would still compile, but
    /// would hand Dressed a null, since the look would not have been set yet.
    /// </summary>
    public static Model FrostbiteModel { get; } = Vorgath.Dressed("Vorgath frostbite", Frostbite);
    public static Model BogKingModel { get; } = Vorgath.Dressed("Vorgath bog king", BogKing);
    public static Model EmberTyrantModel { get; } = Vorgath.Dressed("Vorgath ember tyrant", EmberTyrant);
    public static Model NightshadeModel { get; } = Vorgath.Dressed("Vorgath nightshade", Nightshade);
    public static Model GildedModel { get; } = Vorgath.Dressed("Vorgath gilded", Gilded);
    /// <summary>
    /// Each model is dressed once, from the look named here. A copy of that look made elsewhere
    /// using with does not alter it, so a variant needs its own call to Dressed.
    /// </summary>
    public static Model BoneLordModel { get; } = Vorgath.Dressed("Vorgath bone lord", BoneLord);
}
