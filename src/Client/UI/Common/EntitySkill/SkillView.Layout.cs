/*
 * The whole view is one touchable icon, caught in iconImage so that UpdateUI can set its sprite.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.EntitySkill;

partial class SkillView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(SkillView view) => Ui.Icon(Sizes.SmallCell).Touchable().Into(out view.iconImage);
}
