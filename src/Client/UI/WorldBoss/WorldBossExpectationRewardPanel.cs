/*
 * Lists the equipment that can drop at a stage within a range of grades. Create filters and sorts
 * the database and stores the result in the view, and OnCreateView hands it to the list panel. The
 * choice is made once, at creation, so another stage or range needs a new panel.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.UI.Common.ExpectationRewardPanel;

namespace Vantrel.UI.WorldBoss;

/// <summary>The equipment that a boss's stage can drop, of a range of grades.</summary>
public sealed partial class WorldBossExpectationRewardPanel : ComponentView, IEscapable
{
    List<EquipBase> equipBases = [];
    ExpectationRewardListPanel expectationRewardListPanel = null!;
    Button closeButton = null!;

    public IReadOnlyList<EquipBase> EquipBases => equipBases;

    /// <summary>
    /// Both ranges include their ends: for stage 20 an item dropping from 10 to 20 is kept and one
    /// from 21 is not. A minGrade above maxGrade leaves the list empty.
    /// </summary>
    public static WorldBossExpectationRewardPanel Create(int stage, EquipGrade minGrade, EquipGrade maxGrade) =>
        CreateView<WorldBossExpectationRewardPanel>(
            TemplatePath.UI,
            UICanvas.Instance.OverlayPanel,
            view =>
                view.equipBases = [
                    .. DataBase
                        .Instance.EquipBases.Values.Where(equip =>
                            equip.DropBegin <= stage
                            && stage <= equip.DropEnd
                            && equip.Grade >= minGrade
                            && equip.Grade <= maxGrade
                        )
                        .OrderBy(equip => equip.Grade)
                        .ThenBy(equip => equip.Type)
                        .ThenBy(equip => equip.DropBegin),
                ]
        );

    public void Escape() => Assets.ReleaseInstance(this);

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(Escape);
        // Needs the list that Create's callback assigns, so that callback has to run first.
        expectationRewardListPanel.ReInitialize(equipBases);
    }
}
