/*
 * Defines two tabs with fixed numbers, so a default value means Skins.
 */
namespace Orvane.UI;

public enum ProfileScreenTabs
{
    Skins = 0,
    Props = 1,
}
