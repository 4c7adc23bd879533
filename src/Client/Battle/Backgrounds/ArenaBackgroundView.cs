using Vantrel.Art;
using Vantrel.Framework.Resources;

namespace Vantrel.Battle.Backgrounds;

/// <summary>The sanded court in which teams of players meet.</summary>
public sealed class ArenaBackgroundView : FixedBackgroundView
{
    [Template(TemplatePath.Background, "Arena")]
    static SceneObject Layout(ArenaBackgroundView view) => view.Court(Terrain.Arena, "gate", "banner", Tints.Ember);
}
