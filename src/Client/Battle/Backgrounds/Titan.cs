using Vantrel.Art;
using Vantrel.Framework.Resources;

namespace Vantrel.Battle.Backgrounds;

/// <summary>The grove of the world boss of that name.</summary>
public sealed class Titan : FixedBackgroundView
{
    [Template(TemplatePath.Background)]
    static SceneObject Layout(Titan view) => view.Court(Terrain.Forest, "arch", "props:oak", Tints.Jade);
}
