/*
 * Registers the "ChaosOfTower" background template, a fixed court on tower terrain with arches,
 * crystals and an arcane tint.
 */
using Vantrel.Art;
using Vantrel.Framework.Resources;

namespace Vantrel.Battle.Backgrounds;

/// <summary>A floor of the tower.</summary>
public sealed class TowerBackgroundView : FixedBackgroundView
{
    [Template(TemplatePath.Background, "ChaosOfTower")]
    static SceneObject Layout(TowerBackgroundView view) => view.Court(Terrain.Tower, "arch", "crystal", Tints.Arcane);
}
