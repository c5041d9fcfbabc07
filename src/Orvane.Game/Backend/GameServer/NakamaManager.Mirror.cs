/*
 * Copies the player's balances and stats out of the backend systems into plain properties and
 * raises events as they change. TakeSystemsAsync registers MirrorWallet, MirrorReviveTokens and
 * MirrorStatsAsync as observers, so the systems' notifications drive the mirror. Both balance
 * paths end in Mirror, which fills one array; stats arrive as dictionaries of longs. Until the
 * first notification the balances and stats read 0.
 */
using Orvane.Clients.Metagame;
using Orvane.Data;

namespace Orvane.Managers;

public sealed partial class NakamaManager
{
    const float MultiplierUnit = 100;

    /// <summary>
    /// Indexed by the enum's numeric value, so each currency's value must stay below the number of
    /// currencies.
    /// </summary>
    readonly long[] _currencies = new long[Enum.GetValues<Currencies>().Length];

    /// <summary>Raised just before the balance is stored: <see cref="GetCurrency"/> still gives the previous one.</summary>
    public event Action<Currencies, int>? OnCurrencyUpdated;

    /// <summary>The wallet or the inventory has been updated.</summary>
    public event Action? OnEconomySystemUpdated;
    public event Action? OnStatsSystemUpdated;
    public event Action<int>? OnVillainyUpdated;
    public event Action<int>? OnCollectorScoreUpdated;
    public event Action<int>? OnCollectorLevelUpdated;
    public event Action<int>? OnPersonalHighScoreUpdated;
    public event Action<float>? OnMultiplierUpdated;

    public long Vaduvazid => _currencies[(int)Currencies.Vaduvazid];
    public long Villainy { get; private set; }
    public long CollectorScore { get; private set; }
    public long CollectorLevel { get; private set; }
    public long CollectorNextStep { get; private set; }
    public long PersonalHighScore { get; private set; }

    /// <summary>The stats have been read since the start, so <see cref="Villainy"/> and the scores are the player's.</summary>
    public bool AreStatsKnown { get; private set; }

    /// <summary>The run's score multiplier, at least 1.</summary>
    public float Multiplier { get; private set; } = 1;

    public int GetCurrency(Currencies currencyToDisplay) => (int)_currencies[(int)currencyToDisplay];

    /// <summary>Read from the inventory itself, not from the mirrored balance.</summary>
    public int GetReviveTokens() => (int)ReviveTokensHeld();

    long ReviveTokensHeld() => InventorySystem?.Find(Currencies.Revive_Token.ToServerID())?.Count ?? 0;

    void MirrorWallet()
    {
        // Currencies held as inventory items are skipped, because a lookup that misses in the
        // wallet gives 0 and would overwrite their count.
        foreach (var currency in Enum.GetValues<Currencies>())
            if (!currency.IsInventoryItem())
                Mirror(currency, Connected(EconomySystem).Wallet.GetValueOrDefault(currency.ToServerID()));
        OnEconomySystemUpdated?.Invoke();
    }

    void MirrorReviveTokens()
    {
        Mirror(Currencies.Revive_Token, ReviveTokensHeld());
        OnEconomySystemUpdated?.Invoke();
    }

    void Mirror(Currencies currency, long balance)
    {
        // The order lets a handler work out the change: with 100 stored and 130 arriving,
        // GetCurrency still gives 100, so the gain is 30. It is raised for an unchanged balance
        // too.
        OnCurrencyUpdated?.Invoke(currency, (int)balance);
        _currencies[(int)currency] = balance;
    }

    async Task MirrorStatsAsync(StatsSystem stats)
    {
        if (stats.Private.TryGetValue("runMultiplier", out var hundredths))
        {
            // The stat counts hundredths: 250 gives 2.5, while 50 gives 0.5 and is raised to 1.
            Multiplier = Math.Max(1, hundredths / MultiplierUnit);
            OnMultiplierUpdated?.Invoke(Multiplier);
        }

        // Awaited before the public stats are mirrored, so that handlers of the score events
        // already find the new threshold. A failed configuration call gives 0.
        CollectorNextStep = await GetCollectorNextStepFromConfig();
        MirrorPublicStats(stats.Public);
        AreStatsKnown = true;
        OnStatsSystemUpdated?.Invoke();
    }

    void MirrorPublicStats(IReadOnlyDictionary<string, long> stats)
    {
        // Without this key the previous villainy stays and no event is raised, whereas the two
        // scores below fall to 0.
        if (stats.TryGetValue("villainy", out var villainy))
        {
            Villainy = villainy;
            OnVillainyUpdated?.Invoke((int)villainy);
            PushProperty("level", villainy);
        }

        CollectorScore = stats.GetValueOrDefault("collectorScore");
        OnCollectorScoreUpdated?.Invoke((int)CollectorScore);

        PersonalHighScore = stats.GetValueOrDefault("personalHighScore");
        OnPersonalHighScoreUpdated?.Invoke((int)PersonalHighScore);

        if (stats.TryGetValue("collectorLevel", out var level))
        {
            CollectorLevel = level;
            OnCollectorLevelUpdated?.Invoke((int)level);
            // Only the analytics property becomes 0 when the device setting is 1; CollectorLevel
            // and its event carry the real level.
            PushProperty("collectorLevel", DeviceSettings.GetInt(Info.PLAYER_PREF_ONLY_ESSENTIALS) == 1 ? 0 : level);
        }
    }

    /// <summary>
    /// Not awaited, and skipped when there is no SatoriManager, so mirroring never waits for
    /// analytics.
    /// </summary>
    static void PushProperty(string key, long value) =>
        Get<SatoriManager>()?.UpdateCustomPropertiesAsync(null, new() { [key] = $"{value}" }, true).Forget();
}
