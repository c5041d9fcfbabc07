/*
 * Looks up skins and props by id through two tables built from the defaults and the lists. Each
 * table is built on first use and then kept, so later changes to the lists appear only after
 * RebuildDictionaries. InitializeAsync rebuilds both, then loads the skins before the props;
 * ReleaseAssets goes through the items the tables hold at that moment.
 */
using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>Every skin and prop. The tables start with the defaults and ignore the case of ids.</summary>
public sealed class SkinsAndPropsData : FramedRewardPictures, AddressablesLoader
{
    public required Skin DefaultSkin;
    public required Prop DefaultProp;
    public List<Skin> Skins = [];
    public List<Prop> Props = [];

    OrderedDictionary<string, Skin>? _skinsById;
    OrderedDictionary<string, Prop>? _propsById;

    public IReadOnlyDictionary<string, Skin> SkinsById => _skinsById ??= Index(DefaultSkin, Skins);
    public IReadOnlyDictionary<string, Prop> PropsById => _propsById ??= Index(DefaultProp, Props);

    public void RebuildDictionaries() =>
        (_skinsById, _propsById) = (Index(DefaultSkin, Skins), Index(DefaultProp, Props));

    public async Task InitializeAsync()
    {
        RebuildDictionaries();
        await Task.WhenAll(SkinsById.Values.Select(skin => skin.InitializeAsync()));
        await Task.WhenAll(PropsById.Values.Select(prop => prop.InitializeAsync()));
    }

    public void ReleaseAssets()
    {
        foreach (var item in SkinsById.Values.Concat<PersonalizationItemBase>(PropsById.Values))
            item.ReleaseAssets();
    }

    /// <summary>
    /// An exact match on the default's id returns DefaultSkin even when a listed skin has replaced
    /// it in the table.
    /// </summary>
    public Skin? GetSkinById(string? id) => id == DefaultSkin.Id ? DefaultSkin : SkinsById.GetValueOrDefault(id ?? "");

    public Prop? GetPropById(string? id) => id == DefaultProp.Id ? DefaultProp : PropsById.GetValueOrDefault(id ?? "");

    public override bool TryGetSprite(string key, out Sprite? sprite)
    {
        // A skin wins over a prop with the same id.
        var item = (PersonalizationItemBase?)SkinsById.GetValueOrDefault(key) ?? PropsById.GetValueOrDefault(key);
        sprite = item?.AddressableLoadedIcon?.Object;
        return item is not null;
    }

    static OrderedDictionary<string, T> Index<T>(T first, List<T> others)
        where T : PersonalizationItemBase
    {
        var table = new OrderedDictionary<string, T>(StringComparer.OrdinalIgnoreCase) { [first.Id] = first };
        // Items without an id are left out. A repeated id replaces the earlier item, so "Hat" and
        // then "hat" leave one entry, the second item.
        foreach (var item in others.Where(item => !string.IsNullOrEmpty(item.Id)))
            table[item.Id] = item;
        return table;
    }
}
