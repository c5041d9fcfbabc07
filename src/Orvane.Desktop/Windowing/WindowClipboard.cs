using Raylib_cs;

namespace Orvane.Desktop.Windowing;

/// <summary>The system's clipboard, reached through the window.</summary>
internal sealed class WindowClipboard : IClipboard
{
    public string Read() => Raylib.GetClipboardText_() ?? "";

    public void Write(string text) => Raylib.SetClipboardText(text);
}
