using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews;

/// <summary>The time to arrange the party before a battle. It does not begin while the bag is over its capacity.</summary>
public sealed partial class DeployDecisionView : TimedDecisionView
{
    const float BagCheckSeconds = 0.5f;
    const float LongSeconds = 300;
    const float PromptStep = 24;
    const float PromptPlaceSeconds = 0.2f;

    SceneObject deployObject = null!;
    SceneObject bagIsFullObject = null!;
    IDecision deployDecision = null!;
    BattleRenderer battleRenderer = null!;
    (float Height, float FontSize)? promptRest;
    double nextPromptPlacing;

    Room Room => battleRenderer.Controller.Room;

    public static DeployDecisionView Push(
        SceneObject parent,
        IDecision deployDecision,
        BattleRenderer battleRenderer,
        Action popAction
    ) =>
        Push<DeployDecisionView>(
            parent,
            battleRenderer.Controller.Room.Key,
            popAction,
            view => (view.deployDecision, view.battleRenderer) = (deployDecision, battleRenderer)
        );

    [ShowsDecision]
    static void Show(DeployDecision decision, RoomDriver driver, Action next) =>
        Push(driver.ViewParent, decision, driver.Field, next);

    protected override void OnInitializeView()
    {
        titleText.Text = Local.Format(
            Room.ActivatedType == RoomHiddenType.Honor ? "도전자가 나타났습니다!" : "영웅을\n배치하세요!"
        );
        closeButton.Clicked.SetListener(Decide);
        StartRoutine(WaitForRoomInBag());
    }

    protected override void OnFrame()
    {
        if (!deployObject.IsActive || battleRenderer.FormationGrid.IsDragging || Time.Real < nextPromptPlacing)
            return;
        nextPromptPlacing = Time.Real + PromptPlaceSeconds;
        KeepPromptClear();
    }

    /// <summary>
    /// Keeps the advice where no figure stands: at its own height between the two sides, else at the first height
    /// above where its words cover no figure, bar or mark. Where every height up to the top of the formation does, the
    /// words are set smaller, down to a least size; where even that will not do, they stay as and where they were.
    /// </summary>
    void KeepPromptClear()
    {
        var prompt = titleText.Object;
        var (rest, size) = promptRest ??= (prompt.Position.Y, titleText.FontSize);
        var figures = battleRenderer.GetFigureBoxes();
        foreach (var shrink in (float[])[1, 0.9f, 0.8f, 0.7f])
        {
            titleText.FontSize = size * shrink;
            if (TryClearHeight(prompt, rest, figures))
                return;
        }
        titleText.FontSize = size;
        prompt.Position = prompt.Position with { Y = rest };
    }

    bool TryClearHeight(SceneObject prompt, float rest, List<Box> figures)
    {
        var ceiling = FormationGrid.ScreenTop;
        for (var height = rest; ; height += PromptStep)
        {
            prompt.Position = prompt.Position with { Y = height };
            var words = WordsBox();
            if (!figures.Exists(words.Overlaps))
                return true;
            if (words.Top + PromptStep > ceiling)
                return false;
        }
    }

    /// <summary>What the advice's words cover on the screen, with a margin for its pulse.</summary>
    Box WordsBox()
    {
        var box = titleText.Object.ScreenBox;
        var scale = box.Width / titleText.Object.Size.X;
        var words = titleText.Measure(titleText.Object.Size.X) * scale;
        return Box.Around(box.Center, words).Inflate(Sizes.TightGap * scale);
    }

    static bool HasHeroToAdd(Game game) =>
        game.GetBattleHeroInfos(DungeonType.Stage).Count() < DeckStateExtensions.BattleStates.Length
        && game.GetItemInfos()
            .Any(info =>
                info.Item is HeroCard card
                && info.HasState(ItemState.Bag)
                && game.GetHeroInfo(DungeonType.Stage, card.HeroCode)?.IsInBattle() == false
            );

    IEnumerable<Wait> WaitForRoomInBag()
    {
        while (!Room.IsCopy && Client.Game.IsFullBag())
        {
            bagIsFullObject.SetActive(true);
            yield return Wait.Seconds(BagCheckSeconds);
        }

        bagIsFullObject.SetActive(false);
        deployObject.SetActive(true);
        battleRenderer.FormationGrid.ActiveDeployMode(true);
        timer.Init(DeservesTime() ? LongSeconds : deployDecision.LimitSeconds, appliesUnscaledTime: false, Decide);
    }

    bool DeservesTime() =>
        Room.ActivatedType is RoomHiddenType.ActBoss or RoomHiddenType.Honor or RoomHiddenType.WorldBoss
        || (Room.DungeonType == DungeonType.Stage && HasHeroToAdd(Client.Game));

    void Decide()
    {
        if (!TryBeginAnswer())
            return;

        battleRenderer.FormationGrid.ActiveDeployMode(false);
        Hide();
        SendAnswer(deployDecision, leastSeconds: HideSeconds);
    }
}
