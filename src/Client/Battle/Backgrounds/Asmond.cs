using Vantrel.Art;
using Vantrel.Framework.Resources;

namespace Vantrel.Battle.Backgrounds;

/// <summary>The desert shrine of the world boss of that name.</summary>
public sealed class Asmond : FixedBackgroundView
{
    [Template(TemplatePath.Background)]
    static SceneObject Layout(Asmond view) => view.Court(Terrain.Desert, "door", "obelisk", Tints.Holy);
}
