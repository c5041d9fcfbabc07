using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>What each size of card pack is wrapped in when it is opened.</summary>
public sealed class CardPacksData
{
    public List<CardPack> CardPacks = [];

    /// <summary>The first entry of that size wins; none when no entry has it.</summary>
    public Material? GetMaterialByType(CardPackTypes type) =>
        CardPacks.Find(pack => pack.CardPackType == type).CardPackMaterial;
}

public readonly record struct CardPack(CardPackTypes CardPackType, Material? CardPackMaterial);

/// <summary>A pack cut for one size on the opening's stage, and the part of it that wears the size's material.</summary>
public sealed record PackCut(SceneObject Cut, MeshRenderer Wrapper);
