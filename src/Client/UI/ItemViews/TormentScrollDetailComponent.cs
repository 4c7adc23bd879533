/*
 * Turns a TormentScroll into the texts, picture and sections of its detail block. SetTitleText
 * writes the wording that is the same for all scrolls, and SetInfoUI writes what depends on the
 * given one. The line helpers look codes up in DataBase and return null when there is nothing to
 * say; Section.Show drops those nulls and hides a section left without lines.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews;

/// <summary>The block of texts that describes a torment scroll.</summary>
public sealed partial class TormentScrollDetailComponent : Component
{
    /// <summary>
    /// A trait whose code contains this text is announced for some monsters, any other for all of
    /// them.
    /// </summary>
    const string PartialTraitMark = "Vengeance";

    static readonly Color MonsterColor = Color.FromBytes(193, 74, 9);

    Label itemTitleText = null!;
    Label levelText = null!;
    Label levelCountText = null!;
    Image tormentScrollImage = null!;
    Label descriptionText = null!;
    Label requiredHeroCountTitleText = null!;
    Label requiredHeroCountText = null!;
    Section rewards = null!;
    Section synergyBuffs = null!;
    Section banSynergies = null!;
    Section heroBuffs = null!;
    Section monsterBuffs = null!;

    public void SetTitleText()
    {
        itemTitleText.Text = Local.Format("고행의 두루마리");
        descriptionText.Text = Local.Format(
            "악몽 난이도을 정복하면 고행의 두루마리를 사용하여 고행 던전을 열 수 있습니다."
        );
        requiredHeroCountTitleText.Text = Local.Format("영웅카드");
        rewards.Title.Text = Local.Format("보상");
        synergyBuffs.Title.Text = Local.Format("시너지 강화");
        banSynergies.Title.Text = Local.Format("시너지 금지");
        heroBuffs.Title.Text = Local.Format("영웅 강화");
        monsterBuffs.Title.Text = Local.Format("몬스터 강화");
    }

    public void SetInfoUI(TormentScroll tormentScroll)
    {
        // The count is formatted and coloured on its own first, so that only it stands out in the
        // sentence around it.
        var heroCount = Local.Format("{0}개", TormentScrollHelper.GetRequiredHeroCountToDeck(tormentScroll));
        requiredHeroCountText.Text = Local.Format("{0} 필요", heroCount.AddColorTag(Theme.Warning));
        levelText.Text = Local.Format("{0} 단계", tormentScroll.Level);
        levelCountText.Text = $"{tormentScroll.Level}";
        tormentScrollImage.Sprite = TormentScrollSprites.Get(tormentScroll.Level);

        rewards.Show([
            BonusLine("영혼의 결정 발견 확률 +{0}", tormentScroll.GetSoulCrystalBonus()),
            BonusLine("타임스톤 보상 +{0}", tormentScroll.GetTimeStoneBonus()),
        ]);
        // Here buff.Key is the synergy's code, while buff.Value is itself a pair of attribute type
        // and amount.
        synergyBuffs.Show(tormentScroll.SynergyBuffs.Select(buff => SynergyLine(buff.Key, buff.Value)));
        // The null-conditional call keeps an unknown code null, so that Show leaves its line out.
        banSynergies.Show(tormentScroll.BanSynergies.Select(code => SynergyTitle(code)?.AddColorTag(Theme.Warning)));
        heroBuffs.Show(tormentScroll.HeroBuffs.Select(buff => BuffLine(buff, Theme.Bonus)));
        monsterBuffs.Show([
            .. tormentScroll.MonsterTraits.Select(TraitLine),
            .. tormentScroll.MonsterBuffs.Select(buff => BuffLine(buff, MonsterColor)),
        ]);
    }

    /// <summary>
    /// The bonus is a fraction: 0.5 is shown as 50%. Zero or less gives null, and so no line.
    /// </summary>
    static string? BonusLine(string sentence, Fixed bonus) =>
        bonus > 0 ? Local.Format(sentence, $"{(double)(bonus * 100)}%".AddColorTag(Theme.Bonus)) : null;

    static string? SynergyTitle(string code) =>
        DataBase.Instance.SynergyBases.TryGetValue(code, out var synergy) ? Local.Localize(synergy.Title) : null;

    /// <summary>
    /// Needs both the synergy's title and its effect; if either lookup fails, the whole line is
    /// dropped.
    /// </summary>
    static string? SynergyLine(string code, KeyValuePair<string, Fixed> buff) =>
        SynergyTitle(code) is { } title && BuffLine(buff, Theme.Bonus) is { } effect ? $"{title} : {effect}" : null;

    /// <summary>
    /// Searches the records by AttributeType rather than by dictionary key, and takes the first
    /// that matches.
    /// </summary>
    static string? BuffLine(KeyValuePair<string, Fixed> buff, Color valueColor) =>
        DataBase.Instance.EquipAttributeBases.Values.FirstOrDefault(record => record.AttributeType == buff.Key)
            is { } attribute
            ? EquipHelper.LocalizeText(attribute, buff.Value, valueColor)
            : null;

    static string? TraitLine(string code)
    {
        if (!DataBase.Instance.TraitBases.TryGetValue(code, out var trait))
            return null;

        var title = $"[{Local.Localize(trait.Title)}]".AddColorTag(Theme.Warning);
        return code.Contains(PartialTraitMark, StringComparison.Ordinal)
            ? Local.Format("일부 몬스터가 {0} 기질을 가집니다.", title)
            : Local.Format("모든 몬스터가 {0} 기질을 가집니다.", title);
    }

    /// <summary>A heading with its lines, hidden while it has none.</summary>
    sealed record Section(SceneObject Root, Label Title, SceneObject Lines)
    {
        public void Show(IEnumerable<string?> lines)
        {
            // OfType drops the nulls, and the list fixes the result, since it is both counted and
            // paired with the rows. Two lines of which one is null give a count of 1 and one row;
            // none at all hides Root.
            var texts = lines.OfType<string>().ToList();
            Root.SetActive(texts.Count > 0);
            foreach (var (label, text) in Lines.ShowRows<Label>(texts.Count, Line).Zip(texts))
                label.Text = text;
        }
    }
}
