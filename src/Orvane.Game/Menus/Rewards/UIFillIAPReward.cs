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

    /// <summary>What the line shows of a skin or a prop: the kind of thing that it is, such as a new skin.</summary>
    internal Label? _kindText;

    /// <summary>
    /// Where given, the line has a second face for a single thing to wear or hold, a skin or a prop, drawn in place of
    /// this one, the face of an amount of something.
    /// </summary>
    internal SceneObject? _plainFace;

    internal RewardLookFace? _lookFace;

    /// <summary>Told the picture and the amount of what the line shows, 0 for a message, for a look that grows with the amount.</summary>
    internal Action<Sprite?, double>? _onAmountShown;

    public void FillData(Sprite? sprite, double qty)
    {
        FillData(sprite, $"{QTY_PREFIX}{qty:N0}");
        _onAmountShown?.Invoke(sprite, qty);
    }

    public void FillData(Sprite? sprite, string message)
    {
        (_image.Sprite, _qtyText.Text) = (sprite, message);
        _onAmountShown?.Invoke(sprite, 0);
    }

    /// <summary>A line without a name label, or a reward that nothing names, shows no name.</summary>
    public void SetName(string name)
    {
        if (_nameText is null)
            return;
        _nameText.Text = name;
        _nameText.Object.SetActive(name.Length > 0);
    }

    /// <summary>
    /// Shows the reward as the thing itself rather than an amount, told by what kind of thing it is; the fill and the
    /// name that follow go to that face. A line without such a face stays as it is.
    /// </summary>
    public void ShowAsLook(string kind)
    {
        if (_lookFace is not { } look)
            return;
        _plainFace?.SetActive(false);
        look.Root.SetActive(true);
        (_image, _qtyText, _nameText, _kindText) = (look.Image, look.Amount, look.Name, look.Kind);
        _kindText.Text = kind;
        _kindText.Object.SetActive(kind.Length > 0);
    }
}

/// <summary>The parts of a reward line's face for a skin or a prop: its picture, its count, its name and its kind.</summary>
public sealed record RewardLookFace(SceneObject Root, Image Image, Label Amount, Label Name, Label Kind);
