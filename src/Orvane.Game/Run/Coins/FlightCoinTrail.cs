using Orvane.Controllers;

namespace Orvane.Generic;

/// <summary>
/// Coins hung at the height of a flight, shown while he flies. Those that he has already passed stay away when the
/// trail appears: the camera climbs behind him through their height, and would sweep through them close enough for
/// one coin to fill the picture.
/// </summary>
public sealed class FlightCoinTrail : Component
{
    protected override void OnEnable()
    {
        var passed = World.Find<RunnerController>()?.Transform.Position.Z ?? float.MinValue;
        foreach (var place in Object.Children)
            place.SetActive(place.Transform.Position.Z > passed);
    }
}
