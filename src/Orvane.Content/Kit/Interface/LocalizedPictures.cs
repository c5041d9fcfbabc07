using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Kit;

/// <summary>
/// The pictures that carry words. A language that has its own drawing of one keeps it beside the English file, with
/// its code after a dash ("comic/laugh-es"); a language that has none shows the English.
/// </summary>
public static class LocalizedPictures
{
    public static readonly LocalizedSpriteId Tagline = new("menus/tagline");
    public static readonly LocalizedSpriteId Laugh = new("comic/laugh");

    static readonly LocalizedSpriteId[] All = [Tagline, Laugh];

    public static LocalizedSpriteDatabase Database() =>
        new() { _entries = [.. All.Select(Entry)], _fallbackLocaleCode = Locale.English.Code };

    /// <summary>The picture in the selected language, undistorted, following the player's changes of language.</summary>
    public static Image Image(LocalizedSpriteId id)
    {
        var image = Ui.Icon(Pictures.Get(id.Name), 0);
        image.Object.Add(new LocalizedImageSprite { _image = image, _id = id });
        return image;
    }

    public static string FileOf(LocalizedSpriteId id, string code) =>
        code == Locale.English.Code ? id.Name : $"{id.Name}-{code}";

    static LocalizedSpriteEntry Entry(LocalizedSpriteId id) =>
        new()
        {
            _id = id,
            _fallbackSprite = Pictures.Get(id.Name),
            _spritesByLocale =
            [
                .. TextTables
                    .Codes.Where(code => Pictures.Has(FileOf(id, code)))
                    .Select(code => new LocalizedSpriteEntry.LocalizedSpriteByLocale(new(code), Reference(id, code))),
            ],
        };

    static AssetReference<Sprite> Reference(LocalizedSpriteId id, string code) =>
        new($"picture:{FileOf(id, code)}", () => (Sprite)Pictures.Get(FileOf(id, code)));
}
