/*
 * Checks how PoolManager hands out, takes back and frees objects, with one GameplaySpawn pool in
 * an otherwise empty world. Item makes templates, Take gets an object from the pool, and the tests
 * release it and look at whether it is alive, active or reused. World.Tick(0) comes before the
 * checks for destroyed objects, so that pending destruction is carried out without time passing.
 */
using Orvane.Controllers;
using Orvane.Managers;
using static Orvane.Managers.PoolManager.PoolType;

namespace Orvane.Game.Tests.Run;

public class PoolTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no pooled object carries over.
    /// </summary>
    readonly PoolManager _pools = new();
    readonly PoolController _pool = new() { _type = GameplaySpawn };

    public PoolTests()
    {
        World.Reset();
        World.Spawn(new SceneObject().With(_pools, _pool));
    }

    [Fact]
    public void A_pool_reuses_by_id_keeps_no_more_than_its_maximum_and_refuses_a_double_release()
    {
        // Both are taken before either is released, so they are two objects. The pool then has
        // room for the first only, and the second is destroyed.
        var (kept, surplus) = (Take(Item("rock")), Take(Item("rock")));
        _pools.Release(GameplaySpawn, kept);
        _pools.Release(GameplaySpawn, surplus);
        Assert.Throws<InvalidOperationException>(() => _pools.Release(GameplaySpawn, kept));
        World.Tick(0);

        Assert.Equal((false, false), (kept.IsActive, surplus.IsAlive()));
        Assert.NotSame(kept, Take(Item("log")));
        // This template is a new delegate, so the match can only come from the id "rock".
        Assert.Same(kept, Take(Item("rock")));
        Assert.True(kept.IsActive);
    }

    [Fact]
    public void What_does_not_use_pooling_is_never_handed_out_and_is_destroyed_on_release()
    {
        var stray = World.Instantiate(Item("rock", usesPool: false));

        Assert.Null(_pools.Get(GameplaySpawn, Item("rock", usesPool: false)));
        _pools.Release(GameplaySpawn, stray.Object);
        World.Tick(0);
        Assert.False(stray.IsAlive());
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(6, 2)]
    public void Clearing_frees_all_but_the_two_newest_of_five_sequences_or_more(int sequences, int kept)
    {
        // Each item gets a sequence of its own, so the number of items alive equals the number of
        // sequences kept: all four of four, but only the last two of six.
        var items = Enumerable
            .Range(0, sequences)
            .Select(index => Take(Item($"item {index}"), $"sequence {index}"))
            .ToList();
        items.ForEach(item => _pools.Release(GameplaySpawn, item));

        _pool.ClearSequence();
        World.Tick(0);

        Assert.Equal(items.TakeLast(kept), items.Where(item => item.IsAlive()));
    }

    static Template<PooledObjectController> Item(string id, bool usesPool = true) =>
        () => new SceneObject(id).Add(new PooledObjectController { _description = id, _usePool = usesPool });

    /// <summary>
    /// Get returns null for a template that does not use pooling, so Take is only for those that
    /// do.
    /// </summary>
    SceneObject Take(Template<PooledObjectController> template, string? sequence = null) =>
        _pools.Get(GameplaySpawn, template, sequence)!.Object;
}
