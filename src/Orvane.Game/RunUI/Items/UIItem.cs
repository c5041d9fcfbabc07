using Orvane.Engine.Animation;
using Orvane.ExtensionMethods;

namespace Orvane.UI;

/// <summary>A widget that comes and goes with effects of its template's choosing, and that may be selected.</summary>
public class UIItem : Component
{
    /// <summary>Puts off the first enabling's effects until the first frame.</summary>
    public bool PlayFirstEnableOnStart = true;
    public bool PlayAppearOnEnable;
    public bool PlayDisappearOnEnable;
    public bool PlaySelectOnEnable;
    public bool PlayErrorOnEnable;
    public bool RewindAllTweensOnEnable;

    /// <summary>Seconds of scaled time.</summary>
    public float AppearDelay;

    public Action? OnAppear;
    public Action? OnDisappear;
    public Action? OnSelect;
    public Action? OnError;

    /// <summary>Puts the item back as it was before it first appeared.</summary>
    public Action? OnRewind;

    public bool Selectable;

    /// <summary>The part that takes the tap, shown while the item may be selected.</summary>
    public SceneObject? SelectionRoot;

    bool _started;

    public event Action? OnAppearEvent;
    public event Action? OnDisappearEvent;
    public event Action? OnSelected;
    public event Action<UIItem>? OnSelectedWithItem;
    public event Action<int>? OnSelectedWithSiblingIndex;

    public bool IsSelectableActive => Selectable && SelectionRoot is { IsActiveInHierarchy: true };

    public void Appear()
    {
        if (AppearDelay > 0)
            this.Invoke(AppearNow, AppearDelay);
        else
            AppearNow();
    }

    public void Disappear()
    {
        OnDisappear?.Invoke();
        OnDisappearEvent?.Invoke();
    }

    /// <summary>Only the effect; <see cref="SelectMe"/> is what tells the listeners.</summary>
    public void Select() => OnSelect?.Invoke();

    public void Error() => OnError?.Invoke();

    public void Rewind() => OnRewind?.Invoke();

    public void TrySetSelectable(bool selectable) => SelectionRoot?.SetActive(selectable);

    public virtual void SelectMe()
    {
        if (!IsSelectableActive)
            return;
        OnSelected?.Invoke();
        OnSelectedWithItem?.Invoke(this);
        OnSelectedWithSiblingIndex?.Invoke(Object.SiblingIndex);
    }

    protected override void OnEnable()
    {
        if (_started || !PlayFirstEnableOnStart)
            PlayEnabling();
    }

    protected override void OnFirstFrame()
    {
        _started = true;
        if (PlayFirstEnableOnStart)
            PlayEnabling();
    }

    void AppearNow()
    {
        OnAppear?.Invoke();
        OnAppearEvent?.Invoke();
    }

    void PlayEnabling()
    {
        if (RewindAllTweensOnEnable)
            foreach (var player in Object.GetAllInChildren<TweenPlayer>())
                player.Tween?.Rewind();
        if (PlayAppearOnEnable)
            Appear();
        if (PlayDisappearOnEnable)
            Disappear();
        if (PlaySelectOnEnable)
            Select();
        if (PlayErrorOnEnable)
            Error();
        TrySetSelectable(true);
    }
}
