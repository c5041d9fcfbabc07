namespace Orvane.Data;

/// <summary>The meme file: the comic's texts, one block per locale.</summary>
public sealed class MemeConfigs
{
    public MemeContent[]? Content;
}

public sealed class MemeContent
{
    /// <summary>Such as "en" or "pt-br", in any case and with "-" or "_".</summary>
    public string? LocalCode;

    /// <summary>Said before every meme of the block.</summary>
    public string FirstLine = "";

    /// <summary>Said after every meme of the block.</summary>
    public string PunchLine = "";
    public Meme[]? Memes;
}

public sealed class Meme
{
    public int Id;
    public List<string> TextLines = [];
}
