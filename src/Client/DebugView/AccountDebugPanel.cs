/*
 * Wires the account panel's controls to three kinds of work: requests to the game server, odds
 * tests that roll on a throwaway Game in this process, and the switch of the frame readout. OnWake
 * attaches each listener once the layout has filled the fields, and a click then reads its inputs,
 * checks them and sends one request through Hub. Most requests run on the panel itself through
 * Send or Run, while removing or loading a game runs on the canvas after a confirmation. The odds
 * tests are public and static and return the lines that they log, so they can be called without a
 * panel.
 */
using System.Globalization;
using Vantrel.Common.Extension;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.SettingViews;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

/// <summary>The account's game on the server, test items and progress, box odds on the device, and the frame readout.</summary>
public sealed partial class AccountDebugPanel : DebugPanel
{
    /// <summary>
    /// Counts boxes, not pieces: one box may add several pieces of equipment, so shares are taken
    /// of the pieces gathered and not of this number.
    /// </summary>
    const int BoxRolls = 10_000;
    /// <summary>
    /// Each cast gives one piece, so the logged counts add up to 1,000 and a count of 25 reads as
    /// 2.5 percent.
    /// </summary>
    const int DiceRolls = 1_000;

    /// <summary>
    /// The controls hold null until Layout assigns them through its out arguments, so nothing may
    /// touch them before that.
    /// </summary>
    Button removeGameButton = null!;
    InputField idOrNicknameInputField = null!;
    Button loadGameButton = null!;
    Toggle frameCheckerToggle = null!;
    Button diceUncommonEquipBoxButton = null!;
    Button diceArmorEquipBoxButton = null!;
    Button diceWeaponEquipBoxButton = null!;
    Button diceEquipTestButton = null!;
    Button diceCoreTestButton = null!;
    Button diceTormentScrollTestButton = null!;
    Button randomTormentScrollTestButton = null!;
    Slider tormentLevelSlider = null!;
    Label tormentLevelSliderText = null!;
    InputField questTimeInputField = null!;
    InputField questRemainInputField = null!;
    Button addLastQuestCheckTimeButton = null!;
    Button proceedQuestButton = null!;
    InputField festivalTimeInputField = null!;
    Button addLastFestivalCheckTimeButton = null!;
    Button unlockDifficultButton = null!;
    Button refreshDailyStoreButton = null!;
    Button enchantRandomEquipButton = null!;
    Button guideMissionPopupPurchaseButton = null!;
    Button guideMissionForceClearInputButton = null!;
    Button guideMissionClearInputButton = null!;
    Dropdown guideMissionTypeDropdown = null!;
    InputField guideMissionValue1InputField = null!;
    InputField guideMissionValue2InputField = null!;
    Button guideMissionScoreButton = null!;
    Slider groupSlider = null!;
    Slider portalSlider = null!;
    Label groupText = null!;
    Label portalText = null!;
    Button chaosOfTowerButton = null!;
    Button forceCoreMaxLevelButton = null!;

    /// <summary>
    /// Read again at each use rather than kept, so that a click goes to the hub that Client holds
    /// at that moment.
    /// </summary>
    static GameHub Hub => Client.GameHub;

    /// <summary>The share of each grade among the equipment of many boxes, each opened without pity.</summary>
    public static IReadOnlyList<string> DiceEquipBox(CustomItemCode customItemCode)
    {
        // A Game of its own takes the rolls, so the counters cleared below are not those of the
        // player's game.
        var game = new Game();
        var caster = game.DefaultCaster;
        var equips = new List<Equip>();
        for (var roll = 0; roll < BoxRolls; roll++)
        {
            // The failures counted by earlier boxes are dropped before each roll; otherwise they
            // would carry over and the result would no longer be the plain odds of a single box.
            game.DiceFailedCounts.Clear();
            equips.AddRange(game.DiceEquipBox(customItemCode, caster));
        }

        // The divisor for each share. If 10,000 boxes gave 30,000 pieces and 600 of them had one
        // grade, its line would show 600 / 30,000, or 2.000 percent. The cast to double below
        // keeps the division from being cut to zero. A grade that never came up gets no line.
        var total = equips.Count;
        return Log(
            equips
                .GroupBy(equip => equip.Grade)
                .Select(group =>
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "GradeCount {0}:{1}:{2:P3}",
                        group.Key,
                        group.Count(),
                        (double)group.Count() / total
                    )
                )
        );
    }

    /// <summary>How many of each grade a thousand casts of one equipment dice give.</summary>
    public static IReadOnlyList<string> DiceEquipTest(int difficult, int stage, EquipGrade min, EquipGrade max)
    {
        // All casts draw in turn on this one random source, so that each continues the sequence
        // instead of starting it again.
        var random = new Game().DefaultCaster.Random;
        var equips = Enumerable
            .Range(0, DiceRolls)
            .Select(_ => new EquipDice(difficult, stage, Fixed.Zero, min, max, EquipType.All, "", "").Cast(random))
            .ToList();
        return Log(equips.GroupBy(equip => equip.Grade).Select(group => $"GradeCount {group.Key}:{group.Count()}"));
    }

    /// <summary>A span of so many hours back, from the text of a box.</summary>
    public static bool TryReadHoursBack(InputField field, out TimeSpan span)
    {
        // The span stays zero when the text is no number, so a caller has to go by the returned
        // flag.
        span = default;
        if (!DebugUi.TryReadInt(field, out var hours))
            return false;
        // Negated so that the tester types a plain count: 5 gives a span of minus five hours.
        span = -TimeSpan.FromHours(hours);
        return true;
    }

    protected override void OnWake()
    {
        frameCheckerToggle.Changed.SetListener(isOn =>
        {
            // The checker sits on the controller's object, not on this panel, so the readout stays
            // as set when the panel is hidden. Without a checker the toggle changes nothing.
            if (DebugPanelController?.Object.Get<FrameChecker>() is { } checker)
                checker.Enabled = isOn;
        });
        removeGameButton.Clicked.SetListener(RemoveGame);
        loadGameButton.Clicked.SetListener(LoadGame);
        // The three box tests roll inside the click, so the interface waits until all boxes are
        // opened. The returned lines are dropped here, as the log already has them.
        diceUncommonEquipBoxButton.Clicked.SetListener(() => DiceEquipBox(CustomItemCode.UncommonEquipBox));
        diceArmorEquipBoxButton.Clicked.SetListener(() => DiceEquipBox(CustomItemCode.ArmorEquipBox));
        diceWeaponEquipBoxButton.Clicked.SetListener(() => DiceEquipBox(CustomItemCode.WeaponEquipBox));
        diceEquipTestButton.Clicked.SetListener(() => DiceEquipTest(4, 1, EquipGrade.Common, EquipGrade.Set));
        // Unlike the box and equipment tests above, this one and the next two ask the server and
        // log nothing here.
        diceCoreTestButton.Clicked.SetListener(() => Send(Hub.AddCoreBox()));
        diceTormentScrollTestButton.Clicked.SetListener(() => Send(Hub.AddTormentDiceTest()));
        randomTormentScrollTestButton.Clicked.SetListener(() =>
            Send(Hub.SetRandomTormentScrollTest((int)tormentLevelSlider.Value))
        );
        tormentLevelSlider.Changed.SetListener(value => tormentLevelSliderText.Text = string.Format("{0}", value));
        addLastQuestCheckTimeButton.Clicked.SetListener(AddLastQuestCheckTimeButton);
        proceedQuestButton.Clicked.SetListener(ProceedQuestButton);
        addLastFestivalCheckTimeButton.Clicked.SetListener(AddLastFestivalCheckTimeButton);
        unlockDifficultButton.Clicked.SetListener(() =>
            this.Run(Hub.UnlockDifficultTest(), () => ToastMessageView.Show(Local.Format("모든 난이도를 열었습니다.")))
        );
        refreshDailyStoreButton.Clicked.SetListener(() => Send(Hub.BuyPaidRefreshDailyStore()));
        enchantRandomEquipButton.Clicked.SetListener(EnchantRandomEquipButton);
        guideMissionPopupPurchaseButton.Clicked.Add(() => Hub.CompleteGuideMissionPopupItem(true).Forget());
        guideMissionClearInputButton.Clicked.Add(() => Hub.ClearGuideMissionTest().Forget());
        guideMissionForceClearInputButton.Clicked.Add(() => Hub.ForceClearGuideMissionTest().Forget());
        guideMissionScoreButton.Clicked.Add(ScoreGuideMission);
        groupSlider.Changed.SetListener(value => groupText.Text = value.ToString(CultureInfo.InvariantCulture));
        portalSlider.Changed.SetListener(value => portalText.Text = value.ToString(CultureInfo.InvariantCulture));
        // The portal goes first and the group second, the reverse of their order on screen. Both
        // are ints, so the compiler would not notice a swap.
        chaosOfTowerButton.Clicked.SetListener(() =>
            Send(Hub.ForceChaosOfTowerValueChangeTest((int)portalSlider.Value, (int)groupSlider.Value))
        );
        forceCoreMaxLevelButton.Clicked.SetListener(() => Send(Hub.ForceAllCoreMaxLevelTest()));
    }

    /// <summary>
    /// The checker's own state is what counts, so the toggle is matched to it each time the panel
    /// is shown, without going through the Changed listener.
    /// </summary>
    protected override void OnEnabled()
    {
        if (DebugPanelController?.Object.Get<FrameChecker>() is { } checker)
            frameCheckerToggle.SetSilently(checker.Enabled);
    }

    /// <summary>
    /// The outcome of a removal or a load is heard by the canvas, which outlives this panel: a panel closed before the
    /// answer would leave the game playing on with a document that the server no longer holds.
    /// </summary>
    void RemoveGame() =>
        ConfirmPopup
            .CreateWithOkCancel(
                "계정을 삭제하시겠습니까?",
                isConfirmed =>
                {
                    if (isConfirmed)
                        UICanvas.Run(Hub.RemoveGameTest(), QuitWhenRemoved);
                }
            )
            .SetGlobalFont();

    /// <summary>
    /// Only a confirmed removal ends the program; on a refusal the game simply goes on.
    /// </summary>
    static void QuitWhenRemoved(bool isRemoved)
    {
        if (isRemoved)
            App.Quit();
    }

    void LoadGame()
    {
        // Taken before the question is asked, so that the account named in the popup is the one
        // requested even if the box is edited meanwhile. The escaped form is for display only; the
        // server gets the text as typed.
        var keyword = idOrNicknameInputField.Text;
        ConfirmPopup
            .CreateWithOkCancel(
                "'" + RichText.Escape(keyword) + "' 계정을 불러오시겠습니까?",
                isConfirmed =>
                {
                    if (isConfirmed)
                        UICanvas.Run(Hub.LoadGameTest(keyword), isLoaded => AfterLoad(isLoaded, keyword));
                }
            )
            .SetGlobalFont();
    }

    /// <summary>
    /// After a successful load the client goes back through the Intro scene rather than staying in
    /// the current one. Otherwise a popup names the keyword that matched no account.
    /// </summary>
    static void AfterLoad(bool isLoaded, string keyword)
    {
        if (isLoaded)
            Assets.LoadSceneAsync(ScenePath.Intro).Forget();
        else
            ConfirmPopup.CreateWithOk("'" + RichText.Escape(keyword) + "' 계정을 찾을 수 없습니다").SetGlobalFont();
    }

    /// <summary>
    /// Text that is no whole number sends nothing and shows no message; the same holds for the
    /// quest score and the festival time.
    /// </summary>
    void AddLastQuestCheckTimeButton()
    {
        if (TryReadHoursBack(questTimeInputField, out var span))
            Send(Hub.AddLastUpdateTimeTest(span));
    }

    void ProceedQuestButton()
    {
        if (DebugUi.TryReadInt(questRemainInputField, out var remainScore))
            Send(Hub.ProceedQuestTest(remainScore));
    }

    void AddLastFestivalCheckTimeButton()
    {
        if (TryReadHoursBack(festivalTimeInputField, out var span))
            Send(Hub.AddLastFestivalUpdateTimeTest(span));
    }

    void ScoreGuideMission()
    {
        // TryParse also accepts digits that match no member, such as "999", which is why IsDefined
        // follows. The checks run in order and one failure sends nothing.
        if (
            Enum.TryParse<ScoreType>(guideMissionTypeDropdown.SelectedOption, out var scoreType)
            && Enum.IsDefined(scoreType)
            && DebugUi.TryReadInt(guideMissionValue1InputField, out var value1)
            && DebugUi.TryReadInt(guideMissionValue2InputField, out var value2)
        )
            Hub.ScoreGuideMission(scoreType, value1, value2).Forget();
    }

    /// <summary>
    /// Picks a random target, a second piece with the same code as source, and one attribute of
    /// each, then logs the choice and asks the server to enchant. The choice is made from the
    /// client's copy of the items, and ethereal equipment is left out for both roles.
    /// </summary>
    void EnchantRandomEquipButton()
    {
        var equips = Client
            .Game.ItemInfos.Values.Select(info => info.Item)
            .OfType<Equip>()
            .Where(equip => !equip.IsEthereal)
            .ToList();
        if (equips.GetRandomItem(new CoreRandom(Environment.TickCount)) is not { } target)
            return;

        // The source must be another piece of the same code. With codes A, A and B, a target of
        // code A finds the other A, while B finds none and the attempt ends with a log line.
        var source = equips
            .Where(equip => equip.Code == target.Code && equip.Id != target.Id)
            .GetRandomItem(new CoreRandom(Environment.TickCount));
        if (source is null)
        {
            CoreDebug.LogInfo($"[Enchant] Not Found Source: Target Id:{target.Id} Code:{target.Code}");
            return;
        }

        var targetAttribute = target.Attributes.GetRandomItem(new CoreRandom(Environment.TickCount));
        // The tick count moves in milliseconds, so both picks would likely share a seed and, for
        // lists of equal length, fall on the same position; adding one separates them.
        var sourceAttribute = source.Attributes.GetRandomItem(new CoreRandom(Environment.TickCount + 1));
        CoreDebug.LogInfo(
            $"[Enchant] Target Id:{target.Id} Code:{target.Code} Key:{targetAttribute.Key} Value:{targetAttribute.Value}"
        );
        CoreDebug.LogInfo(
            $"[Enchant] Source Id:{source.Id} Code:{source.Code} Key:{sourceAttribute.Key} Value:{sourceAttribute.Value}"
        );
        // Logged before the request starts, so that the old values are there to compare with.
        LogAttributes("[Enchant] Before", target);
        this.Run(
            EnchantAsync(target, targetAttribute.Key ?? "", source, sourceAttribute.Key ?? ""),
            () => LogAttributes("[Enchant] After", target)
        );
    }

    /// <summary>
    /// The source's lock is taken off first, and the enchantment is requested only once that call
    /// has returned; if it throws, no enchantment is sent. The lock is not put back afterwards.
    /// </summary>
    static async Task EnchantAsync(Equip target, string targetKey, Equip source, string sourceKey)
    {
        await Hub.LockItem(source.Id, false);
        await Hub.EnchantEquip(target.Id, targetKey, source.Id, sourceKey);
    }

    static void LogAttributes(string heading, Equip equip)
    {
        CoreDebug.LogInfo(heading);
        foreach (var (key, value) in equip.Attributes)
            CoreDebug.LogInfo($"[Enchant] {key}:{value}");
    }

    static IReadOnlyList<string> Log(IEnumerable<string> lines)
    {
        // The lines come as a lazy query, so they are fixed in a list once; logging and returning
        // the query itself would group and format everything again for each reader.
        var written = lines.ToList();
        foreach (var line in written)
            CoreDebug.LogInfo(line);
        return written;
    }

    /// <summary>
    /// For requests whose outcome needs no follow-up here. One that must be heard after the panel
    /// closes belongs on UICanvas.Run instead.
    /// </summary>
    void Send(Task task) => this.Run(task);
}
