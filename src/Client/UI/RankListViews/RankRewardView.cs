using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankListViews;

/// <summary>One reward tier of a mode: the places it covers, what it pays, and a frame on the player's tier.</summary>
public abstract partial class RankRewardView : ComponentView
{
    static readonly Color[] Backgrounds = [Theme.Gold, Theme.Purple, Theme.Blue, Theme.Green, Theme.Amber, Theme.Grey];

    RankBase rankBase = null!;
    Ranker? ranker;
    bool hasFrame;
    bool isArena;
    Image background = null!;
    Label rankText = null!;
    Image emblemImage = null!;
    Label titleText = null!;
    SceneObject[] rewardSlots = [];
    SceneObject frameObject = null!;

    public RankBase RankBase => rankBase;

    public bool IsFramed => frameObject.IsActive;

    /// <summary>An arena tier, framed as it is created.</summary>
    protected static T CreateFramed<T>(RankBase rankBase, bool hasFrame, SceneObject parent)
        where T : RankRewardView =>
        CreateView<T>(
            TemplatePath.UI,
            parent,
            view => (view.rankBase, view.hasFrame, view.isArena) = (rankBase, hasFrame, true)
        );

    /// <summary>A tier of a mode ranked by score, framed when it is the ranker's tier.</summary>
    protected static T Create<T>(SceneObject parent, RankBase rankBase, Ranker? ranker)
        where T : RankRewardView =>
        CreateView<T>(TemplatePath.UI, parent, view => (view.rankBase, view.ranker) = (rankBase, ranker));

    public static string RankDescription(long rank) => Local.Format("{0}위", rank);

    /// <summary>The tier that comes before this one in its mode.</summary>
    public static RankBase? Previous(RankBase tier) =>
        DataBase.Instance.RankBases.Values.FirstOrDefault(other =>
            other.Difficult == tier.Difficult && other.Order == tier.Order - 1
        );

    /// <summary>Puts a tier's rewards in the slots, one to a slot, and hides the slots left over.</summary>
    public static void ShowRewards(RankBase tier, SceneObject[] slots, ItemViewStyle style)
    {
        var rewards = tier.Rewards;
        foreach (var (index, slot) in slots.Index())
        {
            Assets.ReleaseChildren(slot);
            slot.SetActive(index < rewards.Count);
            if (index < rewards.Count)
                ItemViewFactory.Create(rewards[index], slot, style);
        }
    }

    /// <summary>From the place after the previous tier's to this tier's, or a share for a tier given as one.</summary>
    public static string RangeText(RankBase tier)
    {
        var previous = Previous(tier);
        if (previous is null)
            return $"{RankDescription(1)} ~ {RankDescription(tier.Rank)}";
        if (tier.Rank < 1)
            return Local.Format("상위 {0}%", (int)(float)(tier.RankPercent * 100));
        return $"{RankDescription(previous.Rank + 1)} ~ {RankDescription(tier.Rank)}";
    }

    public void Reinitialize(Ranker? ranker) => Reinitialize(() => this.ranker = ranker);

    protected override void OnUpdateView()
    {
        rankText.Text = RangeText(rankBase);
        var first = DataBase.Instance.RankBases.Values.FirstOrDefault(tier => tier.Difficult == rankBase.Difficult);
        if (first is not null)
            background.Sprite = Skins.Slab(
                Color.Lerp(
                    Theme.Card,
                    Backgrounds[Math.Min(rankBase.Order - first.Order, Backgrounds.Length - 1)],
                    0.3f
                )
            );
        ShowRewards(rankBase, rewardSlots, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        // A player without a place holds no tier, though the last tier's share would take any percentile.
        frameObject.SetActive(isArena ? hasFrame : ranker is { Rank: not 0 } && ranker.GetRankBase() == rankBase);
        emblemImage.Object.SetActive(isArena);
        titleText.Object.SetActive(isArena);
        if (isArena)
        {
            emblemImage.Sprite = Assets.GetSprite(PreloadAtlas.ArenaEmblem, rankBase.Emblem);
            titleText.Text = Local.Localize(rankBase.Title);
        }
    }
}
