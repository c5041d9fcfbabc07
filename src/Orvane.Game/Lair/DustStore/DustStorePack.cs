using Orvane.Data;
using Orvane.Engine.Rendering;

namespace Orvane.UI;

/// <summary>A slot of the Dust store: the pack size that it sells, its picture and its panel.</summary>
public sealed record DustStorePack(CardPackTypes Type, Sprite? Sprite, DustStoreSubPanelView View);
