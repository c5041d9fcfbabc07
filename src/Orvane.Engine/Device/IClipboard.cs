namespace Orvane.Engine;

/// <summary>The system's clipboard, as far as copying and pasting plain text needs it.</summary>
public interface IClipboard
{
    /// <returns>The text on the clipboard, or an empty one when it holds none.</returns>
    string Read();

    void Write(string text);
}
