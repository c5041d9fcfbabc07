using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>One line of a list of rewards: a picture and an amount or a message.</summary>
public sealed class UIFillIAPReward : Component
{
    const string QTY_PREFIX = "X";

    public required Image _image;
    public required Label _qtyText;

    public void FillData(Sprite? sprite, double qty) => FillData(sprite, $"{QTY_PREFIX}{qty:N0}");

    public void FillData(Sprite? sprite, string message) => (_image.Sprite, _qtyText.Text) = (sprite, message);
}
