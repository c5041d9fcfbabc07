using Orvane.Content.Kit;
using Orvane.Content.Run.Events;
using Orvane.Content.Shell;
using Orvane.Engine.Rendering;

namespace Orvane.Game.Tests.Run;

public class FrostldEventTests
{
    [Fact]
    public void The_frozen_heist_is_listed_with_its_own_level_pictures_and_texts_in_both_languages()
    {
        World.Reset();
        var entry = LiveEvents.ActiveEvents.Find(FrostldEvent.LevelKey);

        Assert.NotNull(entry);
        Assert.Same(FrostldEvent.Level, entry.ForeverLevelReference);
        // A missing file would give the kit's question mark instead.
        Sprite?[] pictures =
        [
            entry.ActiveEventIcon,
            entry.CharacterPopupIcon,
            entry.BackgroundPopup,
            entry.BackgroundBanner,
            FrostldEvent.Token,
        ];
        Assert.Equal(
            ["icon", "character", "popup", "banner", "token"],
            pictures.Select(picture => picture?.Name.Replace("events/frostld/", ""))
        );
        foreach (var code in new[] { "en", "es" })
        {
            var texts = TextTables.Read(code);
            Assert.All(new[] { entry.TitleLocalizedString, entry.DescriptionLocalizedString }, text =>
                Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(text!.Key)), $"{code}: {text.Key}")
            );
        }
    }
}
