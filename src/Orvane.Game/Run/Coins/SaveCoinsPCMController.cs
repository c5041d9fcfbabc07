using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>Banks the run's coins on the server at every break in the run, so that a bad end cannot lose them.</summary>
public sealed class SaveCoinsPCMController : Component
{
    public required IntEvent _coinCollectedEvent;

    GameManager _gameManager = null!;
    NakamaManager _nakamaManager = null!;

    /// <summary>The coins that are neither banked nor on their way to the server.</summary>
    int _totalCoins;

    protected override void OnCreate()
    {
        _gameManager = Manager.Require<GameManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _gameManager.OnStateChange += HandleStateChange;
        _coinCollectedEvent.Subscribe(AddCoins);
    }

    protected override void OnDestroy()
    {
        _gameManager.OnStateChange -= HandleStateChange;
        _coinCollectedEvent.Unsubscribe(AddCoins);
    }

    void AddCoins(int value) => _totalCoins += value;

    void HandleStateChange(GameStates state)
    {
        if (state == GameStates.StartRunning)
            _totalCoins = 0;
        else if (state is GameStates.PCM or GameStates.ReviveAsk or GameStates.GameOver && _totalCoins > 0)
            BankAsync().Forget();
    }

    /// <summary>The coins leave the count while they are under way, so that an overlapping banking cannot send them too.</summary>
    async Task BankAsync()
    {
        var (coins, run) = (_totalCoins, _gameManager.RunProgress);
        _totalCoins = 0;
        if (!await _nakamaManager.ClaimCoinsOnPCM(run.Seed, coins, run.Distance))
            _totalCoins += coins;
    }
}
