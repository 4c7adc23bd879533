using Vantrel.Engine.Drawing;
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

    const float KeySide = 32;

    /// <summary>
    /// The meters, with a key under them unless the screen shows one for several parties: each number adds what a
    /// hero took to what it dealt, so a party that barely scratched its foe reads large numbers beside a score of
    /// nothing unless the two colours are told apart.
    /// </summary>
    public static SceneObject Build(out DamageMeterView[] meters, bool keyed = true) =>
        Ui.Column(
                Ui.Column(Ui.Repeat(PartySize, _ => Ui.View<DamageMeterView>().Hidden()))
                    .Gap(Sizes.TightGap)
                    .IntoAll(out meters),
                keyed ? Key() : null
            )
            .Gap(Sizes.Gap);

    /// <summary>What the two colours of a meter stand for.</summary>
    public static SceneObject Key() =>
        Ui.Row(Key(DamageMeterView.DealtColor, "가한 피해"), Key(DamageMeterView.TakenColor, "받은 피해"))
            .Gap(Sizes.WideGap)
            .Centered()
            .Named("DamageKey");

    static SceneObject Key(Color color, string caption) =>
        Ui.Row(Ui.Image(Skins.BarFill).Colored(color).Size(KeySide), Kit.Small(caption)).Gap(Sizes.TightGap);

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
