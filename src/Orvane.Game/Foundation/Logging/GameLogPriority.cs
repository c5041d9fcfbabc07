/*
 * Declared from least to most severe, because GameLog compares them by order.
 */
namespace Orvane.Data;

public enum GameLogPriority
{
    Verbose,
    Debug,
    Info,
    Warning,
    Error,
    Exception,
    Off,
}
