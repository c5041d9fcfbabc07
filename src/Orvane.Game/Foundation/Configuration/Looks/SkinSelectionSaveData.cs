namespace Orvane.Data;

/// <summary>The player's chosen look, as the device settings keep it.</summary>
public sealed class SkinSelectionSaveData
{
    public string? SkinId;
    public List<PropSelectionSaveData> Props = [];
}

public sealed class PropSelectionSaveData
{
    public PropType PropType;
    public string? PropId;
}
