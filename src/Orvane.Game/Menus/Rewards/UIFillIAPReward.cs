using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>One line of a list of rewards: a picture and an amount or a message.</summary>
public sealed class UIFillIAPReward : Component
{
    const string QTY_PREFIX = "X";

    public required Image _image;
    public required Label _qtyText;

    /// <summary>Where given, what the reward is, so that a single thing such as a skin is told by its name.</summary>
    internal Label? _nameText;

    public void FillData(Sprite? sprite, double qty) => FillData(sprite, $"{QTY_PREFIX}{qty:N0}");

    public void FillData(Sprite? sprite, string message) => (_image.Sprite, _qtyText.Text) = (sprite, message);

    /// <summary>A line without a name label, or a reward that nothing names, shows no name.</summary>
    public void SetName(string name)
    {
        if (_nameText is null)
            return;
        _nameText.Text = name;
        _nameText.Object.SetActive(name.Length > 0);
    }
}
