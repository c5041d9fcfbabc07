using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    const string SKIN_SELECTION_PLAYER_PREF_KEY = "SkinSelection";

    public Skin? CurrentSelectedSkin { get; set; }

    /// <summary>The prop in each hand.</summary>
    public Dictionary<PropType, Prop> CurrentSelectedProps { get; } = [];

    Skin FirstSkin => _skinsAndPropsData.SkinsById.Values.First();
    Prop FirstProp => _skinsAndPropsData.PropsById.Values.First();

    public void SaveSkinSelection()
    {
        if (CurrentSelectedProps.Count == 0)
            CurrentSelectedProps[FirstProp.PropType] = FirstProp;
        var selection = new SkinSelectionSaveData
        {
            SkinId = CurrentSelectedSkin?.Id,
            Props =
            [
                .. CurrentSelectedProps.Select(held => new PropSelectionSaveData
                {
                    PropType = held.Key,
                    PropId = held.Value.Id,
                }),
            ],
        };
        DeviceSettings.SaveString(SKIN_SELECTION_PLAYER_PREF_KEY, Wire.Write(selection));
    }

    /// <summary>A saved skin or prop that no longer exists gives way to the first one.</summary>
    public void LoadSkinSelection()
    {
        if (Wire.Read<SkinSelectionSaveData>(DeviceSettings.GetString(SKIN_SELECTION_PLAYER_PREF_KEY)) is not { } saved)
        {
            CurrentSelectedSkin = FirstSkin;
            SaveSkinSelection();
            return;
        }

        CurrentSelectedSkin = _skinsAndPropsData.GetSkinById(saved.SkinId) ?? FirstSkin;
        CurrentSelectedProps.Clear();
        foreach (var held in saved.Props)
            CurrentSelectedProps[held.PropType] = _skinsAndPropsData.GetPropById(held.PropId) ?? FirstProp;
    }
}
