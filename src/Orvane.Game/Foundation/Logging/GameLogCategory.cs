/*
 * Bit flags, so one value can hold several categories.
 */
namespace Orvane.Data;

[Flags]
public enum GameLogCategory
{
    None = 0,
    General = 1,
    Run = 2,
    UI = 4,
    Performance = 8,
    Uncategorized = 16,
    Services = 32,
    All = -1,
}
