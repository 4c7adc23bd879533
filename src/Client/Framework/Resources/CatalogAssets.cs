/*
 * Lists sounds, music and rigs for Assets.Register, which finds these methods by their attribute
 * and calls them without arguments, so they must stay static and parameterless. A sound named Hit
 * gets the key Hit(Sound).
 */
using Vantrel.Art.Figures;
using Vantrel.Sound;

namespace Vantrel.Framework.Resources;

/// <summary>Enters the game's sounds, music and figures into the registry.</summary>
static class CatalogAssets
{
    [AssetSet]
    static IEnumerable<AssetLocation> Sounds() =>
        SoundCatalog.All.Select(clip => AssetLocation.OfAsset(TemplatePath.Sound, clip.Name, () => clip));

    [AssetSet]
    static IEnumerable<AssetLocation> Music() =>
        MusicCatalog.All.Select(clip => AssetLocation.OfAsset(TemplatePath.Music, clip.Name, () => clip));

    /// <summary>
    /// GetRig runs when an entry is loaded, not when it is registered.
    /// </summary>
    [AssetSet]
    static IEnumerable<AssetLocation> Rigs() =>
        FigureCatalog.Codes.Select(code =>
            AssetLocation.OfAsset(TemplatePath.Entity, code + FigureCatalog.RigSuffix, () => FigureCatalog.GetRig(code))
        );
}
