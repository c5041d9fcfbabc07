using Orvane.Data;

namespace Orvane.UI;

/// <summary>The empty screen of <see cref="GameStates.Preloading"/>.</summary>
public sealed class UiPreloadingScreen : GameScreen;
