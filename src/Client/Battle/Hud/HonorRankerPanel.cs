using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.MainViews;
using Vantrel.UI.RankerViews;

namespace Vantrel.Battle.Hud;

/// <summary>The banner of the player whose team is being fought.</summary>
public sealed partial class HonorRankerPanel : ComponentView, IAnimationEventListener
{
    const string Appear = "Appear";
    const string Dead = "Dead";

    Image emblemImage = null!;
    Label nickNameText = null!;
    Label rankText = null!;
    Label scoreText = null!;
    SceneObject heroHolder = null!;
    StateAnimator animator = null!;
    Ranker ranker = null!;
    List<HeroSpawner>? rankerSpawner;

    /// <param name="rankerSpawner">The team to show in place of the ranker's own.</param>
    public static HonorRankerPanel CreateHonorRankerView(
        SceneObject parent,
        Ranker ranker,
        List<HeroSpawner>? rankerSpawner
    ) =>
        CreateView<HonorRankerPanel>(
            TemplatePath.Battle,
            parent,
            view => (view.ranker, view.rankerSpawner) = (ranker, rankerSpawner)
        );

    public void DestroyWithAnimation() => animator.SetTrigger(Dead);

    public void OnAnimationEvent(string message) => Assets.ReleaseInstance(this);

    protected override void OnCreateView()
    {
        var rank = RankerHelper.GetRankBase(ranker);
        emblemImage.SetActive(rank is not null);
        if (rank is not null)
            emblemImage.Sprite = Assets.GetSprite(PreloadAtlas.ArenaEmblem, rank.Emblem);
        nickNameText.Text = ranker.NickName;
        rankText.Text = RankerHelper.GetRankText(ranker);
        scoreText.Text = $"{ranker.Score:#,##0}";
        foreach (var spawner in rankerSpawner is { Count: > 0 } ? rankerSpawner : ranker.Spawners)
            HeroFace(spawner.Hero).SetParent(heroHolder);
    }

    protected override void OnInitializeView()
    {
        // In a run the banner takes the place of the floor's title and the path strip, beside the toggles.
        var isInRun = Client.Game.Dungeon.GetCurrentActivatedRoom().DungeonType == DungeonType.Stage;
        Object.Shift = new Vector2(isInRun ? -HudKit.TogglesWidth / 2 : 0, 0);
        animator.SetTrigger(Appear);
    }

    /// <summary>The opponent's card, with the team that stands on the field.</summary>
    void OpenDetail() =>
        RankerDetailPanel.Push(
            UICanvas.Instance.DefaultStacker.Transform,
            ranker,
            new CombatPreparer(ranker.Difficult, ranker.Buffs, null)
        );
}
