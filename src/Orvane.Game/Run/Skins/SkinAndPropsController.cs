using Orvane.Data;
using Orvane.Engine.Animation;

namespace Orvane.Player;

/// <summary>Sits on the root of every character model, beside its animator, and puts props in its hands.</summary>
public sealed class SkinAndPropsController : Component
{
    internal AvailableProps[] _availableProps = [];
    internal Template? _staffTwirlPrefab;
    internal Transform? _staffTwirlParent;
    internal Transform? _chestBone;

    readonly Dictionary<PropType, SceneObject> _currentAttachedProps = [];
    SceneObject? _staffTwirl;

    public Animator Animator => field ??= Object.Require<Animator>();
    public Transform? ChestBone => _chestBone;

    /// <summary>What is attached in the hand, if anything.</summary>
    public SceneObject? HeldIn(PropType slot) => _currentAttachedProps.GetValueOrDefault(slot);

    /// <summary>Each model shown outside the run moves to a controller of its own.</summary>
    public void ReplaceAnimatorController(AnimatorController controller) => Animator.Controller = controller;

    public void UpdateAllProps(IReadOnlyDictionary<PropType, Prop> selectedProps)
    {
        foreach (var slot in _currentAttachedProps.Keys.ToArray())
            Detach(slot);
        foreach (var prop in selectedProps.Values)
            TryInstantiateProp(prop);
    }

    /// <summary>
    /// A left-hand prop toggles: held when that hand is empty, let go otherwise. A right-hand prop is always held
    /// afterwards, one of it, since that hand never stays empty.
    /// </summary>
    public void UpdateProp(Prop prop)
    {
        if (Detach(prop.PropType))
        {
            if (prop.PropType == PropType.RightHand)
                TryInstantiateProp(prop);
            return;
        }
        if (prop.PropType != PropType.None)
            TryInstantiateProp(prop);
    }

    /// <summary>Does nothing for a prop that has not loaded, or for which the model has no hand.</summary>
    public void TryInstantiateProp(Prop prop)
    {
        var hand = Array.Find(_availableProps, slot => slot.PropType == prop.PropType);
        if (hand.PropType == PropType.None || prop.AddressableLoadedPrefab?.Object is not { } template)
            return;
        Detach(hand.PropType);
        _currentAttachedProps[hand.PropType] = World.Instantiate(template, hand.BoneTransform.Object);
    }

    /// <summary>Shows or hides the twirling staff on which he flies back from death.</summary>
    public void ReviveToggle(bool state) => _staffTwirl?.SetActive(state);

    protected override void OnFirstFrame()
    {
        if (_staffTwirlPrefab is null)
            return;
        _staffTwirl = World.Instantiate(_staffTwirlPrefab, _staffTwirlParent?.Object ?? Object);
        _staffTwirl.SetActive(false);
    }

    bool Detach(PropType slot)
    {
        if (!_currentAttachedProps.Remove(slot, out var held))
            return false;
        held.Destroy();
        return true;
    }
}
