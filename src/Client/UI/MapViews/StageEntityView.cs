/*
 * Shows one monster's portrait and opens its MonsterPanel on a tap. Create stores the spawner, the
 * combat preparer and the boss flag before the view is initialized, and OnInitializeView derives
 * the sprite, the boss chip and the click action from them. StageDetailPanel uses EquipEntity to
 * avoid listing a monster twice.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.UI.MonsterViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MapViews;

/// <summary>The portrait of one of a floor's monsters. A tap opens the monster.</summary>
public sealed class StageEntityView : ComponentView
{
    Image image = null!;
    Button button = null!;
    SceneObject bossLabel = null!;
    MonsterSpawner spawner = null!;
    CombatPreparer combatPreparer = null!;
    bool isBoss;

    public static StageEntityView Create(
        MonsterSpawner monsterSpawner,
        CombatPreparer combatPreparer,
        bool isBoss,
        SceneObject parent
    ) =>
        CreateView<StageEntityView>(
            TemplatePath.UI,
            parent,
            view => (view.spawner, view.combatPreparer, view.isBoss) = (monsterSpawner, combatPreparer, isBoss)
        );

    public bool EquipEntity(string code, EntityRank rank) => spawner.BaseCode == code && spawner.Rank == rank;

    protected override void OnInitializeView()
    {
        // A boss uses the "Elite" variant of its portrait unless its base rank is Unique. Code
        // "SandWyrm" would give "SandWyrmElite" as a boss and plain "SandWyrm" otherwise. The boss
        // chip ignores this and follows isBoss alone.
        var isCrowned = isBoss && spawner.MonsterBase.Rank != EntityRank.Unique;
        image.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, spawner.BaseCode + (isCrowned ? "Elite" : ""));
        bossLabel.SetActive(isBoss);
        button.Clicked.SetListener(() =>
            MonsterPanel.Push(UICanvas.Instance.DefaultStacker.Transform, spawner, combatPreparer)
        );
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(StageEntityView view) =>
        Ui.Stack(
                Kit.Portrait(Sizes.HugeIcon * 2).Into(out view.image),
                Kit.Chip("보스", Theme.Red).At(Anchor.Bottom, 0, -Sizes.Lip).Into(out view.bossLabel)
            )
            .Pressable()
            .Into(out view.button);
}
