namespace Orvane.Engine.UI;

/// <summary>
/// Lets keys press a control. A key reaches it only where a tap on its middle could at that moment: not while it is
/// hidden or covered, nor while a layer that has just come or gone there holds presses back.
/// </summary>
public interface IKeyTarget
{
    Control Control { get; }

    bool Takes(Key key);

    /// <summary>Whether the control lets its keys pass for now, as a screen does until it can be read.</summary>
    bool IsWaiting => false;
}
