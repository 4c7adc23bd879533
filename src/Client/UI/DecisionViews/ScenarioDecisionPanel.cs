using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.UI.DecisionViews.NextButtons;

namespace Vantrel.UI.DecisionViews;

/// <summary>The scene that opens a merchant's or an unknown room: typed lines, then the options.</summary>
public sealed partial class ScenarioDecisionPanel : EncounterPanel, IAnimationEventListener, IEscapable
{
    const string OpenedEvent = "Completed";
    const int ShopIndex = 0;

    /// <summary>
    /// The options fade in where the text stood, and a player who taps through the lines often taps once or twice
    /// more than there are lines: the options wait this long, unseen, so that those taps answer nothing.
    /// </summary>
    const float StrayTapSeconds = 0.25f;

    readonly List<INextButton> nextButtons = [];
    NextButton? leaveButton;
    TextTypingPanel textTypingPanel = null!;
    Room room = null!;
    ScenarioDecision scenarioDecision = null!;

    ScenarioDecisionBase Scenario => scenarioDecision.DecisionBase;

    /// <summary>A merchant's scene leads on to the shop alone; any other offers the draws that follow it.</summary>
    bool LeadsToShop => scenarioDecision.GetNextDecisions().ElementAtOrDefault(ShopIndex) is MerchantDecision;

    public static ScenarioDecisionPanel Push(
        SceneObject parent,
        Room room,
        ScenarioDecision scenarioDecision,
        Action popAction
    ) =>
        Push<ScenarioDecisionPanel>(
            parent,
            room.Key,
            popAction,
            view => (view.room, view.scenarioDecision) = (room, scenarioDecision)
        );

    [ShowsDecision]
    static void Show(ScenarioDecision decision, RoomDriver driver, Action next) =>
        Push(driver.ViewParent, driver.Room, decision, next);

    public void OnAnimationEvent(string message)
    {
        if (message != OpenedEvent)
            return;

        var isKnown = IsStoryKnown();
        var lines = Scenario
            .Contents.Where(line => !(line.IsSkippable && isKnown))
            .Select(line => (line.IsSpeaking, Local.Localize(line.Text)))
            .ToList();
        if (lines.Count == 0 && LeadsToShop)
            ChooseDecisionIndex(ShopIndex);
        else
            textTypingPanel.StartTyping(lines, FadeInButtons);
    }

    public void AddNextButton(INextButton nextButton, int index)
    {
        nextButtons.Add(nextButton);
        nextButton.SetChosenAction(() => ChooseDecisionIndex(index));
    }

    /// <summary>A negative index keeps the room in the journal for later, or closes one that was reopened from it.</summary>
    public void ChooseDecisionIndex(int index)
    {
        if (!TryBeginAnswer())
            return;

        nextButtons.ForEach(button => button.DisableButton());
        SendAnswer(scenarioDecision, index);
    }

    /// <summary>The back key takes the way out, as its option would, once the options can be tapped.</summary>
    public void Escape()
    {
        if (leaveButton is { IsTakeable: true })
            ChooseDecisionIndex(IDecision.Undecided);
    }

    protected override void OnInitializeView() => Introduce(Scenario);

    bool IsStoryKnown() =>
        Client.Game.Dungeon.RecordedRooms.Values.Any(recorded =>
            recorded is { IsCleared: true, RootDecision: ScenarioDecision told }
            && told.BaseCode.StartsWith(Scenario.Group, StringComparison.Ordinal)
        );

    void FadeInButtons()
    {
        textTypingPanel.SetActive(false);
        if (LeadsToShop)
            AddOption(Local.Format("상점을 돌러본다."), null, ShopIndex, isDefault: false);
        else
            AddDraws();

        // Closing a room reopened from the journal gives it up for good, so there only the player closes it.
        var leaveTitle = Local.Format(Client.Game.Dungeon.CurrentRoomKey == RoomKey ? "기억하기" : "닫기");
        leaveButton = AddOption(
            leaveTitle,
            null,
            IDecision.Undecided,
            isDefault: RecordNextButton is null && !IsReplayed
        );
        foreach (var option in nextButtons)
            option.SetAlphaValue(0);
        this.RunAfter(StrayTapSeconds, () => FadeIn(nextButtons, scenarioDecision));
    }

    void AddDraws()
    {
        var previousChoice = scenarioDecision.GetPreviousChoice();
        foreach (var (index, option) in scenarioDecision.GetNextDecisions().Index())
        {
            if (option is not RandomItemDecision { DecisionBase: var draw })
                continue;

            var cost = draw.CostItem?.UnpackCostItem(room).FirstOrDefault();
            var isDefault = index == previousChoice && (cost is null || Client.Game.IsEnoughCurrency(cost));
            AddOption(Local.Localize(draw.Title), cost, index, isDefault);
        }
    }

    NextButton AddOption(string title, ICurrencyItem? cost, int index, bool isDefault)
    {
        NextButton option = isDefault
            ? RecordNextButton = RecordNextButton.Create(nextButtonsTransform, title, cost)
            : DecisionNextButton.Create(nextButtonsTransform, title, cost);
        AddNextButton(option, index);
        return option;
    }
}
