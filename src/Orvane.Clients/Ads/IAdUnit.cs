namespace Orvane.Clients.Ads;

/// <summary>Loads and shows advertisements of one format, one at a time. Once disposed it announces nothing.</summary>
public interface IAdUnit : IDisposable
{
    event Action? Loaded;
    event Action<AdError>? LoadFailed;
    event Action<AdInfo>? Displayed;
    event Action<AdInfo, AdError>? DisplayFailed;

    /// <summary>A rewarded advertisement has been watched to its end. Comes before <see cref="Closed"/>.</summary>
    event Action<AdInfo>? Rewarded;
    event Action<AdInfo>? Closed;

    bool IsReady { get; }

    void Load();
    void Show(string placement);
}

/// <param name="Revenue">In US dollars.</param>
public sealed record AdInfo(
    string Placement,
    string Format,
    string Network,
    string UnitId,
    string InstanceName,
    string? AdId,
    string? CreativeId,
    double? Revenue
);

public sealed record AdError(int Code, string Message, string UnitId, string? AdId);
