using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>A reward's picture in its four layers, from the back to the front.</summary>
public sealed class RewardIcon : Component
{
    public required Image _backFrame;
    public required Image _mask;
    public required Image _icon;
    public required Image _frontFrame;

    /// <summary>Without a sprite the image keeps its place but is not drawn.</summary>
    public static void PopulateImage(Image image, Sprite? sprite)
    {
        image.Enabled = sprite is not null;
        if (sprite is not null)
            image.Sprite = sprite;
    }

    public void Populate(RewardDecoration decoration)
    {
        PopulateImage(_frontFrame, decoration.Frame);
        PopulateImage(_mask, decoration.Mask);
        PopulateImage(_backFrame, decoration.BackFrame);
        _icon.Sprite = decoration.Icon;
        _icon.RectTransform.SizeDelta = new Vector2(decoration.SpriteSizeDelta);
    }
}
