using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// Shows an item's picture as a grid of cells, one for each piece id, with the cells of the pieces held lit and
/// dividers between them while the item is incomplete. It feeds the grid and the lit cells to its image's own copy
/// of the cells effect.
/// </summary>
public sealed class GridSelectionController : Component
{
    public const int MAX_SELECTED = ImageEffect.MaxCells;

    const string GridXProperty = "_GridX";
    const string GridYProperty = "_GridY";
    const string SelectedCountProperty = "_SelectedCount";
    const string SelectedIndicesProperty = "_SelectedIndices";
    const string ShowDividersProperty = "_ShowDividers";

    /// <summary>The effect that the image takes a copy of. Without one the component switches itself off.</summary>
    internal ImageEffect? _baseMaterial;
    internal int _gridX;
    internal int _gridY;
    internal readonly List<GridRegion> _regions = [];
    Image? _image;
    internal readonly Dictionary<string, GridRegion> _regionsById = new(StringComparer.OrdinalIgnoreCase);
    internal bool _completed;
    bool _isMaterialSetupReady;
    internal bool _showDividers;
    readonly float[] _selectedIndices = new float[MAX_SELECTED];

    /// <summary>The effect the image draws with; none without an image.</summary>
    public ImageEffect? RuntimeMaterial => _image?.Effect;

    /// <summary>Every cell is shown and the dividers are off. Once set, it stays set.</summary>
    public bool IsCompleted => _completed;

    protected override void OnCreate()
    {
        _image = Object.Get<Image>();
        if (_baseMaterial is null)
        {
            Enabled = false;
            return;
        }
        _image?.Effect = _baseMaterial.Copy();
        _isMaterialSetupReady = true;
    }

    /// <summary>
    /// Shows <paramref name="regularImage"/> cut into one cell for each id, none lit. It waits for the component to be
    /// set up, and returns at once if it never will be, having no effect to copy.
    /// </summary>
    public async Task InitAsync(IReadOnlyList<string?>? ids, Sprite? regularImage, bool showDividersWhenIncomplete)
    {
        while (!_isMaterialSetupReady)
        {
            if (_baseMaterial is null || Destroyed.IsCancellationRequested)
                return;
            await MainLoop.NextFrame(Destroyed).UntilCancelled();
        }
        _showDividers = showDividersWhenIncomplete;
        if (ids is not { Count: > 0 })
        {
            _regions.Clear();
            _regionsById.Clear();
            (_gridX, _gridY) = (1, 1);
        }
        else
        {
            if (_image is null)
                return;
            _image.Sprite = regularImage;
            (_gridX, _gridY) = GridRegion.GridFor(ids.Count);
            GridRegion.Lay(ids, _gridX, _regions, _regionsById);
        }
        ApplyGridSettings();
        ShowAllIncomplete();
    }

    public void ApplyGridSettings()
    {
        if (RuntimeMaterial is not { } material)
            return;
        material.SetInt(GridXProperty, _gridX);
        material.SetInt(GridYProperty, _gridY);
    }

    public void ShowAllIncomplete()
    {
        if (RuntimeMaterial is not { } material)
            return;
        Array.Fill(_selectedIndices, -1);
        material.SetInt(SelectedCountProperty, 0);
        material.SetFloatArray(SelectedIndicesProperty, _selectedIndices);
    }

    /// <summary>Lights every cell and hides the dividers.</summary>
    public void ShowAllCompleted()
    {
        if (_regions.Count == 0 || RuntimeMaterial is not { } material)
            return;
        var count = Math.Min(_regions.Count, MAX_SELECTED);
        Array.Fill(_selectedIndices, -1);
        for (var k = 0; k < count; k++)
            _selectedIndices[k] = _regions[k].ToIndex(_gridX);
        material.SetInt(SelectedCountProperty, count);
        material.SetFloatArray(SelectedIndicesProperty, _selectedIndices);
        material.SetFloat(ShowDividersProperty, 0);
        _completed = true;
    }

    /// <summary>Marks the picture complete, without dividers, once as many cells are lit as the grid has.</summary>
    public void TryCompleted()
    {
        if (RuntimeMaterial is not { } material || material.GetInt(SelectedCountProperty) < _gridX * _gridY)
            return;
        material.SetFloat(ShowDividersProperty, 0);
        _completed = true;
    }

    /// <summary>Lights the cells of the ids given, in their order, skipping empty and unknown ones.</summary>
    public void ShowByIds(IEnumerable<string?> ids)
    {
        if (RuntimeMaterial is not { } material)
            return;
        if (_regionsById.Count == 0)
        {
            ShowAllIncomplete();
            return;
        }
        Array.Fill(_selectedIndices, -1);
        var written = 0;
        foreach (var id in ids)
        {
            if (written == MAX_SELECTED)
                break;
            if (!string.IsNullOrEmpty(id) && _regionsById.TryGetValue(id, out var region))
                _selectedIndices[written++] = region.ToIndex(_gridX);
        }
        material.SetInt(SelectedCountProperty, written);
        material.SetFloatArray(SelectedIndicesProperty, _selectedIndices);
        material.SetFloat(ShowDividersProperty, _showDividers ? 1 : 0);
    }
}
