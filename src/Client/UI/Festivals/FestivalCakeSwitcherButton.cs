/*
 * Decides whether one block of the cake can be claimed, draws that on its switch and sends the
 * claim. Initialize gives it its block number and click listener and must run before
 * UpdateSwitcher, which picks its rule by that number. Each update works the state out afresh from
 * the festival's data, while an answered claim turns the switch off directly, without waiting for
 * the next update.
 */
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

/// <summary>The claim of one block of the cake: on while its rewards can be taken today.</summary>
public sealed class FestivalCakeSwitcherButton(
    Button button,
    Switcher switcher,
    StateAnimator animator,
    ClaimButton offLook
) : Component
{
    public const int SkinIndex = 4;
    /// <summary>
    /// These names have to match the states that the panel's Layout gives the animator.
    /// </summary>
    const string Lock = "Lock";
    const string End = "End";

    int index;

    public int Index => index;

    public bool IsOn => switcher.IsOn;

    public void Initialize(int index)
    {
        this.index = index;
        button.Clicked.SetListener(Claim);
    }

    public void UpdateSwitcher(CakeFestivalBehavior? cakeFestivalBehavior)
    {
        var point = cakeFestivalBehavior?.FestivalPoint ?? 0;
        // A stage is taken once its score is no longer open; the special reward is looked up among
        // the received rewards instead. With targets 0, 1000, 2000 and 3000, 3500 points reach
        // stages 0 to 2, while stage 3 and the special reward need 6000.
        var (isReached, isTaken) =
            cakeFestivalBehavior is null ? (false, false)
            : index == SkinIndex
                ? (
                    point >= FestivalCakePanel.TotalTarget(cakeFestivalBehavior)
                        && Client.Game.Festival.TryGetActivatedFestival(FestivalType.Cake, out _),
                    Client.Game.Festival.TryGetActivatedFestival(FestivalType.Cake, out var cake)
                        && cake.FestivalReceivedRewards.Contains(SkinIndex)
                )
            : cakeFestivalBehavior.FestivalScores.TryGetValue(index, out var stage)
            && point >= FestivalCakePanel.Threshold(cakeFestivalBehavior, index)
                ? (true, !stage.IsOpen)
            : (false, false);
        ShowOff(isTaken);
        switcher.IsOn = isReached && !isTaken;
        button.Interactable = switcher.IsOn;
        // An answered claim disables the animator, so it is turned back on before its flags are
        // set.
        animator.Enabled = true;
        animator.SetBool(Lock, !switcher.IsOn);
        animator.SetBool(End, !switcher.IsOn);
    }

    /// <summary>A switch that is off sends nothing: the model would record a claim of the special reward and pay nothing.</summary>
    void Claim()
    {
        if (!switcher.IsOn)
            return;

        this.Run(
            Client.GameHub.AddFestivalRewardItem(FestivalType.Cake, index),
            bundle =>
            {
                ShowOff(isTaken: true);
                switcher.IsOn = false;
                button.Interactable = false;
                animator.Enabled = false;
                if (bundle?.Results is { } results)
                    FestivalView.FlyIn(results.Values.OfType<IItem>(), Object);
            }
        );
    }

    void ShowOff(bool isTaken) =>
        offLook.Reinitialize(
            isTaken ? ClaimState.Claimed : ClaimState.Locked,
            Local.Format("받기"),
            Local.Format("수령 완료")
        );
}
