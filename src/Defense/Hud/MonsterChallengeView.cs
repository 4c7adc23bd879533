/*
 * Runs the button that spends stored charges to call challenge monsters. OnWake hides the control
 * and listens to the match's wave, and wave 0 shows it if the stage has a challenge row. OnFrame
 * turns time into charges, OnClickChallenge spends them, and both end in UpdateInfo, which redraws
 * the level, icons and dots from stack. EntityEvent covers the one change that neither of them
 * notices: the removal of a boss that leaves just challenge monsters alive.
 */
using System.Globalization;
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.UI.Styling;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Hud;

/// <summary>
/// Calls ever stronger challenge monsters for extra rewards. One charge is stored at the start, one more every 60 s
/// of match time up to five, and each call uses one.
/// </summary>
public sealed partial class MonsterChallengeView : Component, IEntityEventListener
{
    public const int MaxStack = 5;
    const float StackSeconds = 60;

    SceneObject prepare = null!;
    SceneObject active = null!;
    AnimationButton buttonSummon = null!;
    Image[] countDots = [];
    ShadowText textTitle = null!;
    ShadowText textLevel = null!;
    int stack = 1;
    /// <summary>
    /// Seconds gathered towards the next charge. It stands still while stack is at MaxStack and
    /// goes on from the same value once a charge is spent.
    /// </summary>
    float stackTime;

    public int Stack => stack;
    public bool IsPrepareShown => prepare.IsActive;
    public AnimationButton Button => buttonSummon;
    public string LevelShown => textLevel.Text;

    /// <summary>The charge dots shown, and how many of them are full.</summary>
    public (int Shown, int Full) DotsShown =>
        (
            countDots.Count(dot => dot.Object.IsActive),
            countDots.Count(dot => dot.Object.IsActive && dot.FillAmount >= 1)
        );

    protected override void OnWake()
    {
        Object.SetActive(false);
        prepare.SetActive(false);
        active.SetActive(true);
        buttonSummon.SetListener(OnClickChallenge);
        textTitle.Text = Local.Format("몬스터 소환");
        if (GameManager.Instance is { } match)
            match.Wave.AddListener(OnChangeWave);
        UpdateInfo();
    }

    void OnChangeWave(int wave)
    {
        if (wave != 0)
            return;
        Object.SetActive(true);
        buttonSummon.IsOn = true;
        // A stage without a challenge row has nothing to call, so the control is hidden again.
        if (
            DatabaseManager.GetData(
                DatabaseManager.Data.DefenseMonsterChallengeBases,
                row => row.Stage == GameManager.Stage
            )
            is null
        )
            Object.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (stack >= MaxStack)
            return;
        stackTime += Time.Delta;
        // The dot at index stack is the one being charged: with 2 charges and 15 s gathered, dot 2
        // is a quarter full.
        if (stack < countDots.Length)
            countDots[stack].FillAmount = stackTime / StackSeconds;
        if (stackTime <= StackSeconds)
            return;
        stack += 1;
        // Subtracting instead of setting zero keeps the overshoot: 60.02 s leaves 0.02 s for the
        // next charge. At most one charge is added per frame.
        stackTime -= StackSeconds;
        UpdateInfo();
    }

    void UpdateInfo()
    {
        if (GameManager.Instance is not { } match)
            return;
        // Once this holds, the prepare icon stays up whatever the charges, and the level, dots and
        // button state are left as they were.
        if (IsOnlyChallengersLeft(match))
        {
            prepare.SetActive(true);
            active.SetActive(false);
            return;
        }
        // Shows the level of the next call, so a count of 0 reads "Lv.1".
        textLevel.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", match.MonsterChallengeCount.Value + 1);
        prepare.SetActive(stack == 0);
        active.SetActive(stack > 0);
        buttonSummon.IsOn = stack > 0;
        for (var i = 0; i < countDots.Length; i++)
        {
            // One dot more than the charges is shown, for the one filling up. With stack 2, dots 0
            // and 1 are full and gold, dot 2 is muted and empty until OnFrame fills it again, and
            // the rest are hidden.
            countDots[i].Object.SetActive(i <= stack);
            countDots[i].Color = i < stack ? Theme.Gold : Theme.Muted;
            countDots[i].FillAmount = i < stack ? 1 : 0;
        }
    }

    /// <summary>
    /// True on the last wave when each monster still alive is a challenge monster, which includes
    /// none being alive.
    /// </summary>
    static bool IsOnlyChallengersLeft(GameManager match) =>
        match.Wave == match.WaveCount && match.MonsterCount == match.ChallengeMonsterAliveCount;

    void OnClickChallenge()
    {
        if (GameManager.Instance is not { } match)
            return;
        // A charge is used just when the match accepts the call; a refused one leaves stack as it
        // was.
        if (match.ChallengeMonster())
        {
            if (match.MonsterChallengeBase is { } challenge)
                MonsterChallengeStartAnimationView.Create(challenge);
            stack -= 1;
        }
        UpdateInfo();
    }

    public void EntityEvent(IEntityEvent entityEvent)
    {
        // Other events are dropped here, so the test below runs for boss removals alone. With full
        // charges OnFrame returns early, and without this the icons would not change until the
        // next click.
        if (
            entityEvent is not EntityRemoved { Info.MonsterType: MonsterType.Boss }
            || GameManager.Instance is not { } match
        )
            return;
        if (IsOnlyChallengersLeft(match))
        {
            prepare.SetActive(true);
            active.SetActive(false);
        }
    }
}
