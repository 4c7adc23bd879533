/*
 * Supplies the core-specific parts that StrengthenView needs to level up an item: cost, main
 * attribute, timings, server request and log entry. Push sets Item, from which the other members
 * read, so it has to be set before any of them is used.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.EquipEnhancement;

namespace Vantrel.UI.ItemViews.CoreForge;

/// <summary>Strengthens a core with the core stones of its grade.</summary>
public sealed class CoreStrengthenView : StrengthenView<Core>
{
    protected override ICurrencyItem Cost => Item.GetCostToLevelUp();

    protected override AttributeRecord MainAttribute => Item.CoreAttributeBase;

    /// <summary>
    /// Asks for the value one level up while keeping the main attribute's own level, so a core at
    /// level 4 shows its level 5 value.
    /// </summary>
    protected override string NextValueText =>
        MainAttribute.GetValueText(Item.GetMainValueByLevel(Item.MainAttributeLevel, Item.Level + 1));

    /// <summary>
    /// Arms are tried from the top, so None gets 0 before the range below Epic is tested, and
    /// grades above Epic fall through to 0.4.
    /// </summary>
    protected override float ChargeSeconds =>
        Item.Grade switch
        {
            EquipGrade.None => 0,
            < EquipGrade.Epic => 0.2f,
            EquipGrade.Epic => 0.28f,
            _ => 0.4f,
        };

    protected override float ResultSeconds => 0.5f;

    public static CoreStrengthenView Push(SceneObject parent, Core core) =>
        ViewStacker.PushView<CoreStrengthenView>(parent, view => view.Item = core);

    protected override Task<PayloadBundle?> RequestLevelUp() => Client.GameHub.LevelUpCore(Item.Key);

    protected override void LogResult(bool isSuccess) =>
        Client.Instance.LogEventWithProgress(
            "LevelUpCore",
            ("CoreCode", Item.Code),
            ("Grade", Item.Grade.ToString()),
            ("Level", Item.Level),
            ("Succeed", isSuccess ? 1 : 0)
        );

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CoreStrengthenView view) => view.Anvil(Ui.View<CoreItemView>());
}
