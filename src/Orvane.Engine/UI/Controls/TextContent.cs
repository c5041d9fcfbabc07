namespace Orvane.Engine.UI;

/// <summary>What a text field holds, which decides what may be typed and how it is shown.</summary>
public enum TextContent
{
    Standard,

    /// <summary>No blanks.</summary>
    EmailAddress,

    /// <summary>Shown as dots, and never copied.</summary>
    Password,
}
