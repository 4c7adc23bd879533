/*
 * Builds the object tree of the monster status panel and leaves the changing parts in the view's
 * fields. Figure, point values and attribute rows start empty, and OnInitializeView fills them
 * from the monster, so the tree must be built before that method runs.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common.EntitySkill;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MonsterViews;

partial class MonsterStatusPanel
{
    /// <summary>
    /// OnInitializeView fills skill slots 0 and 1 by index, so fewer than two would throw there.
    /// </summary>
    const int SkillSlots = 2;
    const int TraitSlots = 5;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MonsterStatusPanel view)
    {
        // Collecting into an array creates the slots once. A lazy sequence would make new slots
        // when the row below reads it, and the view would then fill slots that are not on screen.
        view.skillContainers = [.. Enumerable.Range(0, SkillSlots).Select(_ => Slot(Ui.View<SkillView>()))];
        view.traitContainers = [.. Enumerable.Range(0, TraitSlots).Select(_ => Slot(null))];
        return Kit.Content(
            Ui.Stack(
                    Kit.Glow(Theme.Red, Sizes.Bubble).Faded(0.55f).With(SideColor()),
                    Ui.Area().Fill(Sizes.Margin).With(view.figureGraphic = new FigureGraphic())
                )
                .Background(Skins.Well)
                .Clip(Sizes.SmallRadius)
                .Grow(),
            Ui.Grid(
                2,
                Points(Glyph.SwordCross, Theme.Red, "공격능력", out view.offensivePointValue),
                Points(Glyph.Shield, Theme.Blue, "방어능력", out view.defensivePointValue)
            ),
            Kit.Section("능력치", Kit.Well().Into(out view.attributeRows)),
            Kit.Section(
                "기술과 기질",
                Ui.Row([
                    .. view.skillContainers.Select(slot => slot.Transform),
                    Ui.Spacer(),
                    .. view.traitContainers.Select(slot => slot.Transform),
                ])
            )
        );
    }

    static SceneObject Points(Glyph glyph, Color color, string caption, out Label value) =>
        Kit.ListRow(Kit.Medal(glyph, color), Kit.Lines(Kit.Caption(caption), Kit.Heading().Into(out value)));

    /// <summary>
    /// Without a skill view the container's SkillView is null. Trait slots are made this way, and
    /// ShowTrait puts an item view under their Transform instead.
    /// </summary>
    static Container Slot(SceneObject? skill)
    {
        var mark = Kit.Icon(Glyph.Help).Colored(Theme.Muted);
        return new Container(Kit.Slot(mark, skill).Size(Sizes.SmallCell), mark, skill?.Get<SkillView>());
    }
}
