/*
 * Shows one event group as a portrait that can be switched on or off in the filter dialog. Create
 * supplies the group code and a callback, and OnInitializeView then loads the picture and wires
 * the toggle. A change of the toggle updates the dimming first and then tells the owner.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;

namespace Vantrel.UI.JournalViews;

/// <summary>One group of events in the journal's filter.</summary>
public sealed class JournalSearchFilterNpcView : ComponentView
{
    Image npcImage = null!;
    SceneObject dim = null!;
    Toggle searchOptionToggle = null!;
    Action<bool> isActiveEvent = null!;

    public string Code { get; private set; } = "";

    /// <summary>
    /// The toggle itself holds the state, so there is no second copy that could drift from what is
    /// shown.
    /// </summary>
    public bool IsActive
    {
        get => searchOptionToggle.IsOn;
        set => searchOptionToggle.IsOn = value;
    }

    public static JournalSearchFilterNpcView Create(string code, SceneObject parent, Action<bool> isActiveEvent) =>
        CreateView<JournalSearchFilterNpcView>(
            TemplatePath.UI,
            parent,
            view => (view.Code, view.isActiveEvent) = (code, isActiveEvent)
        );

    public void SetOptionToggle(bool isOn) => IsActive = isOn;

    protected override void OnInitializeView()
    {
        npcImage.Sprite = Scenarios.GetThumbnail(Code);
        searchOptionToggle.Changed.SetListener(isOn =>
        {
            // The cover lies over the portrait, so a group that is switched off looks darkened.
            dim.SetActive(!isOn);
            isActiveEvent(isOn);
        });
    }

    /// <summary>
    /// The whole portrait, cover included, is made selectable, so a click anywhere on it flips the
    /// toggle.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(JournalSearchFilterNpcView view) =>
        Kit.Portrait(Sizes.ItemCell)
            .Into(out view.npcImage)
            .Holding(Kit.Cover().Into(out view.dim))
            .Selectable()
            .Into(out view.searchOptionToggle);
}
