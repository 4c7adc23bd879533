/*
 * Shows a hero's skill as an icon that can be tapped, and on a tap opens a bubble with the skill's
 * name, description and chance. DefenseSkillView keeps the skill and bonus given to Create and
 * passes both on to DefenseSkillDetailView, which it places on the overlay layer of
 * DefenseUICanvas. The icon remembers the last bubble it opened, so that a new bonus can rewrite
 * its text in place. The bubble releases itself on an outside press, without telling the icon.
 */
using System.Globalization;
using Vantrel.Art;
using Vantrel.Engine.Interaction;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.UI.Styling;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Hud;

/// <summary>A hero's skill as an icon; a tap opens what it does, with its chance in light blue.</summary>
public sealed partial class DefenseSkillView : ComponentView
{
    Image skill = null!;
    DefenseSkillBase? skillBase;
    float chanceAdd;
    DefenseSkillDetailView? skillView;

    public DefenseSkillBase? Skill => skillBase;

    public static DefenseSkillView Create(SceneObject parent, DefenseSkillBase? skillBase, float chanceAdd) =>
        CreateView<DefenseSkillView>(
            TemplatePath.UI,
            parent,
            view => (view.skillBase, view.chanceAdd) = (skillBase, chanceAdd)
        );

    protected override void OnInitializeView()
    {
        // With no skill, or no sprite in the atlas under its code, the image stays as the layout
        // made it.
        if (skillBase is not null && SpriteCatalog.TryGet(PreloadAtlas.Skill, skillBase.Code, out var sprite))
            skill.Sprite = sprite;
    }

    void Open()
    {
        if (skillBase is null || DefenseUICanvas.Instance is not { } canvas)
            return;
        skillView = DefenseSkillDetailView.Create(skillBase, Object, canvas.OverlayTransform, chanceAdd);
    }

    /// <summary>Passes a new bonus to the detail that is open, if it still is.</summary>
    public void UpdateSkillChanceAdd(float bonus)
    {
        // The bubble may have closed itself since Open, so the reference alone proves nothing; a
        // null, destroyed or hidden one is skipped.
        if (skillView is { IsDestroyed: false, Object.IsActiveInTree: true })
            skillView.UpdateSkillChanceAdd(bonus);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseSkillView view) =>
        Ui.Stack(
                Kit.Icon(Glyph.Flash, Sizes.Icon).Colored(Theme.Sky),
                Ui.Image().Fill(Sizes.TightGap).Into(out view.skill)
            )
            .Size(Sizes.SmallCell)
            .Background(Theme.Well, Sizes.SmallRadius)
            .AsButton()
            .WhenClicked(view.Open);
}

/// <summary>What a skill does; a press outside it closes it.</summary>
public sealed partial class DefenseSkillDetailView : ComponentView
{
    const string ChanceFormat = "<color=#78d1ff>{0:0.0}%</color>";

    Label title = null!;
    Label description = null!;
    SceneObject target = null!;
    DefenseSkillBase skillBase = null!;

    public string DescriptionShown => description.Text;

    public static DefenseSkillDetailView Create(
        DefenseSkillBase skillBase,
        SceneObject target,
        SceneObject parent,
        float chanceAdd
    ) =>
        CreateView<DefenseSkillDetailView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.skillBase, view.target) = (skillBase, target);
                // Must follow the assignment above, because the text is built from skillBase.
                view.UpdateSkillChanceAdd(chanceAdd);
            }
        );

    /// <summary>
    /// Chance and bonus are fractions, added before scaling: 0.125 with a bonus of 0.05 gives
    /// 0.175, shown as 17.5%. The coloured number is then set into the localized description as its
    /// argument.
    /// </summary>
    public void UpdateSkillChanceAdd(float bonus) =>
        description.Text = Local.Format(
            skillBase.Description,
            string.Format(CultureInfo.InvariantCulture, ChanceFormat, (skillBase.Chance + bonus) * 100)
        );

    protected override void OnInitializeView()
    {
        title.Text = Local.Format(skillBase.Name);
        Object.AlignAvoidOverlap(target, 1);
    }

    protected override void OnFrame()
    {
        // Tested only on the frame the pointer goes down, so holding or dragging out of the bubble
        // does not close it.
        if (Input.PointerWentDown && !Object.ContainsScreenPoint(Input.PointerPosition))
            Assets.ReleaseInstance(Object);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseSkillDetailView view) =>
        DefenseKit
            .Panel(Kit.Heading().Into(out view.title), Kit.Paragraph().Into(out view.description))
            .Width(Sizes.Bubble);
}
