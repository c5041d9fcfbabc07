/*
 * Holds patterns of four timed lines: introduction, fact, punchline and exit line. The public view
 * is the internal list itself, so additions show at once.
 */
namespace Orvane.Data;

/// <summary>Four-line patterns for composing memes. Nothing reads these yet.</summary>
public sealed class MemeGeneratorData
{
    internal List<MemeTemplate> _memeTemplates = [];

    public IReadOnlyList<MemeTemplate> MemeTemplates => _memeTemplates;
}

public sealed record MemeTemplate(
    MemeLineTemplate Introduction,
    MemeLineTemplate Fact,
    MemeLineTemplate Punchline,
    MemeLineTemplate ExitLine
);

public sealed record MemeLineTemplate(string Line, float Duration);
