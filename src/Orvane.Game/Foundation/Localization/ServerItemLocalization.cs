using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>The text for one of the game server's item or achievement ids.</summary>
public sealed record ServerItemLocalization(string Id, LocalizedString LocalizedKey);
