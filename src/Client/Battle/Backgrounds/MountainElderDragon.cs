using Vantrel.Art;
using Vantrel.Framework.Resources;

namespace Vantrel.Battle.Backgrounds;

/// <summary>The lair of the world boss of that name.</summary>
public sealed class MountainElderDragon : FixedBackgroundView
{
    [Template(TemplatePath.Background)]
    static SceneObject Layout(MountainElderDragon view) => view.Court(Terrain.Lair, "ribs", "crystal", Tints.Blood);
}
