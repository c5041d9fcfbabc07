namespace Orvane.Engine.Text;

/// <summary>A language, identified by a code such as "en".</summary>
public sealed record Locale(string Code)
{
    public static Locale English { get; } = new("en");
}
