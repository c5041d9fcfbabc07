using Orvane.Data;
using Orvane.Engine.Text;

namespace Orvane.UI;

/// <summary>
/// Under a form's grey button: what the form still lacks, since a press before then sends nothing. Hidden once the
/// form is complete, but keeps its room, so that the page does not jump as the player types.
/// </summary>
static class MissingNote
{
    public static void Show(LocalizedTMPText? note, LocalizedString? missing)
    {
        if (note?.Text is not { } label)
            return;
        label.Enabled = missing is not null;
        if (missing is not null && !ReferenceEquals(note.LocalizedString, missing))
            note.UpdateLocalizedString(missing);
    }
}
