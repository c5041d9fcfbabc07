namespace Orvane.Data.Enums;

/// <summary>The first-run tutorial's steps, stored on the server by value. The main line runs up to <see cref="Done"/>;
/// the later values are sub-steps of the overlays.</summary>
public enum FTUEStep
{
    None = 0,
    DuskspireIntro = 1,
    UnlockVillain1 = 2,
    RunPlay2 = 3,
    UnlockVillain2 = 4,
    RunPlay3 = 5,
    UnlockHero = 6,
    RunPlay4 = 7,
    BPClaimItem = 8,
    DSPlaceItem1 = 9,
    BPClaimPack = 10,
    DSAny = 11,
    RunPlay5 = 12,
    DustTutorial = 13,
    Done = 14,
    UnlockVillain1Intro = 15,
    UnlockVillain1Outro = 16,
    UnlockVillain2Outro = 17,
    CollectorScoreOpen = 18,
    CollectorScoreMid = 19,
    UnlockHeroOutro = 20,
    BPClaimItemIntro = 21,
    DSPlaceItemSelectItem = 22,
    DSPlaceItemSwap = 23,
    DSPlaceItem1Outro = 24,
    DSPlaceItem2Outro = 25,
    DustOpenDust = 26,
    DustPurchasePack = 27,
    JustPoint = 28,
}
