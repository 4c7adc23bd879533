using Vantrel.Engine.Drawing;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;

namespace Vantrel.Battle.Loot;

/// <summary>The column of light over dropped equipment, taller and livelier with the grade.</summary>
public sealed partial class LootBeam : ComponentView
{
    (Renderer Renderer, int Order)[] rendererOrders = [];

    public static LootBeam Create(EquipGrade grade, SceneObject parent) =>
        CreateView<LootBeam>(TemplatePath.Battle, NameOf(grade), parent);

    /// <summary>Sorts what stands among the figures relative to an order, as the template has it relative to 0.</summary>
    public void UpdateOrder(int order)
    {
        foreach (var (renderer, ownOrder) in rendererOrders)
        {
            if (renderer.SortingLayer == SortingLayer.Entity)
                renderer.SortingOrder = order + ownOrder;
        }
    }

    protected override void OnCreateView() =>
        rendererOrders = [
            .. Object.FindAll<Renderer>(includeInactive: true).Select(renderer => (renderer, renderer.SortingOrder)),
        ];

    static string NameOf(EquipGrade grade) => $"{grade}Beam";
}
