using Vantrel.Engine.UI;
using Vantrel.Model;
using Vantrel.Model.Battle.Spawners;
using Vantrel.UI.MainViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.JournalViews.ResultPanel;

/// <summary>The damage meters of one party, measured against its busiest hero.</summary>
static class DamageMeters
{
    const int PartySize = 5;

    public static SceneObject Build(out DamageMeterView[] meters) =>
        Ui.Column(Ui.Repeat(PartySize, _ => Ui.View<DamageMeterView>().Hidden()))
            .Gap(Sizes.TightGap)
            .IntoAll(out meters);

    public static void Show(this DamageMeterView[] meters, List<HeroSpawner> heroes, CombatPreparer combatPreparer)
    {
        var max = DamageMeterView.GetTotalDamageMax(heroes);
        foreach (var (index, meter) in meters.Index())
        {
            meter.SetActive(index < heroes.Count);
            if (index < heroes.Count)
                meter.UpdateUI(heroes[index], heroes, max, combatPreparer);
        }
    }
}
