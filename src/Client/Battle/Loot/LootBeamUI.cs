using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Item;

namespace Vantrel.Battle.Loot;

/// <summary>The light of a grade or a currency behind an item on a screen. It takes no room, and no touches.</summary>
public sealed partial class LootBeamUI : ComponentView
{
    const string Suffix = "BeamUI";

    public static LootBeamUI Create(EquipGrade grade, SceneObject parent) =>
        CreateView<LootBeamUI>(TemplatePath.Battle, grade + Suffix, parent);

    public static LootBeamUI Create(ICurrencyItem currencyItem, SceneObject parent) =>
        CreateView<LootBeamUI>(TemplatePath.Battle, currencyItem.Key + Suffix, parent);

    protected override void OnInitializeView() => Object.MoveToFirst();
}
