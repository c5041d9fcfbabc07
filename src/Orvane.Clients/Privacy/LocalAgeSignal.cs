namespace Orvane.Clients.Privacy;

/// <summary>A desktop knows no age, unless the device setting <see cref="RangeKey"/> gives a range such as "13-17".</summary>
public sealed class LocalAgeSignal : IAgeSignal
{
    public const string RangeKey = "local.age_range";

    public Task<AgeSignal> RequestAsync(IReadOnlyList<AgeRange> gates)
    {
        var setting = DeviceSettings.GetString(RangeKey);
        if (setting == "")
            return Task.FromResult(new AgeSignal(default, AgeDeclaration.NotDeclared));
        if (
            setting.Split('-') is [var from, var to]
            && int.TryParse(from, out var lower)
            && int.TryParse(to, out var upper)
        )
            return Task.FromResult(new AgeSignal(new AgeRange(lower, upper), AgeDeclaration.ByGuardian));
        return Task.FromException<AgeSignal>(new FormatException($"\"{setting}\" is not a range of ages."));
    }
}
