/*
 * Finds the picture for an id and a locale through the sprite database, loads it and puts it on
 * the image. Enabling, a new id and a change of language all lead to ApplySprite, which starts a
 * load only if the picture differs from the one held. At most one handle is held at a time, and
 * disabling gives it back.
 */
using System.Diagnostics.CodeAnalysis;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>Shows the picture that an id has in the selected language, and holds it loaded while it is enabled.</summary>
public sealed class LocalizedImageSprite : Component
{
    public required Image _image;
    internal LocalizedSpriteId? _id;
    internal Func<LocalizedSpriteDatabase?> _findDatabase = static () =>
        Manager.Get<SpriteLocalizationManager>()?.LocalizedSpriteDatabaseSO;

    AssetReference<Sprite>? _spriteReference;
    AssetHandle<Sprite>? _handle;

    public Image Image => _image;
    public LocalizedSpriteId? Id => _id;

    public void ChangeSprite(LocalizedSpriteId? id)
    {
        _id = id;
        ApplySprite(Localization.Selected);
    }

    public bool TryGetSprite(Locale locale, [NotNullWhen(true)] out AssetReference<Sprite>? reference)
    {
        reference = null;
        // Without a database the lookup fails quietly, and the image keeps what it shows.
        return _findDatabase() is { } database && database.TryGetSprite(_id, locale, out reference);
    }

    /// <summary>The current picture stays until the new one has loaded, and for good if there is none.</summary>
    public void ApplySprite(Locale locale)
    {
        if (TryGetSprite(locale, out var reference) && reference != _spriteReference)
            ShowAsync(reference).Forget();
    }

    protected override void OnEnable()
    {
        Localization.SelectedChanged += ApplySprite;
        ApplySprite(Localization.Selected);
    }

    protected override void OnDisable()
    {
        Localization.SelectedChanged -= ApplySprite;
        // Clearing the reference matters as much as the release: ApplySprite would otherwise take
        // the picture for loaded at the next enable and skip it.
        Hold(null, null);
    }

    async Task ShowAsync(AssetReference<Sprite> reference)
    {
        var handle = reference.Load();
        try
        {
            var sprite = await handle.Loading;
            // The component may have been switched off during the load, and OnDisable has then
            // already run, so a handle taken now would not be released by it.
            if (!IsRunning)
                return;
            Hold(reference, handle);
            _image.Sprite = sprite;
        }
        finally
        {
            // Reached on success, failure and early return alike. A handle that Hold did not take
            // over has no other owner and is released here.
            if (_handle != handle)
                handle.Release();
        }
    }

    void Hold(AssetReference<Sprite>? reference, AssetHandle<Sprite>? handle)
    {
        _handle?.Release();
        (_spriteReference, _handle) = (reference, handle);
    }
}
