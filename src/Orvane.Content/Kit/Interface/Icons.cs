/*
 * Looks each sprite up by its path through Pictures on every read, and keeps no reference between
 * reads.
 */
using Orvane.Engine.Rendering;

namespace Orvane.Content.Kit;

/// <summary>The small pictures that many screens share.</summary>
public static class Icons
{
    public static Sprite Back => Pictures.Get("icons/back");
    public static Sprite Check => Pictures.Get("icons/check");
    public static Sprite Close => Pictures.Get("icons/close");
    public static Sprite Coin => Pictures.Get("icons/coin");
}
