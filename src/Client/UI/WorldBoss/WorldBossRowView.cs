/*
 * Shows one selectable row and reports its selection through the callback given to Create. Create
 * stores the row number, callback and toggle group; OnInitializeView then compares the number with
 * the highest unlocked row to set the look and the initial state.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;

namespace Vantrel.UI.WorldBoss;

/// <summary>One row of the world boss: locked above the highest row won, and chosen by its toggle.</summary>
public sealed partial class WorldBossRowView : ComponentView
{
    /// <summary>
    /// Both arrays are indexed by locked: 0 for an open row, 1 for a locked one.
    /// </summary>
    static readonly Color[] TextColors = [Theme.Text, Theme.Muted];
    static readonly Sprite[] BgSprites = [Skins.Card, Skins.Well];

    int rowIndex;
    Action clickAction = () => { };
    Toggle toggle = null!;
    Label toggleText = null!;
    Image background = null!;
    SceneObject frameObject = null!;

    public bool IsOn => toggle.IsOn;

    public Toggle Toggle => toggle;

    public static WorldBossRowView Create(
        SceneObject parent,
        int rowIndex,
        ToggleGroup toggleGroup,
        Action clickAction
    ) =>
        CreateView<WorldBossRowView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.rowIndex, view.clickAction) = (rowIndex, clickAction);
                view.toggle.Group = toggleGroup;
            }
        );

    protected override void OnInitializeView()
    {
        toggleText.Text = Local.Format("{0}단계", rowIndex);
        var unlocked = Client.Game.Progress.UnlockedWorldBossRow;
        var locked = rowIndex > unlocked ? 1 : 0;
        toggleText.Color = TextColors[locked];
        background.Sprite = BgSprites[locked];
        // With row 3 unlocked, only row 3 starts switched on; rows 1 and 2 are open but off, and
        // row 4 is locked.
        toggle.IsOn = locked == 0 && rowIndex == unlocked;
        frameObject.SetActive(toggle.IsOn);
        // Set after the initial IsOn, so that building a row does not call clickAction; this is
        // also why the frame is set by hand above. A locked row keeps this listener and can still
        // be selected.
        toggle.Changed.SetListener(isOn =>
        {
            frameObject.SetActive(isOn);
            if (isOn)
                clickAction();
        });
    }
}
