/*
 * Takes a popup's texts and button action without using them, so Initialize never invokes the
 * action.
 */
using Orvane.Data;

namespace Orvane.Managers;

public class GenericPopupBase
{
    public void Initialize(
        GamePopupType popupType,
        string title,
        string message,
        string? buttonText,
        Action? buttonAction = null
    ) { }
}
