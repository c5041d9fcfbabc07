/*
 * Reads the chosen total from NakamaManager on each enable and writes it once; nothing is
 * subscribed to, so a total that changes while the object stays enabled shows at the next enable.
 */
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>Writes one of the player's totals into its object's label, each time it is enabled.</summary>
public sealed class UIFillValues : Component
{
    public enum ValuesTypeSupported
    {
        COINS = 0,
        VILLANY = 1,
    }

    public required ValuesTypeSupported _values;

    protected override void OnEnable()
    {
        var backend = Manager.Require<NakamaManager>();
        long? total = _values switch
        {
            ValuesTypeSupported.COINS => backend.Vaduvazid,
            ValuesTypeSupported.VILLANY => backend.Villainy,
            _ => null,
        };
        // A value outside the switch leaves the label's text as it was, whereas a total of 0 is
        // written as "0".
        if (total is null)
            GameLog.Warning(GameLogCategory.UI).Log($"{_values} is not implemented");
        else
            Object.Require<Label>().Text = total.Value.ToString("N0");
    }
}
