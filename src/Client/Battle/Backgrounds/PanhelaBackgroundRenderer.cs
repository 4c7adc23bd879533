using Vantrel.Art;
using Vantrel.Framework.Resources;

namespace Vantrel.Battle.Backgrounds;

/// <summary>The frozen court of the world boss Panhela.</summary>
public sealed class PanhelaBackgroundRenderer : FixedBackgroundView
{
    [Template(TemplatePath.Background, "Panhela")]
    static SceneObject Layout(PanhelaBackgroundRenderer view) =>
        view.Court(Terrain.Winter, "arch", "crystal", Tints.Frost);
}
