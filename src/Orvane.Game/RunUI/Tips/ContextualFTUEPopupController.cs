using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using static Orvane.Data.ContextualFTUEConfig;

namespace Orvane.UI.FTUE;

/// <summary>A tip's popup. Its template may leave out any text, picture or button.</summary>
public sealed class ContextualFTUEPopupController : GameScreen, IContextualFTUEView
{
    internal Label? _titleText;
    internal Label? _box1Text;
    internal Label? _box2Text;
    internal Label? _box3Text;
    internal Image? _image1;
    internal Image? _image2;
    internal Image? _image3;
    internal Button? _backgroundButton;
    internal Button? _closeButton;

    /// <summary>Places the popup for the tip that it is about to show.</summary>
    internal Action<ContextualFTUEData>? _arrange;

    UIManager? _uiManager;
    TaskCompletionSource? _closedSource;
    GamePopupType _popupType;

    /// <summary>A tip is up and its caller waits for it to close.</summary>
    bool _isShowing;

    public static GamePopupType GetPopupType(ContextualFTUEType type) =>
        type switch
        {
            ContextualFTUEType.GameEvent => GamePopupType.ContextualFTUEGameEvent,
            ContextualFTUEType.Hero => GamePopupType.ContextualFTUEHero,
            ContextualFTUEType.Perk => GamePopupType.ContextualFTUEPerk,
            _ => default,
        };

    public async Task ShowAsync(ContextualFTUEData? data)
    {
        if (data is null)
        {
            GameLog.Error(GameLogCategory.UI).Log("empty configuration");
            return;
        }
        _isShowing = true;
        // Quitting destroys the popup too. Resumed only by the main loop, the caller never takes that for a close.
        var closed = _closedSource = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _popupType = GetPopupType(data.Type);
        _arrange?.Invoke(data);
        SetImage(_image1, data.Image1);
        SetImage(_image2, data.Image2);
        SetImage(_image3, data.Image3);
        await Task.WhenAll(
            SetLocalizedTextAsync(_titleText, data.TitleLocalized),
            SetLocalizedTextAsync(_box1Text, data.Box1Localized),
            SetLocalizedTextAsync(_box2Text, data.Box2Localized),
            SetLocalizedTextAsync(_box3Text, data.Box3Localized)
        );
        await closed.Task;
    }

    public void RequestClose() => _uiManager?.SetPopupActive(_popupType, false);

    /// <summary>
    /// How long a tip takes no press, on its button, beside it or by key, after it comes up: a click or a key aimed at
    /// the screen under it, as it came up, would otherwise take it away unseen and seem to do nothing.
    /// </summary>
    public const float SettleSeconds = 0.6f;

    public override void Close()
    {
        CompleteClose();
        base.Close();
    }

    /// <summary>Lets whoever waits for the tip go on, without hiding it.</summary>
    public void CompleteClose()
    {
        if (!_isShowing)
            return;
        _isShowing = false;
        _closedSource?.TrySetResult();
    }

    protected override void OnCreate()
    {
        _uiManager = Manager.Get<UIManager>();
        base.OnCreate();
        _closeButton?.AddListener(RequestClose);
        _backgroundButton?.AddListener(RequestClose);
    }

    protected override void OnDestroy()
    {
        _closeButton?.RemoveListener(RequestClose);
        _backgroundButton?.RemoveListener(RequestClose);
        CompleteClose();
    }

    static void SetImage(Image? image, Sprite? sprite)
    {
        image?.Sprite = sprite;
        image?.Object.SetActive(sprite is not null);
    }

    /// <summary>Writes the text in the player's language, or nothing when the tip leaves that box empty.</summary>
    public static Task SetLocalizedTextAsync(Label? label, LocalizedString? text)
    {
        label?.Text = text is { IsEmpty: false } ? text.Get() : "";
        return Task.CompletedTask;
    }
}
