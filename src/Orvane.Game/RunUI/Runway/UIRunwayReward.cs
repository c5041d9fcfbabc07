/*
 * Hands a sprite and a string straight to two controls, each set independently of the other.
 */
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>A distance reward's picture with a text.</summary>
public sealed class UIRunwayReward : Component
{
    public required Image _image;
    public required Label _text;

    /// <summary>
    /// Null also replaces the earlier sprite, without deactivating the image's object.
    /// </summary>
    public void SetImage(Sprite? sprite) => _image.Sprite = sprite;

    public void SetText(string text) => _text.Text = text;
}
