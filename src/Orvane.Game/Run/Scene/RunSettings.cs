namespace Orvane.Controllers;

/// <summary>What the device remembers about the runs to come. Every change is saved at once.</summary>
public static class RunSettings
{
    const string HeroRunReadyKey = "IsHeroRunReady";
    const string HeroRunKey = "hero_run";
    const string PerkRunKey = "perk_run";
    const string RoundKey = "RoundID";
    const string FirstHeroRunKey = "FIRST_HERO_RUN";
    const string HeroRunMeterKey = "hero_run_meter";

    public static bool IsHeroRunReady
    {
        get => DeviceSettings.GetInt(HeroRunReadyKey) == 1;
        set => DeviceSettings.SaveInt(HeroRunReadyKey, value ? 1 : 0);
    }

    /// <summary>How full the hero-run meter was when the last run ended, from 0 to 1.</summary>
    public static float HeroRunMeter
    {
        get => Math.Clamp(DeviceSettings.GetFloat(HeroRunMeterKey), 0, 1);
        set => DeviceSettings.SaveFloat(HeroRunMeterKey, value);
    }

    /// <summary>The id of the hero whose run is ready; none when any unlocked hero may be drawn.</summary>
    public static string? HeroRun
    {
        get => Find(HeroRunKey);
        set => Store(HeroRunKey, value);
    }

    /// <summary>The id of the villain whose perk run is pending.</summary>
    public static string? PerkRun
    {
        get => Find(PerkRunKey);
        set => Store(PerkRunKey, value);
    }

    /// <summary>The number of the next round.</summary>
    public static int RoundID
    {
        get => DeviceSettings.GetInt(RoundKey);
        set => DeviceSettings.SaveInt(RoundKey, value);
    }

    public static bool HasHadHeroRun
    {
        get => DeviceSettings.GetInt(FirstHeroRunKey) != 0;
        set => DeviceSettings.SaveInt(FirstHeroRunKey, value ? 1 : 0);
    }

    static string? Find(string key) => DeviceSettings.Has(key) ? DeviceSettings.GetString(key) : null;

    static void Store(string key, string? value)
    {
        if (value is null)
            DeviceSettings.Delete(key);
        else
            DeviceSettings.SetString(key, value);
        DeviceSettings.Save();
    }
}
