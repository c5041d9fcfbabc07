namespace Orvane.Managers;

/// <summary>Tells analytics that an automatic player is at the controls.</summary>
public sealed class AutoPlayManager : Manager
{
    public bool IsAutoPlayEnabled { get; set; }
}
