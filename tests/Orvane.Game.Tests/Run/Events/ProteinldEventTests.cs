/*
 * Checks the protein pump's entry among the live events: it is found by the level's key, refers to
 * the very same level object, and has its five pictures and its two texts. Pictures are judged by
 * name, texts by looking up their keys in the English and Spanish tables.
 */
using Orvane.Content.Kit;
using Orvane.Content.Run.Events;
using Orvane.Content.Shell;

namespace Orvane.Game.Tests.Run;

public class ProteinldEventTests
{
    [Fact]
    public void The_protein_pump_is_listed_with_its_level_its_five_pictures_and_its_texts_in_both_languages()
    {
        World.Reset();
        var entry = LiveEvents.ActiveEvents.Find(ProteinldEvent.LevelKey);

        Assert.NotNull(entry);
        Assert.Same(ProteinldEvent.Level, entry.ForeverLevelReference);
        // A picture that is not there comes back as the kit's stand-in, under another name.
        Assert.Equal(
            ["icon", "character", "popup", "banner", "token"],
            new[]
            {
                entry.ActiveEventIcon,
                entry.CharacterPopupIcon,
                entry.BackgroundPopup,
                entry.BackgroundBanner,
                ProteinldEvent.Token,
            }
                .Select(picture => picture?.Name)
                .Select(name => name?.Replace("events/proteinld/", ""))
        );
        foreach (var code in new[] { "en", "es" })
        {
            var texts = TextTables.Read(code);
            // A key that the table lacks gives null, which counts as blank, so the check fails and
            // names the language and the key.
            Assert.All(new[] { entry.TitleLocalizedString, entry.DescriptionLocalizedString }, text =>
                Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(text!.Key)), $"{code}: {text.Key}")
            );
        }
    }
}
