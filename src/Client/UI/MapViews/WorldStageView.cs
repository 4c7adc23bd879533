/*
 * Shows one stage as a button with its number, frame, boss and open reward; a click pushes the
 * stage's detail panel. Create binds the stage record that all later steps read. Creation sets the
 * name, number and click action, initialization the size and boss picture, and each update the
 * frame and reward. While active, the view listens to the custom items and the dungeon.
 */
using Vantrel.Art.Figures;
using Vantrel.Battle.Loot;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Presentation;

namespace Vantrel.UI.MapViews;

/// <summary>A floor on the world map, with the reward that still waits there.</summary>
public sealed partial class WorldStageView : ComponentView
{
    static readonly Vector2 BossStageSize = new(152, 145);
    static readonly Vector2 SpecialStageSize = new(106.8f, 105.6f);
    static readonly Vector2 StageSize = new(89, 88);
    /// <summary>
    /// Offsets of the boss picture for acts 1 to 4, by act number minus one. A later act gets (0,
    /// 0).
    /// </summary>
    static readonly Vector2[] BossPlaces = [new(35, 70), new(0, 50), new(-25.5f, 62), new(0, 25)];

    Image frameImage = null!;
    Image bossImage = null!;
    Image rewardImage = null!;
    SceneObject rewardHolder = null!;
    Label stageText = null!;
    Button worldStageButton = null!;
    LootBeamUI? lootBeam;
    StageBase stageBase = null!;

    /// <summary>
    /// The map's holder for this stage; its position is where the map puts the pointer.
    /// </summary>
    public SceneObject Parent => Object.Parent!;

    /// <summary>
    /// The table is keyed by the stage number as text, so stage 12 is found under "12".
    /// </summary>
    public static WorldStageView Create(SceneObject parent, int stage) =>
        CreateView<WorldStageView>(
            TemplatePath.UI,
            parent,
            view => view.stageBase = DataBase.Instance.StageBases[$"{stage}"]
        );

    public void SetLootBeam(string questKey)
    {
        // Each update may create a beam, so the last one is released first; otherwise beams would
        // pile up in the holder.
        Assets.ReleaseInstance(lootBeam);
        var reward = StageRewards.IsOpen(questKey) ? StageRewards.FindItem(questKey) : null;
        rewardHolder.SetActive(reward is not null);
        // Dice are tinted with the colour of their lowest grade, while a currency gets white,
        // which leaves its sprite's own colours.
        if (reward is EquipDice dice)
        {
            (rewardImage.Sprite, rewardImage.Color) = (dice.GetSprite(), dice.GradeMin.GetDisplayColor());
            lootBeam = LootBeamUI.Create(dice.GradeMin, rewardHolder);
        }
        else if (reward is ICurrencyItem currency)
        {
            (rewardImage.Sprite, rewardImage.Color) = (currency.GetSprite(), Color.White);
            lootBeam = LootBeamUI.Create(currency, rewardHolder);
        }
    }

    protected override void OnCreateView()
    {
        Object.Name += stageBase.Stage;
        stageText.Text = $"{stageBase.Stage}";
        worldStageButton.Clicked.SetListener(() =>
            StageDetailPanel.Push(UICanvas.Instance.DefaultStacker.Transform, stageBase.Stage)
        );
    }

    protected override void OnInitializeView()
    {
        var hasActBoss = stageBase.Types.Contains(StageType.ActBoss);
        // A stage is special when its look has another frame than the normal one. The act boss is
        // tested first below, so its size wins when both hold.
        var isSpecial = StageLook.Of(stageBase).Frame != StageLook.Normal.Frame;
        Object.Size =
            hasActBoss ? BossStageSize
            : isSpecial ? SpecialStageSize
            : StageSize;
        bossImage.SetActive(hasActBoss);
        if (!hasActBoss)
            return;
        bossImage.Sprite = Portraits.Whole(stageBase.BossCode);
        bossImage.SetNativeSize();
        bossImage.Object.Position = BossPlaces.ElementAtOrDefault(stageBase.Act - 1);
    }

    protected override void OnActiveView(bool active)
    {
        Client.Game.CustomItems.SetListener(this, active, _ => UpdateView());
        Client.Game.Dungeon.SetListener(
            this,
            active,
            change =>
            {
                // The dungeon reports other changes through the same listener; only a new stage
                // matters here.
                if (change.Key == nameof(Dungeon.Stage))
                    UpdateView();
            }
        );
    }

    protected override void OnUpdateView()
    {
        StageLook.Of(stageBase).Apply(frameImage, stageText);
        var rewards = new StageRewards(stageBase.Stage);
        // The gold reward goes first while the player holds the pass and its quest is open.
        // Otherwise the free one is tried, and SetLootBeam hides the badge if that is closed too.
        var showsGold = Client.Game.HasCustomItem(rewards.GoldPass) && StageRewards.IsOpen(rewards.GoldKey);
        SetLootBeam(showsGold ? rewards.GoldKey : rewards.FreeKey);
    }
}
