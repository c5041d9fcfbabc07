using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>What each kind of card pack looks like while it is opened.</summary>
public sealed class CardPacksData
{
    public List<CardPack> CardPacks = [];

    public Material? GetMaterialByType(CardPackTypes type) =>
        CardPacks.Find(pack => pack.CardPackType == type).CardPackMaterial;

    public readonly record struct CardPack(CardPackTypes CardPackType, Material? CardPackMaterial);
}
