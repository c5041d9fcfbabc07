/*
 * Pairs an optional sprite with a colour, compared by value.
 */
using Orvane.Engine.Rendering;

namespace Orvane.Data;

public readonly record struct SpriteColor(Sprite? Sprite, Color Color);
