using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Helper;
using Vantrel.UI.HeroViews;

namespace Vantrel.UI.MainViews;

/// <summary>One hero's share of a fight: the damage that it dealt, and after it the damage that it took.</summary>
public sealed partial class DamageMeterView : ComponentView
{
    HeroIconView heroIconView = null!;
    Label damageText = null!;
    SceneObject damageBar = null!;
    Image damageDone = null!;
    Image damageTaken = null!;

    /// <summary>The amount that fills a whole bar among these heroes.</summary>
    public static double GetTotalDamageMax(IEnumerable<HeroSpawner> heroes) =>
        heroes.Select(hero => hero.Statistics.DamageDone + hero.Statistics.DamageTaken).DefaultIfEmpty().Max();

    public void UpdateUI(
        HeroSpawner heroSpawner,
        List<HeroSpawner> teamHeroSpawners,
        double totalDamageMax,
        CombatPreparer combatPreparer
    )
    {
        heroIconView.Reinitialize(heroSpawner, teamHeroSpawners, combatPreparer);
        UpdateDamage(heroSpawner.Statistics, totalDamageMax);
    }

    /// <summary>Like <see cref="UpdateUI"/>, but shows the portrait alone when no damage was recorded.</summary>
    public void UpdateUIWithDisableDamageBar(
        HeroSpawner heroSpawner,
        List<HeroSpawner> teamHeroSpawners,
        double totalDamageMax,
        CombatPreparer combatPreparer
    )
    {
        damageText.SetActive(totalDamageMax > 0);
        damageBar.SetActive(totalDamageMax > 0);
        UpdateUI(heroSpawner, teamHeroSpawners, totalDamageMax, combatPreparer);
    }

    public void UpdateDamage(BattleStatistics statistics, double totalDamageMax)
    {
        var (total, whole) = (statistics.DamageDone + statistics.DamageTaken, Math.Max(totalDamageMax, 1));
        damageText.Text = total.ToShortString();
        damageDone.FillAmount = (float)(statistics.DamageDone / whole);
        // The dealt damage is drawn over this fill, which leaves the taken damage showing after it.
        damageTaken.FillAmount = (float)(total / whole);
    }
}
