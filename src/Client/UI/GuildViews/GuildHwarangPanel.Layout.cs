/*
 * Builds the object tree of the guild hall and hands its controls to the view's fields through out
 * arguments. Layout sets out the page and calls Crystal once for each record in
 * GuildDetail.HallBuffs. Crystal attaches a GuildBuffIconView to its card, and IntoAll then
 * gathers those into guildBuffIconViews. OnCreateView in the other half of the class relies on
 * these fields being filled.
 */
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Presentation;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildViews;

partial class GuildHwarangPanel
{
    /// <summary>
    /// With three crystals to a row, the cells alone take 3 × 400 = 1200 in width, before the two
    /// gaps between them.
    /// </summary>
    const int CrystalColumns = 3;
    const float CrystalSize = 320;
    const float CellWidth = 400;
    const float CellHeight = 520;

    /// <summary>The labels of the mission and donation buttons; the third is not used.</summary>
    static readonly string[] ButtonText = ["미션", "기부", "준비중"];

    /// <summary>
    /// The point label sits inside the pill that is itself the button, so a tap on the points opens
    /// their detail. The page hands out closeButton.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildHwarangPanel view) =>
        Kit.Page(
                "회랑",
                Ui.Row(
                        Kit.Pill(Kit.Number().Into(out view.pointText)).Pressable().Into(out view.guildPointButton),
                        Ui.Area().Grow()
                    )
                    .Middle(),
                // The crystals stand large in the middle of the hall rather than in a row along its top.
                Kit.Well(
                        Ui.Spacer(),
                        Ui.Grid(CrystalColumns, new Vector2(CellWidth, CellHeight))
                            .Gap(Sizes.WideGap)
                            .Centered()
                            .Holding(GuildDetail.HallBuffs.Select(record => Crystal(record.Code))),
                        Ui.Spacer()
                    )
                    .IntoAll(out view.guildBuffIconViews)
                    .Grow(),
                Kit.Card(Kit.Body("길드장이 길드 포인트 1000를 소모하여 크리스탈 능력 사용이 가능합니다."))
                    .Into(out view.descriptionView),
                Ui.Grid(3)
                    .Gap(Sizes.Gap)
                    .Holding(
                        Kit.MenuButton(Glyph.ClipboardCheck, ButtonText[0])
                            .WithDot(out view.questAlertIcon)
                            .Into(out view.missionButton),
                        Kit.MenuButton(Glyph.HandCoin, ButtonText[1]).Into(out view.donationButton),
                        Kit.MenuButton(Glyph.Diamond, "크리스탈 능력 선택", Tone.Primary).Into(out view.buffButton)
                    )
            )
            .Into(out view.closeButton);

    /// <summary>
    /// Makes one crystal's card. The icon view hangs on the card itself, which is how IntoAll finds
    /// it under the well.
    /// </summary>
    static SceneObject Crystal(string code)
    {
        // A code without a record gives null here and a null sprite below instead of an exception;
        // OnCreateView skips such a code in the same way.
        var record = DataBase.Instance.BuffBases.GetValueOrDefault(code);
        var figure = GuildCrystalFigure.Make(code, record?.GetBuffIconSprite());
        var light = Ui.Area().Size(CrystalSize).Named("Crystal").With(new FigureGraphic { Figure = figure });
        var timer = Kit.Small().OneLine();
        var description = Kit.Caption();
        // The icon view gets the same figure that the graphic draws, and the one timer label
        // serves as text, view and group alike.
        var icon = new GuildBuffIconView(code)
        {
            Figure = figure,
            TimerText = timer.Get<Label>(),
            TimerView = timer,
            TimerGroup = timer,
            DescriptionText = description.Get<Label>(),
            DescriptionView = description,
        };
        return Kit.Card(Ui.Spacer(), light, timer, description, Ui.Spacer()).Gap(Sizes.TightGap).With(icon);
    }
}
