using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

/// <summary>What the two gift box festivals share: the opening of a box, where the currency comes from, and the look.</summary>
static class GiftBox
{
    /// <summary>The one reward index of a gift box.</summary>
    const int BoxIndex = 0;

    /// <summary>Affordable, not.</summary>
    static readonly Sprite[] ButtonSprites = [Skins.Button(Tone.Primary), Skins.Button(Tone.Quiet)];
    static readonly Color[] BarColors = [Theme.Sky, Theme.Grey];

    /// <summary>A gift box festival calls while its coin buys a box.</summary>
    [ShowsFestivalAlert]
    static bool HasAlert(GiftBoxFestivalBehavior giftBox, FestivalData festival) =>
        FestivalHelper.CanPay(festival.DuplicatedRewardCostItem);

    /// <summary>Redraws a panel whenever the coin that pays for its boxes changes.</summary>
    public static void FollowCoin(ComponentView panel, bool active, Func<string?> coinKey) =>
        Client.Game.Currencies.SetListener(
            panel,
            active,
            change =>
            {
                if (change.Key == coinKey())
                    panel.UpdateView();
            }
        );

    /// <summary>The open button and the coin bar in the look of whether a box can be paid for.</summary>
    /// <returns>The index of the look: 0 affordable, 1 not.</returns>
    public static int ShowAffordable(bool isAffordable, Button button, Image face, Image bar)
    {
        var look = isAffordable ? 0 : 1;
        face.Sprite = ButtonSprites[look];
        bar.Color = BarColors[look];
        button.Interactable = isAffordable;
        return look;
    }

    /// <summary>Buys a box; what came out of it is shown in the opener.</summary>
    public static void Open(Component panel, Button button, FestivalType type)
    {
        button.Interactable = false;
        UICanvas.Run(
            Client.GameHub.AddFestivalRewardItem(type, BoxIndex),
            bundle =>
            {
                if (bundle?.Results is { } results)
                    FestivalOpenerPanel.Push(
                        UICanvas.Instance.DefaultStacker.Transform,
                        [.. results.Values.OfType<IItem>()]
                    );
                button.Interactable = true;
            }
        );
    }

    /// <summary>The coins held over the price of a box, so that the bar says how far a box still is.</summary>
    public static string CoinText(long held) => $"{held:#,##0}/{GiftBoxFestivalBehavior.PointForReward:#,##0}";

    /// <summary>The places that pay the festival currency, and the daily most.</summary>
    public static IEnumerable<string> Sources(int pointMaxPerDay) =>
        new[] { "층 보스", "PVP 던전", "액트보스", "월드보스", "투기장" }
            .Select(place => "- " + Local.Format(place))
            .Append(Local.Format("(하루에 획득할 수 있는 최대 수량: {0}개)", pointMaxPerDay));

    public static SceneObject Layout(
        out Label title,
        out Label subTitle,
        out Label remainTimer,
        out Button help,
        out Label rewardTitle,
        out SceneObject rewards,
        out Label coinCount,
        out Image bar,
        out Button button,
        out Image buttonImage,
        out Label buttonText,
        out Label price,
        Sprite? coin
    ) =>
        Kit.Content(
            FestivalKit.Heading(out title, out subTitle, out remainTimer, out help),
            Kit.Section(
                "",
                Kit.Heading().Left().Into(out rewardTitle),
                Ui.Flow().Gap(Sizes.Gap).Centered().Into(out rewards)
            ),
            // The box stands in light, as what a gift gives is still to be won.
            Ui.Stack(
                    RoomKit.Rays(Theme.PaleGold, 3 * Sizes.HugeIcon),
                    Ui.Icon(Sizes.HugeIcon, Assets.GetSprite(PreloadAtlas.Item, "GiftBox"))
                        .Animate(Clip.Bob(Sizes.Gap, 2))
                )
                .Grow(),
            Ui.Row(
                    Ui.Icon(Sizes.Icon, coin),
                    Kit.Bar(Theme.Sky, Sizes.Bar, Kit.Small().Into(out coinCount)).Into(out bar).Grow()
                )
                .Gap(Sizes.Gap),
            Kit.PrimaryButton()
                .Named("giftButton")
                .Into(out button)
                .Into(out buttonImage)
                .Holding(Ui.Column(Kit.Heading().Into(out buttonText), Kit.Small().Into(out price)).Gap(0).Fill())
        );
}
