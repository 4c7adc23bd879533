/*
 * Turns finished tutorials into a popup of one-time offers. While active, the view listens to the
 * tutorial statistics, translates each changed code through Offers, and collects the result in
 * marketCodes. Each new code schedules an update after a short delay, and OnUpdateView pushes all
 * collected codes as one popup and empties the list. If a core box offer is among them and the box
 * panel is open, the push is put off until that panel's DestroyAction calls for another update.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// Watches the completed tutorials, and shortly after one that opens a one-time offer, shows the new offers in a
/// popup. An offer that follows a core box purchase waits until the box has been opened and its panel closed.
/// </summary>
public sealed class MarketSuddenObserve : ComponentView
{
    /// <summary>
    /// Seconds between a tutorial's change and the update. Offers collected in the meantime join
    /// the same popup, and their own later updates find the list empty.
    /// </summary>
    const float PopupDelay = 0.5f;

    static readonly Dictionary<TutorialCode, MarketProductCode> Offers = new()
    {
        [TutorialCode.CoreCommonIdentify] = MarketProductCode.chance_core_first_1,
        [TutorialCode.CoreUncommonIdentify] = MarketProductCode.chance_core_first_2,
        [TutorialCode.CoreRareIdentify] = MarketProductCode.chance_core_first_3,
        [TutorialCode.CoreEpicIdentify] = MarketProductCode.chance_core_first_4,
        [TutorialCode.CoreLegendaryIdentify] = MarketProductCode.chance_core_first_5,
        [TutorialCode.CoreCommonGradeUp] = MarketProductCode.chance_core_grade_up_1,
        [TutorialCode.CoreUncommonGradeUp] = MarketProductCode.chance_core_grade_up_2,
        [TutorialCode.CoreRareGradeUp] = MarketProductCode.chance_core_grade_up_3,
        [TutorialCode.CoreEpicGradeUp] = MarketProductCode.chance_core_grade_up_4,
        [TutorialCode.CoreBox1] = MarketProductCode.chance_core_box_1,
        [TutorialCode.CoreBox2] = MarketProductCode.chance_core_box_2,
        [TutorialCode.CoreBox3] = MarketProductCode.chance_core_box_3,
        [TutorialCode.CrimoraPurchase] = MarketProductCode.package_crimora_1,
        [TutorialCode.CrimoraLevelUp] = MarketProductCode.package_crimora_2,
        [TutorialCode.LuminaPurchase] = MarketProductCode.package_lumina_1,
        [TutorialCode.LuminaLevelUp] = MarketProductCode.package_lumina_2,
    };

    /// <summary>
    /// Offers waiting to be shown, in order of arrival. The listener keeps out duplicates, and the
    /// list is emptied only when a popup is pushed.
    /// </summary>
    readonly List<MarketProductCode> marketCodes = [];

    readonly MarketProductCode[] delayPopupMarketCodes =
    [
        MarketProductCode.chance_core_box_1,
        MarketProductCode.chance_core_box_2,
        MarketProductCode.chance_core_box_3,
    ];

    /// <summary>
    /// The box panel whose DestroyAction already leads back to UpdateView.
    /// </summary>
    CoreBoxConfirmPanel? popupObject;
    /// <summary>
    /// The game the listener was registered with. It is remembered so that deactivation removes the
    /// listener from that same game, even if Client.Game has changed since.
    /// </summary>
    Game? heardGame;

    public static bool TryConvertToMarketProductCode(TutorialCode tutorialCode, out MarketProductCode marketProductCode)
    {
        var found = Offers.TryGetValue(tutorialCode, out marketProductCode);
        if (!found)
            marketProductCode = default;
        return found;
    }

    protected override bool AllowsInitOnStart() => Client.IsGameLoaded;

    protected override void OnActiveView(bool active)
    {
        heardGame = active ? Client.Game : heardGame;
        heardGame?.Statistics.Tutorials.SetListener(
            this,
            active,
            change =>
            {
                // Tutorials without an offer are ignored, as is an offer already waiting.
                if (!TryConvertToMarketProductCode(change.Key, out var code) || marketCodes.Contains(code))
                    return;
                marketCodes.Add(code);
                this.RunAfter(PopupDelay, UpdateView);
            }
        );
    }

    protected override void OnUpdateView()
    {
        if (marketCodes.Count == 0)
            return;

        // A single core box offer holds back the whole list, including offers that could have been
        // shown at once.
        if (marketCodes.Any(delayPopupMarketCodes.Contains))
        {
            // While the remembered panel is still open, its destruction will bring the update;
            // going on would subscribe to it a second time.
            if (popupObject is { IsDestroyed: false, Object.IsActiveInTree: true })
                return;
            var panel = UICanvas.Instance.FullCoverPanel.Find<CoreBoxConfirmPanel>();
            if (panel is not null)
            {
                popupObject = panel;
                panel.DestroyAction += UpdateView;
                return;
            }
        }

        // The popup gets a copy of the list, because the next line clears this one and would
        // otherwise empty the popup's codes too.
        MarketSuddenPopup.Push(UICanvas.Instance.FullCoverPanel, [.. marketCodes]);
        marketCodes.Clear();
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketSuddenObserve view) => Ui.Area().At(Anchor.Center);
}
