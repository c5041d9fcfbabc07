/*
 * Carries an optional sprite database, which can be set only at construction.
 */
using Orvane.Data;

namespace Orvane.Managers;

public sealed class SpriteLocalizationManager : Manager
{
    public LocalizedSpriteDatabase? LocalizedSpriteDatabaseSO { get; init; }
}
