using Orvane.Engine.Rendering;

namespace Orvane.Engine.UI;

/// <summary>Draws the image of its object in greys while it is enabled: for what is locked or out of reach.</summary>
public sealed class Greyscale : Component
{
    Image? _image;
    ImageEffect? _before;

    protected override void OnEnable()
    {
        _image = Object.Get<Image>();
        if (_image is null || _image.Effect == ImageEffect.Grey)
            return;
        _before = _image.Effect;
        _image.Effect = ImageEffect.Grey;
    }

    protected override void OnDisable()
    {
        if (_image?.Effect == ImageEffect.Grey)
            _image.Effect = _before;
        _before = null;
    }
}
