/*
 * Holds the chosen skin and props, and stores them as one JSON record of ids in DeviceSettings.
 * LoadSkinSelection reads that record and looks each id up in _skinsAndPropsData, which must
 * therefore be set before it is called. If no record can be read, it picks the first skin and
 * saves at once, so the next load finds a valid record.
 */
using Newtonsoft.Json;
using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    const string SKIN_SELECTION_PLAYER_PREF_KEY = "SkinSelection";

    public Skin? CurrentSelectedSkin { get; set; }

    /// <summary>The prop in each hand.</summary>
    public Dictionary<PropType, Prop> CurrentSelectedProps { get; } = [];

    /// <summary>
    /// First throws on an empty collection, so these fall-backs need at least one skin and one prop
    /// in the data.
    /// </summary>
    Skin FirstSkin => _skinsAndPropsData.SkinsById.Values.First();
    Prop FirstProp => _skinsAndPropsData.PropsById.Values.First();

    public void SaveSkinSelection()
    {
        // A look is saved with at least one prop. LoadSkinSelection relies on this when it has no
        // record, since it sets only the skin there.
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

    /// <summary>A saved skin or prop that no longer exists gives way to the first one, and a garbled record to the first look.</summary>
    public void LoadSkinSelection()
    {
        if (ReadSkinSelection() is not { } saved)
        {
            CurrentSelectedSkin = FirstSkin;
            SaveSkinSelection();
            return;
        }

        CurrentSelectedSkin = _skinsAndPropsData.GetSkinById(saved.SkinId) ?? FirstSkin;
        // Without this, a prop type that is absent from the record would keep the prop held before
        // the load. A missing list or null entries in it are skipped, so the hands may end up
        // empty.
        CurrentSelectedProps.Clear();
        foreach (var held in saved.Props?.OfType<PropSelectionSaveData>() ?? [])
            CurrentSelectedProps[held.PropType] = _skinsAndPropsData.GetPropById(held.PropId) ?? FirstProp;
    }

    static SkinSelectionSaveData? ReadSkinSelection()
    {
        try
        {
            return Wire.Read<SkinSelectionSaveData>(DeviceSettings.GetString(SKIN_SELECTION_PLAYER_PREF_KEY));
        }
        catch (JsonException failure)
        {
            GameLog.Warning(GameLogCategory.General).Log($"The saved look cannot be read: {failure.Message}");
            return null;
        }
    }
}
