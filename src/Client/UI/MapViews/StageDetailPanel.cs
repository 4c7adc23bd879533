/*
 * Fills the popup that describes one floor. Push stores the floor's data on the view, and
 * OnInitializeView reads it to set the banner, the quest rewards, the monster portraits and the
 * drop list. Portraits are built from spawners placed in a temporary room on the floor's last row,
 * so they reflect the run's difficulty. Rewards come from StageRewards and are shown through the
 * two RewardSlot records.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Common.ExpectationRewardPanel;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.MapViews;

/// <summary>What a floor holds: its monsters, its first-time rewards and the equipment that can drop there.</summary>
public sealed partial class StageDetailPanel : ComponentView, IEscapable
{
    /// <summary>
    /// Maps a monster's code to the codes listed after it. No companion here is itself a key, so
    /// the recursion in OnCreateStageEntityView goes one level deep.
    /// </summary>
    static readonly Dictionary<string, string[]> Companions = new()
    {
        ["VampireCoffin"] = ["Vampire"],
        ["PaleVampireCoffin"] = ["PaleVampire"],
        ["SpiderCocoon"] = ["SpiderWarrior", "SpiderLord", "SpiderHatchling"],
        ["LegionSpiderCocoon"] = ["LegionSpiderWarrior", "LegionSpiderLord", "LegionSpiderHatchling"],
        ["SandWyrm"] = ["SpiderLord", "SpiderWarrior"],
    };

    readonly List<StageEntityView> stageEntityViews = [];

    Image landscape = null!;
    Label actText = null!;
    Image stageIconImage = null!;
    Label stageIconText = null!;
    SceneObject bossEntityTransform = null!;
    SceneObject entityTransform = null!;
    SceneObject questItemTransform = null!;
    RewardSlot freeReward = null!;
    RewardSlot goldPassReward = null!;
    ExpectationRewardListPanel expectationRewardListPanel = null!;
    StageBase stageBase = null!;

    static Game Game => Client.Game;

    /// <summary>
    /// The floor number is turned into a text key, so floor 12 is looked up as "12". The callback
    /// has to set stageBase because OnInitializeView depends on it.
    /// </summary>
    public static StageDetailPanel Push(SceneObject parent, int stage) =>
        ViewStacker.PushView<StageDetailPanel>(
            parent,
            view => view.stageBase = DataBase.Instance.StageBases[$"{stage}"]
        );

    public void Escape() => ViewStacker.PopView(this);

    /// <summary>Lists a monster once, followed by the creatures that it brings along.</summary>
    public void OnCreateStageEntityView(string code, EntityRank entityRank)
    {
        // A match needs both code and rank. On a floor with SpiderCocoon and SandWyrm,
        // SpiderWarrior and SpiderLord appear once, but a boss that is also a normal enemy gets a
        // second portrait.
        if (stageEntityViews.Exists(view => view.EquipEntity(code, entityRank)))
            return;

        var isBoss = entityRank == EntityRank.StageBoss;
        stageEntityViews.Add(
            StageEntityView.Create(
                CreateSpawner(code, entityRank),
                Game.Dungeon.GetCurrentActivatedCombatPreparer(),
                isBoss,
                isBoss ? bossEntityTransform : entityTransform
            )
        );
        // Companions are added as normal monsters even when a boss brings them, so they land in
        // the grid and not in the boss's place.
        foreach (var companion in Companions.GetValueOrDefault(code, []))
            OnCreateStageEntityView(companion, EntityRank.Normal);
    }

    protected override void OnInitializeView()
    {
        landscape.Sprite = Pictures.Get($"Act{stageBase.Act}");
        actText.Text = Local.Format("액트{0}", stageBase.Act);
        stageIconText.Text = $"{stageBase.Stage}";
        StageLook.Of(stageBase).Apply(stageIconImage, stageIconText);
        // Runs after Apply to override only its sprite. A floor that is just HeroStarting gets the
        // round frame here, yet keeps the colours that StageLook chose for it.
        if (!stageBase.Types.Contains(StageType.Honor) && !stageBase.Types.Contains(StageType.Hero))
            stageIconImage.Sprite = StageLook.Normal.Frame;

        ShowQuestRewards();
        OnCreateStageEntityView(stageBase.BossCode, EntityRank.StageBoss);
        foreach (var code in stageBase.EnemyCodes)
            OnCreateStageEntityView(code, EntityRank.Normal);

        var drops = GetPossibleDrops();
        expectationRewardListPanel.ReInitialize(drops);
        expectationRewardListPanel.SetActive(drops.Count > 0);
    }

    void ShowQuestRewards()
    {
        var rewards = new StageRewards(stageBase.Stage);
        // The section is all or nothing: if either quest lacks a reward that can be shown, both
        // rows are hidden.
        var hasBoth =
            StageRewards.FindItem(rewards.FreeKey) is not null && StageRewards.FindItem(rewards.GoldKey) is not null;
        questItemTransform.SetActive(hasBoth);
        if (!hasBoth)
            return;
        freeReward.Show(rewards.FreeTitle, rewards.FreeKey);
        goldPassReward.Show(rewards.GoldTitle, rewards.GoldKey);
    }

    /// <summary>The monster as strong as it is on the floor's last row.</summary>
    MonsterSpawner CreateSpawner(string code, EntityRank rank)
    {
        // Rows count from zero, so a floor with 10 rows uses row 9. The room is created only to
        // give the spawner its floor, row and difficulty, and it is opened before the spawner is
        // made.
        var room = new Room(
            Game.Difficult,
            stageBase.Stage,
            stageBase.GetRowCountByDifficulty(Game.Difficult) - 1,
            0,
            RoomHiddenType.Normal,
            DungeonType.Stage,
            GuildWarBuildingType.Gate
        );
        room.OpenDynamic(Game);
        return SpawnerFactory.CreateMonsterSpawner(
            code,
            room,
            rank,
            General.TeamType.Red,
            new Vector(0, 0),
            SpawnerFactory.FacingLeft
        );
    }

    List<EquipBase> GetPossibleDrops()
    {
        // Set items are listed only in Hardcore or with a torment scroll level above zero, while
        // legendary items are listed at any difficulty. Both ends of the drop range count: an item
        // with range 20 to 40 is included on floors 20 and 40, but not on 41.
        var dropsSets = Game.Difficult == DifficultyInfo.Hardcore || Game.Dungeon.TormentScroll.Level > 0;
        return
        [
            .. from equip in DataBase.Instance.EquipBases.Values
            where equip.DropBegin <= stageBase.Stage && stageBase.Stage <= equip.DropEnd
            where equip.Grade == EquipGrade.Legendary || (dropsSets && equip.Grade == EquipGrade.Set)
            orderby equip.Grade, equip.Type, equip.DropBegin
            select equip,
        ];
    }

    /// <summary>
    /// Groups the changeable parts of one reward row. ShowQuestRewards calls Show only after both
    /// items were found, so the lookup here is expected to give an item.
    /// </summary>
    sealed record RewardSlot(Label Title, SceneObject Container, SceneObject Dim)
    {
        public void Show(string title, string questKey)
        {
            Title.Text = Local.Format(title);
            Dim.SetActive(StageRewards.IsCollected(questKey));
            ItemViewFactory.Replace(
                StageRewards.FindItem(questKey),
                Container,
                ItemViewStyle.Simple | ItemViewStyle.DetailLink
            );
        }
    }
}
