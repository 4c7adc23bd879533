/*
 * Builds help popups from localized sentences: each Show method hands HelpPanel a title and an
 * ordered set of headings with their lines, and the popup keeps that order. The trait and energy
 * texts are fixed, with figures taken from constants. The stat text is measured instead: ShowStats
 * builds one combat for a plain hero and one for each stat raised by a point, then prints the
 * difference. Heading and Line do the colouring for all three.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.Common.HelpViews;

namespace Vantrel.UI.HeroViews;

/// <summary>The help popups of the growth tab.</summary>
public static class HeroHelp
{
    /// <summary>
    /// Figures for display only. They are pasted into the sentences as text and nothing here reads
    /// them from the combat rules, so a change of balance has to be repeated here.
    /// </summary>
    const string WeaknessFactor = "1.5";
    const string ArmorAbsorption = "70%";
    const string ShieldResistance = "50%";

    /// <summary>
    /// The heading colours come from TraitBase, so a change of colour there reaches this popup by
    /// itself, while the cost ranges are written into the sentences.
    /// </summary>
    public static void ShowTraits(SceneObject parent) =>
        HelpPanel.Create(
            parent,
            Local.Format("기질"),
            new OrderedDictionary<string, List<string>>
            {
                [Local.Format("기질 포인트")] =
                [
                    Local.Format(
                        "던전을 탐험하다 보면 영웅에게 다양한 효과를 부여하는 기질 아이템을 얻을 수 있습니다."
                    ),
                    Local.Format(
                        "이로운 기질을 장착하면 기질 포인트가 소모되기 때문에, 포인트가 부족할 경우 해로운 기질을 장착하여 포인트를 획득해야 합니다."
                    ),
                ],
                [Heading("이로운 기질", TraitBase.PositiveColor.ToDisplayColor())] =
                [
                    Local.Format("파란색 바탕을 가진 기질로 포인트를 소모하여 이로운 효과를 얻습니다."),
                    Local.Format("기질에 따라 1에서 5포인트를 소모합니다."),
                ],
                [Heading("해로운 기질", TraitBase.NegativeColor.ToDisplayColor())] =
                [
                    Local.Format("빨간색 바탕을 가진 기질로 포인트를 획득할 수 있지만 해로운 효과를 얻습니다."),
                    Local.Format("기질에 따라 1에서 5포인트를 획득합니다."),
                ],
                [Heading("중립 기질", TraitBase.NeutralColor.ToDisplayColor())] =
                [
                    Local.Format("노란색 바탕을 가진 기질로 포인트가 증가하거나 감소하지 않습니다."),
                ],
            }
        );

    /// <summary>
    /// Sentences with a figure go through Line, which colours the figure; those without one need
    /// only Local.Format.
    /// </summary>
    public static void ShowEnergies(SceneObject parent) =>
        HelpPanel.Create(
            parent,
            Local.Format("에너지"),
            new OrderedDictionary<string, List<string>>
            {
                [Heading("생명력", Combat.EnergyType.Life.GetColor())] =
                [
                    Local.Format("생존에 필요한 기본 에너지로 모두 소모되면 사망합니다."),
                    Line("화염과 원거리물리 피해에는 {0}배의 생명력이 소모됩니다.", WeaknessFactor),
                ],
                [Heading("방어", Combat.EnergyType.Armor.GetColor())] =
                [
                    Line("받는 피해의 {0}를 흡수하여 생명력을 보호합니다.", ArmorAbsorption),
                    Line("신성과 근접물리 피해에는 {0}배의 방어가 소모됩니다.", WeaknessFactor),
                ],
                [Heading("보호막", Combat.EnergyType.Shield.GetColor())] =
                [
                    Local.Format("받는 피해를 모두 흡수하여 생명력과 방어를 보호합니다."),
                    Line("냉기 피해에는 {0}배의 보호막이 소모됩니다.", WeaknessFactor),
                    Line("모든 피해에 {0} 저항을 가지고 있습니다.", ShieldResistance),
                    Local.Format("암흑 피해는 흡수할 수 없습니다."),
                ],
            }
        );

    /// <summary>Tells what one point in each stat gives a fresh hero of this code.</summary>
    public static void ShowStats(SceneObject parent, string heroCode, CombatPreparer combatPreparer)
    {
        // The baseline is built once and shared by every call of Describe, so all gains are
        // measured against the same hero.
        var plain = CreateCombat(heroCode, raisedStat: null, combatPreparer);
        HelpPanel.Create(
            parent,
            Local.Format("스탯"),
            Enum.GetValues<StatType>().Select(stat => KeyValuePair.Create(stat.LocalizeTitle(), Describe(stat)))
        );

        // Gives two lines per stat: the gain in attack, then the gain in the value the stat is
        // matched with. Any stat not named in the switch is described by its gain in life. For
        // Dexterity one figure, measured on Accuracy, stands for the whole sentence.
        List<string> Describe(StatType stat)
        {
            var raised = CreateCombat(heroCode, stat, combatPreparer);
            return
            [
                Gain("공격력이 {0} 증가합니다.", plain.Attack, raised.Attack),
                stat switch
                {
                    StatType.Strength => Gain("방어가 {0} 증가합니다.", plain.Armor, raised.Armor),
                    StatType.Dexterity => Gain("명중과 회피가 {0} 증가합니다.", plain.Accuracy, raised.Accuracy),
                    StatType.Intelligence => Gain("보호막이 {0} 증가합니다.", plain.Shield, raised.Shield),
                    _ => Gain("생명력이 {0} 증가합니다.", plain.LifeMax, raised.LifeMax),
                },
            ];
        }
    }

    /// <summary>
    /// Works on a hero made here and dropped afterwards, so no hero of the player is touched. A
    /// null raisedStat gives the baseline.
    /// </summary>
    static Combat CreateCombat(string heroCode, StatType? raisedStat, CombatPreparer combatPreparer)
    {
        var hero = new Hero(heroCode, grade: 1, level: 1);
        // The point has to be set before the spawner builds the combat, since the combat's values
        // are what ShowStats compares.
        if (raisedStat is { } stat)
            hero.Set(nameof(Hero.Stat4), new Stat4(hero.Stat4, stat, 1));
        return new HeroSpawner(hero, null, null, General.TeamType.Blue, Vector.Zero, Vector.One).CreateCombat(
            combatPreparer
        );
    }

    /// <summary>
    /// Prints relative growth, not the difference: from 200 to 203 gives 203 / 200 - 1 = 0.015,
    /// shown as 1.50%. A zero baseline gives 0.00%, because dividing by it would yield infinity or
    /// NaN.
    /// </summary>
    static string Gain(string sentence, Fixed before, Fixed after) =>
        Line(sentence, $"{(before == Fixed.Zero ? 0 : (double)after / (double)before - 1):0.00%}");

    /// <summary>
    /// The sentence is localized before the colour tag is added, so the lookup key stays free of
    /// markup.
    /// </summary>
    static string Heading(string sentence, Color color) => Local.Format(sentence).AddColorTag(color);

    /// <summary>
    /// Only the inserted value gets the colour tag; the sentence around it keeps the popup's own
    /// colour.
    /// </summary>
    static string Line(string sentence, string value) =>
        Local.Format(sentence, value.AddColorTag(ColorHelper.SoftGold));
}
