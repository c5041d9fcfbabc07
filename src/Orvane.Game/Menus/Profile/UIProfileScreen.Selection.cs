using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Generic;

namespace Orvane.UI;

// What a tap on a skin or a prop chooses, and the save.
public sealed partial class UIProfileScreen
{
    /// <summary>Any skin is shown on the turntable; only an owned one becomes the choice.</summary>
    public void SkinChoiceSelected(int index, bool hasItem)
    {
        Skin[] skins = [.. _skinsAndPropsData.SkinsById.Values];
        if (index < 0 || index >= skins.Length)
            return;
        var skin = skins[index];
        foreach (var button in _currentItems)
            button?.SelectedIndicatorSetActive(button.Index == index);
        if (hasItem)
            _currentSelectedSkin = skin;
        ShowSkin(skin);
        _skinSwapEvent?.Raise();
        ShowChosenProps();
        // A locked skin is named beside the notice that says why it cannot be worn.
        if (hasItem)
            NameSubject(skin, skin);
        else
            FollowName(skin);
        ShowWhetherWorn();
    }

    /// <summary>
    /// The right hand always holds one prop, the last tapped; only an owned one becomes the choice. A prop of another
    /// hand toggles: tapped while that hand holds a chosen prop, the hand is emptied. A prop that is not owned is only
    /// tried on, until the next tap: then its hand shows its choice again. The turntable and the marks show the same
    /// props, the choice with the one tried on in its hand. A prop that the tap took off is said to be put down, and
    /// the name goes to what the button would then do, or else to what he still holds. A prop chosen takes off a
    /// locked skin that was tried on.
    /// </summary>
    public void PropChoiceSelected(int index, bool hasItem)
    {
        Prop[] props = [.. _skinsAndPropsData.PropsById.Values];
        if (index < 0 || index >= props.Length)
            return;
        var prop = props[index];
        var triedBefore = _triedOnProp;
        _triedOnProp = null;
        if (prop.PropType == PropType.RightHand)
        {
            if (hasItem)
                _currentSelectedProps[PropType.RightHand] = prop;
            else
                _triedOnProp = prop;
        }
        else if (hasItem)
        {
            if (!_currentSelectedProps.Remove(prop.PropType))
                _currentSelectedProps[prop.PropType] = prop;
        }
        // A locked prop of a hand that may be empty toggles too: tapped again, it is taken off.
        else if (triedBefore?.Id != prop.Id)
            _triedOnProp = prop;

        var shown = ShownProps();
        foreach (var button in _currentItems)
            if (button is not null && button.Index < props.Length)
                button.SelectedIndicatorSetActive(Holds(shown, props[button.Index]));
        var inHand = shown.TryGetValue(prop.PropType, out var holding) && holding.Id == prop.Id;
        if (!inHand)
        {
            // What he holds is owned or tried on, and no longer what the locked item's notice spoke of.
            UpdateItemAvailabilityUI(true, PropToName(shown).Id);
            _onPropTakenOff?.Invoke(prop);
        }
        if (!hasItem && inHand)
            FollowName(prop);
        else
            NameSubject(inHand ? prop : PropToName(shown), prop);
        if (hasItem)
            TakeOffLockedSkin();
        _propSelectedEvent.Raise(prop);
        _propSwapEvent?.Raise();
        _modelViewer?.Get<ModelViewerInput>()?.ShowProps(shown);
        ShowWhetherWorn();
    }

    /// <summary>
    /// A locked skin is worn only on the turntable, and only until a prop is chosen to wear: from then on he is shown
    /// in the skin that the button would put on him, so that what it offers is what is seen.
    /// </summary>
    void TakeOffLockedSkin()
    {
        if (_shownSkin is not { } tried || Owns(tried))
            return;
        if ((_currentSelectedSkin ?? _gameManager.CurrentSelectedSkin) is { } chosen)
            ShowSkin(chosen);
    }

    void ShowSkin(Skin skin)
    {
        _shownSkin = skin;
        _skinSelectedEvent.Raise(skin);
    }

    /// <summary>A skin is shown holding the props chosen on the other tab, which wearing it would put on too.</summary>
    void ShowChosenProps() => _modelViewer?.Get<ModelViewerInput>()?.ShowProps(ShownProps());

    /// <summary>What the turntable holds: the props chosen, with the one tried on in its hand.</summary>
    Dictionary<PropType, Prop> ShownProps()
    {
        Dictionary<PropType, Prop> shown = new(_currentSelectedProps);
        if (_triedOnProp is { } tried)
            shown[tried.PropType] = tried;
        return shown;
    }

    public void SaveSelection()
    {
        if (!ChoiceDiffersFromWorn())
            return;

        _triedOnProp = null;
        var saved = _gameManager.CurrentSelectedProps;
        saved.Clear();
        foreach (var (hand, prop) in _currentSelectedProps)
            saved[hand] = prop;
        if (_currentSelectedSkin is not null)
            _gameManager.CurrentSelectedSkin = _currentSelectedSkin;
        // The turntable may still show a locked look that was only tried on: it turns to what he now wears.
        if (_gameManager.CurrentSelectedSkin is { } worn)
            ShowSkin(worn);
        _resetAllPropsEvent.Raise();
        _skinSelectedSavedEvent?.Raise();
        _gameManager.SaveSkinSelection();
        // A prop named as the one put down gives the name to what he holds now.
        if (_namedItem is Prop named && named.Id != _skinsAndPropsData.DefaultProp.Id && !IsWorn(named))
            FollowName(PropToName(saved));
        ShowWhetherWorn();
        MarkWorn();
    }

    /// <summary>Marks the cards of what Vorgath wears, as saved, apart from the frame of the card last tapped.</summary>
    void MarkWorn()
    {
        var items = TabItems();
        foreach (var button in _currentItems)
            if (button is not null && button.Index < items.Count)
                button.WornMarkSetActive(IsWorn(items[button.Index]));
    }

    bool IsWorn(PersonalizationItemBase item) =>
        item switch
        {
            Skin skin => skin.Id == _gameManager.CurrentSelectedSkin?.Id,
            Prop prop => Holds(_gameManager.CurrentSelectedProps, prop),
            _ => false,
        };

    /// <summary>
    /// Whether these props put this one in its hand. The bare hand is a hand's prop like any other: it is marked while
    /// its hand holds nothing, beside what the other hand holds.
    /// </summary>
    static bool Holds(IReadOnlyDictionary<PropType, Prop> props, Prop prop) =>
        props.TryGetValue(prop.PropType, out var held) && held.Id == prop.Id;

    /// <summary>Whether what the screen has chosen, skin and props, is other than what Vorgath wears.</summary>
    public bool ChoiceDiffersFromWorn() => DiffersFromWorn(_currentSelectedSkin, _currentSelectedProps);

    /// <summary>Whether the turntable shows him in anything he does not wear: a look chosen, or one only tried on.</summary>
    public bool ShowsOtherThanWorn() => DiffersFromWorn(_shownSkin, ShownProps());

    bool DiffersFromWorn(Skin? skin, IReadOnlyDictionary<PropType, Prop> props)
    {
        var saved = _gameManager.CurrentSelectedProps;
        var propsDiffer =
            saved.Count != props.Count
            || saved.Any(held => !props.TryGetValue(held.Key, out var chosen) || chosen.Id != held.Value.Id);
        return propsDiffer || skin is not null && skin.Id != _gameManager.CurrentSelectedSkin?.Id;
    }

    /// <summary>
    /// What wearing the choice would change: the skin and props he would put on, and the props he would put down to
    /// leave a hand free. A tap chooses what is owned, so a skin tapped on one tab is still chosen on the other.
    /// </summary>
    public (IReadOnlyList<PersonalizationItemBase> PutOn, IReadOnlyList<Prop> PutDown) ChangesFromWorn()
    {
        var saved = _gameManager.CurrentSelectedProps;
        List<PersonalizationItemBase> putOn = [];
        List<Prop> putDown = [];
        if (_currentSelectedSkin is { } skin && skin.Id != _gameManager.CurrentSelectedSkin?.Id)
            putOn.Add(skin);
        foreach (var (hand, prop) in _currentSelectedProps.OrderBy(chosen => chosen.Key))
        {
            saved.TryGetValue(hand, out var held);
            if (held?.Id == prop.Id)
                continue;
            if (prop.Id != _skinsAndPropsData.DefaultProp.Id)
                putOn.Add(prop);
            else if (held is not null)
                putDown.Add(held);
        }
        foreach (var (hand, held) in saved.OrderBy(worn => worn.Key))
            if (!_currentSelectedProps.ContainsKey(hand) && held.Id != _skinsAndPropsData.DefaultProp.Id)
                putDown.Add(held);
        return (putOn, putDown);
    }

    void AddHandHeading(PropType hand)
    {
        if (_handHeading?.Invoke(hand) is not var (root, words, hint))
            return;
        _contentGridLayoutGroup.AddChild(root);
        _handHeadings.Add((hand, words, hint));
    }

    /// <summary>
    /// Each hand's heading names what the turntable shows in that hand, or says that it is empty. A hand without a bare
    /// hand of its own to tap is emptied by a second tap on what it holds, and its heading says so while it holds one.
    /// </summary>
    void ShowHands()
    {
        var shown = ShownProps();
        var bareHand = _skinsAndPropsData.DefaultProp;
        foreach (var (hand, words, hint) in _handHeadings)
        {
            var key = hand == PropType.LeftHand ? "profile_left_hand" : "profile_right_hand";
            var held = shown.TryGetValue(hand, out var prop) && prop.Id != bareHand.Id;
            var what = held ? prop!.LocalizedName?.Get() ?? prop.Id : new LocalizedString("profile_hand_free").Get();
            // A locked prop is in his hand only to be tried on, and the heading must not say that he holds it.
            if (held && prop!.Id == _triedOnProp?.Id)
                what = new LocalizedString("profile_hand_trying").Get(what);
            words.Text = new LocalizedString(key).Get(what);
            hint.SetActive(held && bareHand.PropType != hand);
        }
    }

    /// <summary>The way to wear the choice is offered only while it differs from what is worn.</summary>
    void ShowWhetherWorn()
    {
        ShowHands();
        _onWornShown?.Invoke(!ChoiceDiffersFromWorn());
        _onTryingOnShown?.Invoke(ShowsOtherThanWorn());
    }
}
