using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Game.Tests.Lair;

/// <summary>
/// Watches the packs handed to the card-opening screen. Where the game has no such screen yet, an empty one stands in
/// for it, so that the hand-over can happen at all.
/// </summary>
sealed class CardOpening
{
    public List<(CardPackTypes Size, int Pieces, GameStates Next)> HandedOver { get; } = [];

    /// <summary>Call before the game reaches its first menu, which is where packs begin to open.</summary>
    public static CardOpening StandIn(GameDriver game)
    {
        game.WaitUntil(() => Manager.Get<UIManager>() is not null && Manager.Get<GameManager>() is not null);
        var cards = new CardOpening();
        game.Do(() =>
        {
            var ui = game.UI;
            if (!ui.IsListed(GameScreenType.PackOpening))
            {
                ui._screens =
                [
                    .. ui._screens,
                    new GameScreensData
                    {
                        GameScreenType = GameScreenType.PackOpening,
                        Reference = Empty,
                        OpenWithGameState = true,
                        GameStateToOpen = GameStates.PackOpeningSequence,
                    },
                ];
                ui.RebuildCaches();
            }
            game.Manager.OnRewardsReceived += (size, pieces, next) => cards.HandedOver.Add((size, pieces.Count, next));
        });
        return cards;
    }

    /// <summary>As the player does when the last card has been seen.</summary>
    public void Close(GameDriver game) => game.ChangeState(HandedOver[^1].Next);

    static GameScreen Empty()
    {
        var face = new SceneObject("Face");
        return new SceneObject("Cards", face).Add(new GameScreen { _root = face });
    }
}
