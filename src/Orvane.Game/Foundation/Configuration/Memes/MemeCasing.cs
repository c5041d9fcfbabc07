/*
 * Goes with the text and duration of a fallback comic line.
 */
namespace Orvane.Data;

public enum MemeCasing
{
    Uppercase = 0,
    Lowercase = 1,
    Normal = 2,
}
