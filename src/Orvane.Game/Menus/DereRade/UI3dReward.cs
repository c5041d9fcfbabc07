using Orvane.Data;
using Orvane.Data.Interfaces;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.UI;
using Orvane.Player;

namespace Orvane.UI.DereRade;

/// <summary>A skin or a prop just won, worn by Vorgath and turning, until the player closes it.</summary>
public sealed class UI3dReward : GameScreen, IUI3DReward
{
    const string SKIN_SELECTED_TRIGGER = "SkinSelected";

    public required AnimatorController _animatorController;
    public required Label _titleLabel;
    public required Label _nameLabel;

    /// <summary>Under the name, what the look won is: the prop's where one is shown, else the skin's.</summary>
    internal Label? _descriptionLabel;
    public required Transform _modelPivot;
    internal FeedbackPlayer? _onOpenFeedbacks;

    SkinAndPropsController? _currentSkin;
    Skin? _skin;
    Prop? _prop;
    TaskCompletionSource? _utcs;

    public static string Selected => SKIN_SELECTED_TRIGGER;

    /// <summary>The model shown, while there is one.</summary>
    public SkinAndPropsController? CurrentSkin => _currentSkin;

    /// <summary>
    /// A prop is shown in his hand on the skin given; a skin alone makes him show it off. A skin whose model has not
    /// loaded shows the words alone.
    /// </summary>
    public Task ShowPopupAsync(Reward3dData data)
    {
        (_skin, _prop) = (data.Skin, data.Prop);
        _titleLabel.Text = data.Title;
        _nameLabel.Text = data.Name;
        _descriptionLabel?.Text = ((PersonalizationItemBase?)_prop ?? _skin)?.LocalizedDescription?.Get() ?? "";

        if (_skin?.AddressableLoadedPrefab?.Object is { } template)
        {
            _currentSkin = World.Instantiate(template, _modelPivot.Object).Get<SkinAndPropsController>();
            _currentSkin?.ReplaceAnimatorController(_animatorController);
        }
        if (_prop is not null)
            _currentSkin?.UpdateAllProps(new Dictionary<PropType, Prop> { [_prop.PropType] = _prop });
        else
            _currentSkin?.Animator.SetTrigger(SKIN_SELECTED_TRIGGER);
        _onOpenFeedbacks?.Play();

        _utcs = new TaskCompletionSource();
        return _utcs.Task;
    }

    public void ClosePopup() => Release();

    /// <summary>Closed by a change of state, it lets the one who waits go on as well.</summary>
    public override void Close()
    {
        base.Close();
        if (_currentSkin.IsAlive())
            _currentSkin.Object.Destroy();
        _currentSkin = null;
        Release();
    }

    void Release()
    {
        var waiting = _utcs;
        _utcs = null;
        waiting?.TrySetResult();
    }
}
