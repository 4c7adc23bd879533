using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.DefenseMode.Lobby.Purchase;

partial class DefensePurchaseButtonView
{
    /// <summary>The gold button of a defense shop cell or banner.</summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefensePurchaseButtonView view) => Build(view);
}
