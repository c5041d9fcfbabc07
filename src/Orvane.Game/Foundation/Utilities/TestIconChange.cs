namespace Orvane.Utilities;

/// <summary>Lets a button try an alternate application icon. Like <see cref="AlternateIcons"/>, it does nothing here.</summary>
public sealed class TestIconChange : Component
{
    public void ChangeIcon(string iconName) { }
}
