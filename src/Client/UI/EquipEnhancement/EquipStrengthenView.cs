/*
 * Supplies what the shared level-up screen needs for a piece of equipment. Push puts the equipment
 * in Item, and each property here reads that item anew, so costs and values follow its level. The
 * base class decides when to charge, when to call RequestLevelUp and when to log.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Helper;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.EquipEnhancement;

/// <summary>Strengthens a piece of equipment with the stones of its grade.</summary>
public sealed class EquipStrengthenView : StrengthenView<Equip>
{
    protected override ICurrencyItem Cost => Item.GetCostToLevelUp();

    protected override AttributeRecord MainAttribute => Item.EquipBase.MainAttributeBase;

    protected override string NextValueText => Item.GetMainValueByLevel(Item.Level + 1).ToShortString();

    /// <summary>
    /// Full charge for a held button; the base halves it in a chain, so Epic takes 0.7 s by hand
    /// and 0.35 s in a chain.
    /// </summary>
    protected override float ChargeSeconds =>
        Item.Grade switch
        {
            EquipGrade.None => 0,
            < EquipGrade.Epic => 0.5f,
            EquipGrade.Epic => 0.7f,
            _ => 1,
        };

    protected override float ResultSeconds => 1;

    public static EquipStrengthenView Push(SceneObject parent, Equip equip) =>
        ViewStacker.PushView<EquipStrengthenView>(parent, view => view.Item = equip);

    protected override Task<PayloadBundle?> RequestLevelUp() => Client.GameHub.LevelUpEquip(Item.Key);

    /// <summary>
    /// Called after the answer, so Level is the resulting one: a success from 4 to 5 logs 5.
    /// </summary>
    protected override void LogResult(bool isSuccess) =>
        Client.Instance.LogEventWithProgress(
            "LevelUpEquip",
            ("EquipCode", Item.Code),
            ("Level", Item.Level),
            ("Succeed", isSuccess ? 1 : 0)
        );

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipStrengthenView view) => view.Anvil(Ui.View<EquipItemView>());
}
