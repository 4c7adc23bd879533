/*
 * Fills the monster status page from the monster's record, combat values and spawner.
 * OnInitializeView drives it: the figure comes first, then the point texts, the attribute rows,
 * the two skills and the traits. Whether the spawner has an entity decides between battle and
 * preview, and this changes which skill, skin and traits are shown. The slots and labels come from
 * Layout.
 */
using Vantrel.Art.Figures;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Common.EntitySkill;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.MonsterViews;

/// <summary>A monster's figure, energies, skills and traits. What chance gives it stays hidden outside a battle.</summary>
public sealed partial class MonsterStatusPanel : MonsterPage
{
    /// <summary>
    /// Each name is both the key of the attribute base and the name looked up in Combat. The order
    /// here is the order of the rows.
    /// </summary>
    static readonly string[] Energies = [nameof(Combat.Life), nameof(Combat.Armor), nameof(Combat.Shield)];
    static readonly string[] SummonsInOwnersSkin = ["Bianka", "LightSummon"];
    static readonly Fixed FigureZoom = new(2);
    static readonly Fixed GrownZoom = new(0.75);
    /// <summary>
    /// Upper limit for zoom times rig height. A rig 2500 high gets at most 4000 / 2500 = 1.6, even
    /// where GetZoom returns 2.
    /// </summary>
    static readonly Fixed TallestFigure = new(4000);

    FigureGraphic figureGraphic = null!;
    Label offensivePointValue = null!;
    Label defensivePointValue = null!;
    SceneObject attributeRows = null!;
    Container[] skillContainers = [];
    Container[] traitContainers = [];

    bool IsInBattle => Spawner.Entity is not null;

    bool IsBoss => Spawner.Rank == EntityRank.StageBoss;

    public static MonsterStatusPanel Push(
        SceneObject parent,
        MonsterSpawner monsterSpawner,
        CombatPreparer combatPreparer
    ) => Push<MonsterStatusPanel>(parent, monsterSpawner, combatPreparer);

    protected override void OnInitializeView()
    {
        ShowFigure();
        (offensivePointValue.Text, defensivePointValue.Text) = GetPointTexts();
        // An energy gets a row only if it has an attribute base and FindValue returns a value;
        // otherwise it is skipped without a gap.
        foreach (var energy in Energies)
            if (
                DataBase.Instance.EquipAttributeBasesByType.TryGetValue(energy, out var attribute)
                && FindValue(Combat, energy) is { } value
            )
                AttributeRow(attribute, value).SetParent(attributeRows);

        // The record's second skill wins. The spawner's is used only when the record has none and
        // the monster is in battle.
        var secondSkill =
            string.IsNullOrEmpty(Record.Skill2Code) && IsInBattle ? Spawner.Skill2Code : Record.Skill2Code;
        ShowSkill(skillContainers[0], Record.Skill1Code, Combat.AttackSpeed);
        ShowSkill(skillContainers[1], secondSkill, Combat.SkillCoolPerSec);
        foreach (var (index, slot) in traitContainers.Index())
            ShowTrait(slot, index);
    }

    void ShowFigure()
    {
        var figure = new Figure(
            Assets.LoadAsset<Rig>(TemplatePath.Entity, Record.ResourceCode + FigureCatalog.RigSuffix)!
        );
        figure.Player.Play("idle", loop: true);
        // A null skin leaves the figure as loaded. An unknown skin name is only logged, and the
        // figure is still shown.
        if (GetSkin() is { } skin && !figure.TrySetSkin(skin))
            CoreDebug.LogWarning($"Not Found Skin Name {skin}");
        figure.ScaleX = IsAlly(Spawner) ? -1 : 1;
        figureGraphic.Figure = figure;
        figureGraphic.Zoom = Math.Min((float)GetZoom(), (float)TallestFigure / figure.Rig.Height);
    }

    /// <summary>
    /// A monster whose rank leaves its map size unchanged gets Scale × 2. Otherwise Scale enters a
    /// second time with the growth: scale 1 and a map size going from 2 to 4 give 2 × (1 × 2 ×
    /// 0.75) = 3.
    /// </summary>
    Fixed GetZoom()
    {
        var zoom = Record.Scale * FigureZoom;
        var mapSize = Record.GetScaledMapSize(Spawner.Rank);
        return mapSize == Record.MapSize
            ? zoom
            : zoom * (Record.Scale * (new Fixed(mapSize) / new Fixed(Record.MapSize)) * GrownZoom);
    }

    /// <summary>
    /// A listed summon in battle takes the skin of its hero owner, ahead of the rank rules.
    /// Otherwise grade 1 above Normal rank gives "NormalElite", and another grade at Normal rank
    /// gives "Superior".
    /// </summary>
    string? GetSkin()
    {
        if (
            SummonsInOwnersSkin.Contains(Record.Code)
            && Spawner.Entity?.FindRecursiveOwner().Spawner is HeroSpawner owner
        )
            return owner.Hero.GetSkinCode();
        if (Spawner.Rank == EntityRank.Unique)
            return null;
        return (Record.Grade == 1 ? "Normal" : "Superior") + (Spawner.Rank > EntityRank.Normal ? "Elite" : "");
    }

    /// <summary>
    /// A slot without a code shows the question mark for a stage boss and stays blank for other
    /// monsters. UpdateUI is called only with a code that is not empty.
    /// </summary>
    void ShowSkill(Container slot, string? code, Fixed castSpeed)
    {
        var isKnown = !string.IsNullOrEmpty(code);
        slot.Mark.SetActive(!isKnown && IsBoss);
        slot.SkillView!.SetActive(isKnown);
        if (isKnown)
            slot.SkillView!.UpdateUI(code, (float)castSpeed);
    }

    void ShowTrait(Container slot, int index)
    {
        // Null means undisclosed, which is not the same as an empty list. With two codes in
        // battle, slots 0 and 1 get items and slots 2 to 4 stay blank, without a question mark.
        var disclosed = IsInBattle ? Spawner.TraitCodes : null;
        slot.Mark.SetActive(disclosed is null && IsBoss);
        if (disclosed?.ElementAtOrDefault(index) is { } code)
            ItemViewFactory.Create(new Trait(code), slot.Transform, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
    }

    /// <param name="Mark">The question mark of a slot that is not disclosed.</param>
    sealed record Container(SceneObject Transform, SceneObject Mark, SkillView? SkillView);
}
