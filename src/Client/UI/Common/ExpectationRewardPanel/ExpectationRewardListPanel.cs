using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;

namespace Vantrel.UI.Common.ExpectationRewardPanel;

/// <summary>A block of a screen that lists the equipment which a fight may drop.</summary>
public sealed partial class ExpectationRewardListPanel : ComponentView
{
    SceneObject content = null!;
    IEnumerable<EquipBase> equipBases = [];

    public void ReInitialize(IEnumerable<EquipBase> equipBases) => Reinitialize(() => this.equipBases = equipBases);

    protected override void OnInitializeView()
    {
        Assets.ReleaseChildren(content);
        foreach (var equipBase in equipBases)
            ExpectationRewardView.Create(content, equipBase);
    }
}
