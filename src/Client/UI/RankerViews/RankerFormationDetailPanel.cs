/*
 * Draws one formation from the spawners and buffs given to Push. OnInitializeView does the work:
 * it releases the icons of an earlier run, places heroes and monsters in the cells that CellIndex
 * finds, then sets the synergy badges and the guild buff icons. The lists of icon views exist so
 * that the next run can release them.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.HeroViews;
using Vantrel.UI.HeroViews.Synergy;
using Vantrel.UI.MonsterViews;

namespace Vantrel.UI.RankerViews;

/// <summary>One formation: heroes and monsters on the three columns of their side, the synergies and guild buffs.</summary>
public sealed partial class RankerFormationDetailPanel : ComponentView
{
    public const int Columns = 3;
    /// <summary>
    /// An x above this belongs to the far side and is mirrored; 8 itself is not.
    /// </summary>
    const int MapMiddle = 8;
    const int MapWidth = 16;

    List<Buff> buffs = [];
    List<ISpawner> spawners = [];
    CombatPreparer combatPreparer = null!;
    readonly List<HeroIconView> heroIconViews = [];
    readonly List<MonsterIconView> monsterIconViews = [];
    Label arrangementTitleText = null!;
    Label synergyTitleText = null!;
    SceneObject noSynergyText = null!;
    SceneObject heroGridTransform = null!;
    SynergyInfoNameView[] synergyInfoNameViews = [];
    Image[] guildBuffImages = [];

    public static RankerFormationDetailPanel Push(
        SceneObject parent,
        List<Buff> buffs,
        List<ISpawner> spawners,
        CombatPreparer combatPreparer
    ) =>
        ViewStacker.PushView<RankerFormationDetailPanel>(
            parent,
            view => (view.buffs, view.spawners, view.combatPreparer) = (buffs, spawners, combatPreparer)
        );

    /// <summary>The cell of a spawn position: the right side is mirrored, and two map tiles make one cell.</summary>
    public static int CellIndex(Vector position)
    {
        var x = (float)position.X;
        var y = (float)position.Y;
        // For example, x = 13 becomes 16 - 13 = 3, the same column as x = 3 on the near side.
        if (x > MapMiddle)
            x = MapWidth - x;
        // Tiles count from 1 and the cast drops the fraction: x of 3 and 4 give 1 and 1.5, both
        // column 1. With y = 5 the row is 2, so the index is 1 + 3 * 2 = 7. After mirroring, x
        // must be from 1 to below 7 to land in columns 0 to 2.
        return (int)((x - 1) * 0.5f) + (Columns * (int)((y - 1) * 0.5f));
    }

    protected override void OnCreateView()
    {
        arrangementTitleText.Text = Local.Format("배치");
        synergyTitleText.Text = Local.Format("시너지");
    }

    protected override void OnInitializeView()
    {
        // The icons must be released before the lists are cleared, as the lists hold the
        // references needed for it.
        heroIconViews.ForEach(icon => Assets.ReleaseInstance(icon));
        monsterIconViews.ForEach(icon => Assets.ReleaseInstance(icon));
        heroIconViews.Clear();
        monsterIconViews.Clear();

        var heroes = spawners.OfType<HeroSpawner>().ToList();
        var cells = heroGridTransform.Children.ToList();
        foreach (var hero in heroes)
            if (Cell(cells, hero) is { } cell)
            {
                var icon = HeroIconView.Create(hero, combatPreparer, cell);
                // Puts the icon ahead of the cell's other children, so of two heroes in one cell
                // the later one comes first.
                icon.Object.MoveToFirst();
                heroIconViews.Add(icon);
            }
        foreach (var monster in spawners.OfType<MonsterSpawner>())
            if (Cell(cells, monster) is { } cell)
                monsterIconViews.Add(MonsterIconView.Create(cell, monster, combatPreparer));

        // The highest level comes first. OrderBy keeps equal levels in their order and Reverse
        // then turns them round, so OrderByDescending would give another order for ties.
        var synergies = SynergyInfo
            .GetSynergyInfos(heroes.Select(hero => hero.HeroBase))
            .OrderBy(info => info.Level)
            .Reverse()
            .ToList();
        foreach (var (index, badge) in synergyInfoNameViews.Index())
        {
            // An entry whose Count is 0 keeps its index, so its badge is hidden while later ones
            // can still show.
            var shown = index < synergies.Count && synergies[index].Count > 0;
            badge.Object.SetActive(shown);
            if (shown)
                badge.UpdateUI(synergies[index]);
        }
        // Looks at the whole list, not just at the synergies that got a badge.
        noSynergyText.SetActive(!synergies.Any(synergy => synergy.Count > 0));

        // Image i belongs to the i-th dungeon buff by Order, whether active or not, so a buff
        // keeps its image when others run out.
        var records = DataBase
            .Instance.BuffBases.Values.Where(record => record.Type == BuffType.Dungeon)
            .OrderBy(record => record.Order)
            .ToList();
        foreach (var (index, image) in guildBuffImages.Index())
        {
            var record = index < records.Count ? records[index] : null;
            // A buff whose EndTime equals the current time already counts as over. The clock is
            // read when the view is initialized, not while it stays open.
            image.Object.SetActive(
                record is not null
                    && buffs.Any(buff =>
                        buff.Type == BuffType.Dungeon
                        && Clock.UtcNow < buff.EndTime
                        && buff.AttributeName == record.AttributeName
                    )
            );
            if (record is not null)
                image.Sprite = record.GetBuffIconSprite();
        }
    }

    static SceneObject? Cell(List<SceneObject> cells, ISpawner spawner)
    {
        // Null leaves the spawner without an icon, though a hero outside the grid still counts
        // towards the synergies.
        var index = CellIndex(spawner.SpawnPosition);
        return index >= 0 && index < cells.Count ? cells[index] : null;
    }
}
