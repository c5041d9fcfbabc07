/*
 * Tells which list of the hero's messages a bubble draws from.
 */
namespace Orvane.UI;

public enum HeroTauntType
{
    Generic = 0,
    Attack = 1,
    Defeated = 2,
}
