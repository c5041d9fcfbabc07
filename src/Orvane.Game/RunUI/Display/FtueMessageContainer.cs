using Orvane.Data.Enums;

namespace Orvane.UI;

/// <summary>The picture that shows how a gesture is made.</summary>
public sealed record FtueMessageContainer(FtueGesturesTypes GestureType, SceneObject Root);
