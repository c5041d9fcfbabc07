using Orvane.Protocol;
using Orvane.Server;

namespace Orvane.Testing;

/// <summary>Steps of the shipped season pass that tests and tours look for by what they pay.</summary>
public static class ShippedPass
{
    /// <summary>
    /// The first step of the free track that pays pieces of a collection item, counted from 0, with the experience
    /// that reaches it from a new season.
    /// </summary>
    public static (int Step, long Xp, LairItem Item, int Pieces) FirstItemStep()
    {
        var items = LairCatalog.Shipped.Rooms.SelectMany(room => room.Items).ToDictionary(item => item.Id);
        var steps = Catalog.Shipped.Season.Steps;
        for (var i = 0; i < steps.Count; i++)
            foreach (var (id, amount) in steps[i].Free.Items)
                if (items.TryGetValue(id, out var item))
                    return (i, steps.Take(i + 1).Sum(step => step.Xp), item, (int)amount);
        throw new InvalidOperationException("The free track pays no collection item.");
    }
}
