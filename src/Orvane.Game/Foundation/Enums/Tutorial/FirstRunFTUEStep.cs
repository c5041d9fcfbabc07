namespace Orvane.Data.Enums;

/// <summary>The in-run prompts of the tutorial runs, parsed by name from a prompt's key.</summary>
public enum FirstRunFTUEStep
{
    FTUE_Jump1 = 0,
    FTUE_Jump2 = 1,
    FTUE_DoubleJump = 2,
    FTUE_DoubleJump2 = 3,
    FTUE_DoubleJump3 = 4,
    FTUE_Shield = 5,
    FTUE_GrubnashRun_Jump1 = 6,
    FTUE_GrubnashRun_Jump2 = 7,
    FTUE_GrubnashRun_Jump3 = 8,
    FTUE_GrubnashRun_Jump4 = 9,
    FTUE_GrubnashRun_Jump5 = 10,
    FTUE_GrubnashRun_Jump6 = 11,
    FTUE_GrubnashRun_Jump7 = 12,
    FTUE_GrubnashRun_Jump8 = 13,
    FTUE_GrubnashRun_Jump9 = 14,
    FTUE_GrubnashRun_Jump10 = 15,
}
