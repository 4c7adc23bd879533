/*
 * Lets the player choose which discoveries the journal lists. OnCreateView builds one cell per
 * event group and wires the buttons, OnInitializeView then copies the current option into them,
 * and OnFinalizeView reports the final state to the callback given to Push. The panel reads the
 * SearchOption but never writes to it, so applying the result is left to the callback. Each "All"
 * button mirrors the controls below it and can also switch them together.
 */
using Vantrel.Framework.Views;

namespace Vantrel.UI.JournalViews;

/// <summary>Narrows the discoveries by who was met and by whether they are finished. Closing applies it.</summary>
public sealed partial class JournalSearchFilterPanel : ComponentView, IEscapable
{
    ButtonExtension completeEventButton = null!;
    ButtonExtension inCompleteEventButton = null!;
    ButtonExtension allNpcButton = null!;
    ButtonExtension allDisplayEventButton = null!;
    SceneObject npcListView = null!;
    /// <summary>
    /// Starts empty and not null, so ShowsAllNpcs can be evaluated before the cells exist. It is
    /// true for an empty list.
    /// </summary>
    List<JournalSearchFilterNpcView> journalSearchNpcViews = [];
    SearchOption searchOption = null!;
    Action<bool, bool, List<string>> reDetailSearch = null!;

    bool ShowsAllNpcs => journalSearchNpcViews.TrueForAll(npc => npc.IsActive);

    /// <param name="reDetailSearch">Hears whether to show cleared rooms, open rooms, and which groups.</param>
    public static JournalSearchFilterPanel Push(
        SceneObject parent,
        SearchOption searchOption,
        Action<bool, bool, List<string>> reDetailSearch
    ) =>
        ViewStacker.PushView<JournalSearchFilterPanel>(
            parent,
            view => (view.searchOption, view.reDetailSearch) = (searchOption, reDetailSearch)
        );

    public void Escape() => ViewStacker.PopView(this);

    /// <summary>
    /// The "All" button is on just when both states are on, so switching either off also clears it.
    /// </summary>
    public void OnEventDisplay() => allDisplayEventButton.IsOn = completeEventButton.IsOn && inCompleteEventButton.IsOn;

    protected override void OnCreateView()
    {
        allNpcButton.AddClickListener(SwitchAllNpcs);
        // Runs the opposite way to OnEventDisplay: here both state buttons take the value of the
        // "All" button.
        allDisplayEventButton.AddClickListener(() =>
            completeEventButton.IsOn = inCompleteEventButton.IsOn = allDisplayEventButton.IsOn
        );
        completeEventButton.AddClickListener(OnEventDisplay);
        inCompleteEventButton.AddClickListener(OnEventDisplay);
        // Each cell's callback ignores the value it receives and looks at all cells again, because
        // one cell cannot tell whether the others are on.
        journalSearchNpcViews =
        [
            .. Scenarios.Groups.Select(group =>
                JournalSearchFilterNpcView.Create(group, npcListView, _ => allNpcButton.IsOn = ShowsAllNpcs)
            ),
        ];
    }

    protected override void OnInitializeView()
    {
        completeEventButton.IsOn = searchOption.IsActiveCompleteEvent;
        inCompleteEventButton.IsOn = searchOption.IsActiveInCompleteEvent;
        // The "All" button has no stored value of its own, so it is worked out after both state
        // buttons are set.
        OnEventDisplay();
        journalSearchNpcViews.ForEach(npc => npc.SetOptionToggle(searchOption.NpcCodes.Contains(npc.Code)));
    }

    /// <summary>
    /// Hands over a new list of the active codes. With every group off the list is empty, and the
    /// journal then admits no discovery.
    /// </summary>
    protected override void OnFinalizeView() =>
        reDetailSearch(
            completeEventButton.IsOn,
            inCompleteEventButton.IsOn,
            [.. journalSearchNpcViews.Where(npc => npc.IsActive).Select(npc => npc.Code)]
        );

    void SwitchAllNpcs()
    {
        // Decided once before the loop, since each toggle changes what ShowsAllNpcs returns. With
        // 3 of 5 groups on, a click turns all 5 on, and the next click turns all 5 off.
        var isOn = !ShowsAllNpcs;
        journalSearchNpcViews.ForEach(npc => npc.SetOptionToggle(isOn));
    }

    /// <summary>Which discoveries the journal lists. At first it lists all.</summary>
    public sealed class SearchOption
    {
        readonly int maxNpcCount = Scenarios.Groups.Count();

        /// <summary>
        /// A fresh list of every group, so each new option starts out unfiltered.
        /// </summary>
        public List<string> NpcCodes { get; set; } = [.. Scenarios.Groups];

        public bool IsActiveCompleteEvent { get; set; } = true;

        public bool IsActiveInCompleteEvent { get; set; } = true;

        /// <summary>
        /// Comparing counts is enough because the dialog reports each group's cell at most once.
        /// With 8 groups, 7 codes mean a filter is set, and the journal's button is highlighted.
        /// </summary>
        public bool IsDefaultOption() =>
            NpcCodes.Count == maxNpcCount && IsActiveCompleteEvent && IsActiveInCompleteEvent;
    }
}
