namespace Orvane.Utilities;

/// <summary>
/// Where a phone lets a game swap its home-screen icon. A desktop window keeps the icon that it opened with, so on this
/// platform both calls do nothing.
/// </summary>
public static class AlternateIcons
{
    public static void ChangeIcon(string iconName) { }

    public static void RestoreDefault() { }
}
