namespace Orvane.Engine;

public static class Clipboard
{
    static Clipboard() => StaticState.OnReset(Reset);

    /// <summary>The desktop program sets the system's clipboard here; until then, one that only this game sees.</summary>
    public static IClipboard Device { get; set; } = new HeldClipboard();

    /// <summary>Raised after every copy.</summary>
    public static event Action<string>? Copied;

    public static void Copy(string text)
    {
        Device.Write(text);
        Copied?.Invoke(text);
    }

    public static string Paste() => Device.Read();

    static void Reset() => (Device, Copied) = (new HeldClipboard(), null);

    sealed class HeldClipboard : IClipboard
    {
        string _text = "";

        public string Read() => _text;

        public void Write(string text) => _text = text;
    }
}
