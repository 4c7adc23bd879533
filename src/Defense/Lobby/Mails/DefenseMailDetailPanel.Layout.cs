/*
 * Leaves the mail detail's whole layout to Build, adding nothing.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.DefenseMode.Lobby.Mails;

partial class DefenseMailDetailPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseMailDetailPanel view) => Build(view);
}
