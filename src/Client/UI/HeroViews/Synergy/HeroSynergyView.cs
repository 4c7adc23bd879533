using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;

namespace Vantrel.UI.HeroViews.Synergy;

/// <summary>The synergies of one hero, side by side.</summary>
public sealed partial class HeroSynergyView : Component
{
    SynergyView[] synergyViews = null!;

    public IReadOnlyList<SynergyView> GetSynergyViews() => synergyViews;

    /// <param name="teamSynergyInfos">Every synergy with its count in the hero's team; null shows no counts.</param>
    public void UpdateUI(HeroBase? heroBase, IReadOnlyList<SynergyInfo>? teamSynergyInfos)
    {
        foreach (var (index, slot) in synergyViews.Index())
        {
            var code = heroBase?.SynergyCodes.ElementAtOrDefault(index);
            var synergyBase = code is null ? null : DataBase.Instance.SynergyBases.GetValueOrDefault(code);
            slot.SetActive(synergyBase is not null);
            if (synergyBase is null)
                continue;

            if (teamSynergyInfos is null)
                slot.UpdateUI(synergyBase);
            else
                slot.UpdateUI(teamSynergyInfos.First(info => info.Code == code));
        }
    }
}
