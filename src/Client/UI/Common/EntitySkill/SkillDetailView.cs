/*
 * Fills a bubble with the facts of one skill and places it beside the object it explains. Create
 * stores the skill, the cast speed and the placement in fields, and OnInitializeView turns them
 * into texts and a position.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Presentation;

namespace Vantrel.UI.Common.EntitySkill;

/// <summary>A skill's name, cooldown, element and description, beside its icon.</summary>
public sealed partial class SkillDetailView : ComponentView
{
    Image image = null!;
    Label titleText = null!;
    Label infoText = null!;
    Label descriptionText = null!;
    /// <summary>
    /// The object that the bubble is aligned to and must not overlap; it is separate from the
    /// parent that holds the bubble.
    /// </summary>
    SceneObject target = null!;
    SkillBase skillBase = null!;
    float castSpeed;
    RectAlignment rectAlignment;

    /// <param name="castSpeed">Shortens the cooldown; one that is not positive counts as 1.</param>
    public static SkillDetailView Create(
        SkillBase skillBase,
        float castSpeed,
        SceneObject target,
        SceneObject parent,
        RectAlignment rectAlignment
    ) =>
        CreateView<SkillDetailView>(
            TemplatePath.UI,
            parent,
            view =>
                (view.skillBase, view.castSpeed, view.target, view.rectAlignment) = (
                    skillBase,
                    castSpeed > 0 ? castSpeed : 1,
                    target,
                    rectAlignment
                )
        );

    protected override void OnInitializeView()
    {
        // Create has replaced a speed of zero or less by 1, so the divisor is positive. A CoolMax
        // of 10 at speed 1.5 shows 6.7; an exact half goes to the even digit, so 9 at speed 4 is
        // 2.25 and shows 2.2.
        var cooldown = Math.Round((double)skillBase.CoolMax / castSpeed, 1);
        image.Sprite = skillBase.GetSprite();
        titleText.Text = Local.Localize(skillBase.Name);
        infoText.Text =
            Local.Format("재사용 대기시간: {0}초", cooldown)
            + "\n"
            + Local.Format("속성: {0}", skillBase.Element.LocalizeColorTitle());
        descriptionText.Text = Local.Localize(skillBase.Description);
        // Placed last, when the texts that fill the bubble are already set.
        Object.AlignAvoidOverlap(target, margin: 1, rectAlignment);
    }
}
