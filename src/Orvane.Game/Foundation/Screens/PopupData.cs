/*
 * Adds a popup type to ScreenData, whose opening and closing stay unchanged.
 */
namespace Orvane.Data;

public sealed class PopupData : ScreenData
{
    public required GamePopupType GamePopupType { get; init; }
}
