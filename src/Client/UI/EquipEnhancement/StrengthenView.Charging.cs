/*
 * Runs one level-up attempt from the press to its result. A press starts EquipLeveling, whose
 * routine feeds Charge from 0 to 1; a full charge sends the request, Finish compares levels, and
 * ShowResult may begin the next round of a chain. StopLevelProcess abandons a charge, but does not
 * recall a request that has been sent.
 */
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.UI.EquipEnhancement;

partial class StrengthenView<T>
{
    const string Shake = "Shake";
    const string Shiny = "Shiny";
    const string Succeed = "Succeed";
    const string Failed = "Failed";
    const float AutoChargeShare = 0.5f;

    Image itemShinyImage = null!;
    Image progressImage = null!;
    StateAnimator animator = null!;
    StateAnimator itemAnimator = null!;
    SceneObject magicChargeObject = null!;
    SceneObject rewardSparkObject = null!;
    SceneObject failedSparkObject = null!;
    SoundPlayer soundPlayer = null!;
    Routine? progressRoutine;
    /// <summary>
    /// True from the full charge until the answer; meanwhile presses are ignored and a release
    /// stops nothing.
    /// </summary>
    bool isTriggeredLevelUp;
    /// <summary>
    /// Set for a chain, so that redraws keep the button disabled.
    /// </summary>
    bool isAutoLeveling;

    protected abstract float ChargeSeconds { get; }

    /// <summary>How long a result is shown before a chain goes on.</summary>
    protected abstract float ResultSeconds { get; }

    protected abstract Task<PayloadBundle?> RequestLevelUp();

    protected abstract void LogResult(bool isSuccess);

    void OnLevelUpButtonDown()
    {
        if (isTriggeredLevelUp)
            return;
        levelUpButton.Interactable = !autoToggle.IsOn;
        EquipLeveling();
    }

    void OnLevelUpButtonUp()
    {
        // In a chain the charge goes on without the finger.
        if (!isTriggeredLevelUp && !autoToggle.IsOn)
            StopLevelProcess();
    }

    void EquipLeveling()
    {
        isAutoLeveling = autoToggle.IsOn;
        itemAnimator.SetBool(Shake, true);
        itemAnimator.Speed = ChargeSeconds + 1;
        magicChargeObject.SetActive(true);
        soundPlayer.PlayWithPreset();
        // The old routine has to end first, or two of them would drive Charge and could each send
        // a request.
        this.StopRoutineWithNull(ref progressRoutine);
        progressRoutine = this.RunLerp(ChargeSeconds * (isAutoLeveling ? AutoChargeShare : 1), Charge);
    }

    void Charge(float progress)
    {
        progressImage.FillAmount = progress;
        // The ring closes in as the bar fills: at 0.25 its scale is 0.75.
        magicChargeObject.Scale = new Vector2(1 - progress);
        itemShinyImage.Alpha = progress;
        if (progress < 1)
            return;

        // A redraw during a manual charge can disable the button, for instance when the currency
        // no longer suffices; the attempt then ends without a request.
        if (!levelUpButton.Interactable && !autoToggle.IsOn)
        {
            StopLevelProcess();
            return;
        }

        isTriggeredLevelUp = true;
        animator.SetTrigger(Shiny);
        HideCharge();
        // Taken before the request, because Item may already have the new level when Finish runs.
        var levelBefore = Item.Level;
        this.Run(RequestLevelUp(), bundle => Finish(bundle, levelBefore));
    }

    void Finish(PayloadBundle? bundle, int levelBefore)
    {
        isTriggeredLevelUp = false;
        progressImage.FillAmount = 0;
        itemAnimator.SetBool(Shake, false);
        // Without a bundle the charge is reset, but nothing is shown or logged and no chain goes
        // on.
        if (bundle is not null)
            ShowResult(Item.Level > levelBefore);
    }

    void ShowResult(bool isSuccess)
    {
        animator.SetTrigger(isSuccess ? Succeed : Failed);
        Client.Audio.PlaySound(isSuccess ? UISound.EquipmentEnhanceSuccessSE : UISound.EquipmentEnhanceFailSE);
        LogResult(isSuccess);

        var spark = isSuccess ? rewardSparkObject : failedSparkObject;
        spark.SetActive(true);
        this.RunAfter(
            ResultSeconds,
            () =>
            {
                spark.SetActive(false);
                // Checked anew after the wait, since the toggle, the level or the currency may
                // have changed.
                if (autoToggle.IsOn && CanLevelUp && !isTriggeredLevelUp)
                    EquipLeveling();
            }
        );
    }

    void StopLevelProcess()
    {
        this.StopRoutineWithNull(ref progressRoutine);
        isAutoLeveling = false;
        progressImage.FillAmount = 0;
        itemAnimator.SetBool(Shake, false);
        HideCharge();
    }

    void HideCharge()
    {
        magicChargeObject.SetActive(false);
        itemShinyImage.Alpha = 0;
        itemAnimator.Speed = 1;
        soundPlayer.Stop();
    }
}
