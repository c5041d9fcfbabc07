using Orvane.Engine.UI;

namespace Orvane.Generic;

/// <summary>Copies the label on its object when the button on its object is clicked.</summary>
public sealed class CopyToClipboard : Component
{
    Label? _textToCopy;
    Button? _button;

    public void Copy() => Clipboard.Copy(_textToCopy?.Text ?? "");

    protected override void OnCreate() => (_textToCopy, _button) = (Object.Require<Label>(), Object.Require<Button>());

    protected override void OnEnable() => _button?.AddListener(Copy);

    protected override void OnDisable() => _button?.RemoveAllListeners();
}
