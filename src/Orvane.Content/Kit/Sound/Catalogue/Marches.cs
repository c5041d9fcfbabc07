namespace Orvane.Content.Kit;

/// <summary>The music, all in D minor. Both pieces put the chord of E flat where Vorgath trips over his cape.</summary>
public static class Marches
{
    internal static readonly SoundShelf Shelf = new("music");

    public static readonly Sound Menu = Shelf.Loop(-14.5f, MenuMarch.Play);
    public static readonly Sound Run = Shelf.Loop(-14.5f, RunMarch.Play);
}
