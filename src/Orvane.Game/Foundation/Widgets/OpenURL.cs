using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.Generic;

/// <summary>A link. Its object needs both a button and a label, and is destroyed if it lacks either.</summary>
public sealed class OpenURL : Component
{
    internal string _textUrl = "";

    Button? _button;

    public void SetURL(string newUrl) => _textUrl = newUrl;

    public void OpenUrl()
    {
        if (!string.IsNullOrEmpty(_textUrl))
            UINotice.OpenPage(_textUrl);
    }

    protected override void OnCreate()
    {
        _button = Object.Get<Button>();
        if (_button is null || Object.Get<Label>() is null)
            Object.Destroy();
        else
            _button.AddListener(OpenUrl);
    }

    protected override void OnDestroy() => _button?.RemoveAllListeners();
}
