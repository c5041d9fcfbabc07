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

    /// <summary>Where given, the kind of thing that the reward is, such as a new skin.</summary>
    internal Label? _kindText;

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

    /// <summary>A line without a kind label, or a reward of no particular kind, shows none.</summary>
    public void SetKind(string kind)
    {
        if (_kindText is null)
            return;
        _kindText.Text = kind;
        _kindText.Object.SetActive(kind.Length > 0);
    }
}
