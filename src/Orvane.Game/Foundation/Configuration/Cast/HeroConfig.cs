using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>One hero: the run, the reveal and the taunts.</summary>
public sealed class HeroConfig
{
    public required string Id;
    public string Name = "";
    public string Description = "";
    public LocalizedString? DescriptionLocalization;
    public LocalizedString? RoomProgressionLocalization;
    public Sprite? PortraitImage;
    public Sprite? NameImage;

    /// <summary>Whether the hero's run needs no lair room.</summary>
    public bool UnlockedByDefault;
    public Template? PrefabHeroScreenReference;
    public EndlessLevel? ForeverLevel;
    public RunnerState RunnerState;
    public RunType RunType;
    public Action? StartEvent;
    public bool ShowPCM = true;

    /// <summary>Whether the hero's run can be unlocked at all.</summary>
    public bool UnlockWithDSRoom = true;

    /// <summary>Whether the hero taunts during runs.</summary>
    public bool EnabledInRuns;
    public Template? HeroTauntPrefab;
    public Template? HeroTauntAttackPrefab;
    public Template? HeroTauntDefeatedPrefab;

    /// <summary>The least (x) and the most (y) seconds.</summary>
    public Vector2 TauntDurationRange;
    public Vector2 TauntWaitIntervalRange;

    public string[] TauntMessages = [];
    public string[] AttackTauntMessages = [];
    public string[] DefeatedTauntMessages = [];

    /// <summary>Any entry here replaces the plain lines of the same kind.</summary>
    public LocalizedString?[] TauntMessageLocalization = [];
    public LocalizedString?[] AttackTauntMessageLocalization = [];
    public LocalizedString?[] DefeatedTauntMessageLocalization = [];

    public string LocalizedDescription { get; private set; } = "";
    public List<string> LocalizedTauntMessages { get; } = [];
    public List<string> LocalizedAttackTauntMessages { get; } = [];
    public List<string> LocalizedDefeatedTauntMessages { get; } = [];
    public bool IsHeroTauntAvailable => HeroTauntPrefab is not null && EnabledInRuns;

    /// <summary>Reads the texts in the chosen language and keeps them so until <see cref="Cleanup"/>.</summary>
    public Task InitializeAsync()
    {
        Cleanup();
        LocalizedDescription = Description;
        if (DescriptionLocalization is { IsEmpty: false } description)
            description.Changed += ShowDescription;
        Localization.SelectedChanged += RefreshTaunts;
        RefreshTaunts(Localization.Selected);
        return Task.CompletedTask;
    }

    public void Cleanup()
    {
        if (DescriptionLocalization is { IsEmpty: false } description)
            description.Changed -= ShowDescription;
        Localization.SelectedChanged -= RefreshTaunts;
    }

    void ShowDescription(string text) => LocalizedDescription = text;

    void RefreshTaunts(Locale _)
    {
        Refresh(LocalizedTauntMessages, TauntMessageLocalization, TauntMessages);
        Refresh(LocalizedAttackTauntMessages, AttackTauntMessageLocalization, AttackTauntMessages);
        Refresh(LocalizedDefeatedTauntMessages, DefeatedTauntMessageLocalization, DefeatedTauntMessages);
    }

    static void Refresh(List<string> lines, LocalizedString?[] localized, string[] plain)
    {
        lines.Clear();
        lines.AddRange(
            localized.Length == 0 ? plain : localized.Select(line => line?.Get() ?? "").Where(text => text.Length > 0)
        );
    }
}
