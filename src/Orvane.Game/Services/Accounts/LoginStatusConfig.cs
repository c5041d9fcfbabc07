using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>How a sign-in row looks in one status: its text, and the picture on its button.</summary>
public sealed record LoginStatusConfig(LoginStatus Status, LocalizedString LocalizedString, Sprite? Button);
