/*
 * Checks that a picture parsed from SVG text is kept as a recording on disk and drawn from it the
 * next time. The tests swap, damage or delete the recording files and look at the colour of a
 * middle pixel to tell whether the file or the SVG was used. The folder is a static setting, so
 * each test points it at its own temporary directory and clears it afterwards.
 */
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using SkiaSharp;

namespace Orvane.Engine.Tests.UI;

public sealed class RecordingsTests : IDisposable
{
    const string Green = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8" fill="#0f0"/></svg>
        """;
    const string Red = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8" fill="#f00"/></svg>
        """;

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("recordings");

    public RecordingsTests() => Recordings.Folder = _folder.FullName;

    public void Dispose()
    {
        // The setting is cleared before the directory goes, so that it does not name a deleted
        // folder.
        Recordings.Folder = null;
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void A_picture_is_drawn_from_its_recording_once_one_has_been_kept()
    {
        // Drawing red for the first time also writes its recording, which the copy below needs.
        Assert.Equal(255, Centre(Red).R);
        // Whatever lies under the name of an SVG is what is drawn for it, so the file is read and not parsed.
        File.Copy(PathOf(Red), PathOf(Green));

        Assert.Equal((255, 0), (Centre(Green).R, Centre(Green).G));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    [InlineData(-1)]
    public void A_damaged_recording_is_parsed_again_and_written_over(double keptOfAnother)
    {
        _ = Centre(Red);
        var another = File.ReadAllBytes(PathOf(Red));
        // The cases are an empty file (0), the first half of a real recording (0.5) and bytes that
        // are no recording at all (-1).
        byte[] damage =
            keptOfAnother < 0 ? "not a recording"u8.ToArray() : another[..(int)(another.Length * keptOfAnother)];
        File.WriteAllBytes(PathOf(Green), damage);

        Assert.Equal((0, 255), (Centre(Green).R, Centre(Green).G));
        Assert.NotEqual(damage, File.ReadAllBytes(PathOf(Green)));
        // One file for each SVG, so the rewriting left no extra file behind.
        Assert.Equal(2, Directory.GetFiles(_folder.FullName).Length);
    }

    [Fact]
    public void A_drawing_is_let_go_once_painted_and_read_back_or_parsed_again_for_the_next_painting()
    {
        _ = Centre(Green);
        var picture = new VectorSprite(Red);
        Assert.Equal(SKColors.Red, Painted(picture));

        // The same sprite turns lime because its recording now holds the green picture. Had it
        // kept its drawing after painting, it would still be red.
        File.Copy(PathOf(Green), PathOf(Red), overwrite: true);
        Assert.Equal(SKColors.Lime, Painted(picture));

        File.Delete(PathOf(Red));
        Assert.Equal(SKColors.Red, Painted(picture));
        // Parsing again has also put the recording back.
        Assert.True(File.Exists(PathOf(Red)));
    }

    static SKColor Painted(VectorSprite picture)
    {
        using var bitmap = new SKBitmap(8, 8);
        using (var canvas = new SKCanvas(bitmap))
            picture.Paint(canvas, new Vector2(8));
        return bitmap.GetPixel(4, 4);
    }

    string PathOf(string svg) => Recordings.PathOf(_folder.FullName, svg);

    /// <summary>
    /// A new sprite for each call keeps a texture made earlier from answering in place of the file.
    /// </summary>
    static Rgba Centre(string svg) => new VectorSprite(svg).Texture[4, 4];
}
