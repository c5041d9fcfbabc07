using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>How the maker-account pages show a failure: a message popup with the text of the result's key.</summary>
static class MakerAccountWarning
{
    public static void Show(LocalizedString title, LocalizedString ok, string text)
    {
        // The field under the warning would otherwise go on taking what the player types.
        TextField.Focused?.Blur();
        var popup = Manager.Require<UIManager>().OpenGenericPopup(GamePopupType.QuillonWarnPopup);
        popup?.Initialize(GamePopupType.QuillonWarnPopup, title.Get(), text, ok.Get(), popup.CloseWithUIManager);
    }

    /// <summary>The text for a result key or a text of the service; one without an entry is shown as it came.</summary>
    public static string Localize(IReadOnlyList<ServerItemLocalization> localizations, string messageId, string panel)
    {
        if (string.IsNullOrEmpty(messageId))
        {
            GameLog.Warning(GameLogCategory.General).Log($"[{panel}] Message.message null");
            return messageId;
        }
        return localizations.FirstOrDefault(each => each.Id == messageId) is { } entry
            ? entry.LocalizedKey.Get()
            : messageId;
    }
}
