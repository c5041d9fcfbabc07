using Newtonsoft.Json.Linq;

namespace Orvane.Data;

/// <summary>The memes of one locale, each drawn once before any is drawn again.</summary>
public sealed class MemeConfigsData
{
    const string FallBack = "en";

    readonly MemeConfigs? _memesConfig;
    List<Meme> _memes = [];
    List<Meme> _memesWhiteList = [];

    public MemeConfigsData(MemeConfigs? configs, string? locale)
    {
        _memesConfig = configs;
        SetLocale(locale);
    }

    IEnumerable<MemeContent> Blocks =>
        (_memesConfig?.Content ?? []).Where(block => !string.IsNullOrEmpty(block?.LocalCode));

    public static string NormalizeLocaleCode(string? locale) =>
        string.IsNullOrEmpty(locale) ? FallBack : locale.Trim().ToLowerInvariant().Replace('_', '-');

    public static string GetLanguageCode(string? locale) => NormalizeLocaleCode(locale).Split('-')[0];

    /// <summary>Merges the second record into a copy of the first, through their JSON forms.</summary>
    public static T? MergeObjects<T>(T obj1, T obj2, MergeArrayHandling mergeArrayHandling)
        where T : notnull
    {
        var merged = JObject.FromObject(obj1);
        merged.Merge(JObject.FromObject(obj2), new JsonMergeSettings { MergeArrayHandling = mergeArrayHandling });
        return merged.ToObject<T>();
    }

    public MemeContent? GetContent(string? locale) =>
        Blocks.FirstOrDefault(block => NormalizeLocaleCode(block.LocalCode) == NormalizeLocaleCode(locale));

    public bool HasLocale(string? locale) => GetContent(locale) is not null;

    /// <summary>A locale without a block gets English; without English either, there are no memes.</summary>
    public void SetLocale(string? locale)
    {
        var block = GetContent(locale) ?? GetContent(FallBack);
        _memes = block?.Memes is { } memes ? [.. memes.OfType<Meme>().Select(meme => Framed(meme, block))] : [];
        _memesWhiteList = [.. _memes];
    }

    /// <summary>The regions on offer for the locale's language, sorted.</summary>
    public List<string> GetLocaleCodesForLanguage(string? locale)
    {
        var language = GetLanguageCode(locale);
        if (language.Length == 0)
            return [];
        return
        [
            .. Blocks
                .Select(block => NormalizeLocaleCode(block.LocalCode))
                .Where(code => GetLanguageCode(code) == language)
                .Distinct()
                .Order(StringComparer.Ordinal),
        ];
    }

    public Meme? GetRandomMeme()
    {
        if (_memes.Count == 0)
            return null;
        var meme = GetMeme(Rng.Range(0, _memesWhiteList.Count))!;
        RemoveFromWhiteList(meme);
        return meme;
    }

    /// <summary>Looks at a meme that is still to be drawn, without drawing it. Past the end, draws one.</summary>
    public Meme? GetMeme(int index)
    {
        if (_memes.Count == 0)
            return null;
        return index >= 0 && index < _memesWhiteList.Count ? _memesWhiteList[index] : GetRandomMeme();
    }

    public void RemoveFromWhiteList(Meme meme)
    {
        _memesWhiteList.Remove(meme);
        if (_memesWhiteList.Count == 0)
            _memesWhiteList.AddRange(_memes);
    }

    static Meme Framed(Meme meme, MemeContent block) =>
        new() { Id = meme.Id, TextLines = [block.FirstLine, .. meme.TextLines ?? [], block.PunchLine] };
}
