/*
 * Shows one reward of the forge track as a slot with a claim button, and claims it when pressed.
 * Create hands the view its track index, festival and behaviour, and the rest follows from these:
 * OnUpdateView weighs the points against Needed and looks the index up in the received rewards to
 * choose the look. Listeners on the behaviour, the festival and the received rewards lead back to
 * UpdateView. Press tests the same two conditions before it asks the server, and reads the
 * received rewards again afterwards to learn whether the claim went through.
 */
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
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

/// <summary>One reward of the forge's track, claimed by itself once its points are reached.</summary>
public sealed partial class FestivalForgeItemView : ComponentView
{
    /// <summary>
    /// The animator flag that OnUpdateView sets and that Layout ties to the pulse, so both must use
    /// this one name.
    /// </summary>
    const string Active = "Active";

    /// <summary>Claimable, received, locked.</summary>
    static readonly Sprite[] ButtonSprites =
    [
        Skins.Button(Tone.Primary),
        Skins.Button(Tone.Info),
        Skins.Button(Tone.Quiet),
    ];

    /// <summary>Reached, locked.</summary>
    static readonly Color[] AnvilColors = [Theme.PaleGold, Theme.Grey];

    int festivalForgeIndex;
    FestivalData festivalData = null!;
    LudoFestivalBehavior? ludoFestivalBehavior;
    SceneObject content = null!;
    Button button = null!;
    Image buttonImage = null!;
    Image anvilImage = null!;
    SceneObject checkObject = null!;
    StateAnimator animator = null!;

    /// <summary>
    /// The index counts from 0, so the first reward already needs a full step: at 50 points a
    /// reward, index 0 needs 50 and index 4 needs 250.
    /// </summary>
    int Needed => (festivalForgeIndex + 1) * LudoFestivalBehavior.PointForReward;

    bool IsReceived => festivalData.FestivalReceivedRewards.Contains(festivalForgeIndex);

    /// <summary>
    /// Null when the index lies past the end of the reward list; Press then leaves out the fly-in.
    /// </summary>
    IItem? Reward => FestivalView.RewardsOf(festivalData.FestivalType).ElementAtOrDefault(festivalForgeIndex);

    public static FestivalForgeItemView Create(
        int festivalForgeIndex,
        FestivalData festivalData,
        LudoFestivalBehavior? ludoFestivalBehavior,
        SceneObject parent
    ) =>
        CreateView<FestivalForgeItemView>(
            TemplatePath.UI,
            parent,
            view =>
                (view.festivalForgeIndex, view.festivalData, view.ludoFestivalBehavior) = (
                    festivalForgeIndex,
                    festivalData,
                    ludoFestivalBehavior
                )
        );

    protected override void OnCreateView() => button.Clicked.SetListener(Press);

    protected override void OnInitializeView() => FestivalView.ShowIcon(Reward, content);

    protected override void OnActiveView(bool active)
    {
        ludoFestivalBehavior?.SetListener(this, active, _ => UpdateView());
        festivalData.SetListener(this, active, _ => UpdateView());
        festivalData.FestivalReceivedRewards.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        var point = ludoFestivalBehavior?.FestivalPoint ?? 0;
        // Received is tested first, as it holds whatever the points are. With 120 points at 50 a
        // reward, an unreceived index 1 needs 100 and gives 0, while index 2 needs 150 and gives
        // 2. The number picks the entry of ButtonSprites, so the two orders must agree.
        var state =
            IsReceived ? 1
            : point >= Needed ? 0
            : 2;
        buttonImage.Sprite = ButtonSprites[state];
        anvilImage.Color = AnvilColors[state == 2 ? 1 : 0];
        checkObject.SetActive(state == 1);
        animator.SetBool(Active, state == 0);
    }

    void Press()
    {
        // The button is not disabled for a locked or received reward, so a press on one ends here
        // with a toast that gives the reason.
        var point = ludoFestivalBehavior?.FestivalPoint ?? 0;
        if (IsReceived || point < Needed)
        {
            FestivalView.Toast(
                Local.Format(IsReceived ? "이미 획득한 보상입니다." : "포인트가 부족합니다."),
                UICanvas.Instance.DefaultStacker.Transform
            );
            return;
        }

        // Blocks a second press while the request is out. The callback lifts this before its early
        // return, so a claim that did not go through can be tried again.
        button.Interactable = false;
        this.Run(
            Client.GameHub.AddFestivalRewardItem(festivalData.FestivalType, festivalForgeIndex),
            _ =>
            {
                button.Interactable = true;
                if (!IsReceived)
                    return;
                FestivalView.Toast(Local.Format("보상을 획득하였습니다."));
                // A skin gets the toast alone, without the fly-in.
                if (Reward is { } reward and not Skin)
                    FestivalView.FlyIn([reward], button.Object);
            }
        );
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalForgeItemView view) =>
        Ui.Column(
                Ui.Stack(
                        Kit.Icon(Glyph.Anvil, Sizes.LargeIcon).Faded(0.35f).Into(out view.anvilImage),
                        FestivalKit.Slot(out view.content, Sizes.SmallCell),
                        Kit.Icon(Glyph.CheckBold)
                            .Colored(Theme.Good)
                            .At(Anchor.BottomRight)
                            .Hidden()
                            .Into(out view.checkObject)
                    )
                    .Size(Sizes.SmallCell + Sizes.Gap),
                Kit.Button(Tone.Quiet, "받기")
                    .Compact()
                    .Named("claimButton")
                    .Into(out view.button)
                    .Into(out view.buttonImage)
            )
            .Gap(Sizes.TightGap)
            .Animate(out view.animator, states => states.While(Active, Clip.Pulse()));
}
