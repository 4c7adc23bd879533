/*
 * Lays out the row of menu buttons above the tabs, and the automation bubble that opens over it.
 * The buttons and the bubble are stored in the view's fields for its other methods. The bubble
 * starts hidden, and its settings area is left empty here.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MainViews;

partial class MiddleMenuBar
{
    const float BattleGroupHeight = 1280;

    /// <summary>
    /// The rebirth lesson gets a function instead of the button, so the field is read when the
    /// lesson asks for it and not while the row is being built.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MiddleMenuBar view) =>
        Ui.Row(
                MiddleMenuButton.Build(Glyph.AccountGroup).Into(out view.dungeonDeckButton),
                MiddleMenuButton.Build(Glyph.Autorenew).Into(out view.rebirthButton),
                MiddleMenuButton.Build(Glyph.TicketConfirmation).Into(out view.goldPassButton),
                MiddleMenuButton.Build(Glyph.ShieldHalfFull).Into(out view.guildButton),
                MiddleMenuButton.Build(Glyph.PartyPopper).Into(out view.festivalButton),
                MiddleMenuButton.Build(Glyph.Pillar).Into(out view.artifactButton),
                MiddleMenuButton.Build(Glyph.Trophy).Into(out view.rankButton),
                Ui.View<DefenseButton>(),
                MiddleMenuButton.Build(Glyph.SwordCross).With(new MiddleFolderTutorial()).Into(out view.battleButton),
                BattleGroup(view).Hidden().Into(out view.battleGroup),
                Lessons.Rebirth(() => view.rebirthButton.Button).Into(out view.tutorialController)
            )
            .Gap(Sizes.TightGap)
            .Height(HudKit.MenuHeight);

    /// <summary>
    /// Raised by the menu's height and a gap, so the bubble stands clear of the buttons. The back
    /// key closes it through SetActiveBattleButton.
    /// </summary>
    static SceneObject BattleGroup(MiddleMenuBar view) =>
        Kit.Bubble(Kit.Title("자동화"), Ui.Stack().Grow().Into(out view.battleSettings))
            .Size(Sizes.Popup, BattleGroupHeight)
            .At(Anchor.BottomRight, 0, HudKit.MenuHeight + Sizes.Gap)
            .With(new BackKey(() => view.SetActiveBattleButton(false)))
            .AsPopOut();
}
