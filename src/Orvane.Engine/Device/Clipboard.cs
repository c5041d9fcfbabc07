namespace Orvane.Engine;

public static class Clipboard
{
    static Clipboard() => StaticState.OnReset(() => Copied = null);

    /// <summary>The desktop program listens, and hands the text to the system.</summary>
    public static event Action<string>? Copied;

    public static void Copy(string text) => Copied?.Invoke(text);
}
