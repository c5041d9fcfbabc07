using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Physics;
using Orvane.Engine.Text;
using Orvane.Managers;

namespace Orvane.Generic;

/// <summary>A zone that has the tutorial prompt the player for a gesture.</summary>
public sealed class TriggerFtueActionMessage : Component, ITriggerListener
{
    public required LayerMask _layerToCollide;
    public required LocalizedString _localizedTextToShow;
    public required FtueGesturesTypes _ftueGestureTypeToPerform;

    /// <summary>
    /// A prompt to use the perk asks for what uses the perk that he holds: a perk that works by jumping is not
    /// used by a double tap.
    /// </summary>
    internal Dictionary<PerkActivationType, (LocalizedString Text, FtueGesturesTypes Gesture)>? _byActivation;

    public void OnTriggerEntered(Collider other)
    {
        if (!_layerToCollide.Contains(other.Object.Layer))
            return;
        var (text, gesture) = Prompt();
        Manager.Get<GameManager>()?.OnFtueMessageStart?.Invoke(text.Get(), gesture);
    }

    (LocalizedString Text, FtueGesturesTypes Gesture) Prompt() =>
        Manager.Get<PerksController>()?.NewestActivation is { } activation
        && _byActivation?.TryGetValue(activation, out var prompt) == true
            ? prompt
            : (_localizedTextToShow, _ftueGestureTypeToPerform);

    protected override void OnCreate() => Object.Require<BoxCollider>().IsTrigger = true;
}
