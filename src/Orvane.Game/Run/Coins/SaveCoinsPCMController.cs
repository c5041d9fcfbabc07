using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>Banks the run's coins on the server at every break in the run, so that a bad end cannot lose them.</summary>
public sealed class SaveCoinsPCMController : Component
{
    public required IntEvent _coinCollectedEvent;

    /// <summary>Bankings that failed. They may have landed all the same, and the server knows a repeat only if it is exact.</summary>
    readonly List<(int Coins, int Meters)> _unconfirmed = [];

    GameManager _gameManager = null!;
    NakamaManager _nakamaManager = null!;

    /// <summary>The coins that no banking holds yet.</summary>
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
        {
            _totalCoins = 0;
            _unconfirmed.Clear();
        }
        else if (state is GameStates.PCM or GameStates.ReviveAsk or GameStates.GameOver)
            Bank();
    }

    void Bank()
    {
        List<(int Coins, int Meters)> due = [.. _unconfirmed];
        if (_totalCoins > 0)
            due.Add((_totalCoins, _gameManager.RunProgress.Distance));
        _totalCoins = 0;
        _unconfirmed.Clear();
        foreach (var (coins, meters) in due)
            SendAsync(coins, meters).Forget();
    }

    async Task SendAsync(int coins, int meters)
    {
        if (!await _nakamaManager.ClaimCoinsOnPCM(_gameManager.RunProgress.Seed, coins, meters))
            _unconfirmed.Add((coins, meters));
    }
}
