/*
 * Ranks entries by severity: EngineLog filters with >=, so order matters.
 */
namespace Orvane.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}
