using Orvane.Content.Kit;

namespace Orvane.Content.Lair;

/// <summary>What the lair's tower sounds like, named once so that each can be given its own sound.</summary>
public static class RoomSounds
{
    public static Sound LevelUp => InterfaceSounds.Milestone;
    public static Sound NextFloorShown => InterfaceSounds.Card;
    public static Sound Paid => InterfaceSounds.Coins;
}
