namespace Orvane.Utilities;

/// <summary>An action that several holders share, each adding and removing its own handlers.</summary>
public sealed class ActionRegistry
{
    public Action? Action;
}
