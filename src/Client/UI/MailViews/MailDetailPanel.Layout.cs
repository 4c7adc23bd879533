/*
 * Registers the shared mail dialog as this panel's template.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.UI.MailViews;

partial class MailDetailPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MailDetailPanel view) => Build(view);
}
