using Orvane.Data;

namespace Orvane.Generic;

/// <summary>Turns a pickup into picks of one villain.</summary>
public sealed class PickablePerk : Component
{
    public required VillainsConfigData _villainsData;

    /// <summary>Into the list of villains.</summary>
    public required int _choiceIndex;
    public required VillainConfigEvent _perkPickEvent;
    internal int _choiceQuantity = 1;

    /// <summary>The perk also goes off at once, which spends none of the picks.</summary>
    internal bool _activateOnPickup;

    public void OnPerkPickup()
    {
        var villain = _villainsData.VillainsData[_choiceIndex];
        for (var pick = 0; pick < _choiceQuantity; pick++)
            _perkPickEvent.Raise(villain);
        if (_activateOnPickup)
            villain.OnPerkSelectedEvent?.Raise();
    }
}
