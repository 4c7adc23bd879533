/*
 * Runs the artifact selection page, which keeps two separate choices: the artifact shown in detail
 * and the list of ticked ones to equip. Clicking a cell changes the first and redraws the details,
 * while ticking it goes through CanChoose and Choose and changes the second. Ticks stay local
 * until the equip button sends the whole list to the hub. A change in the currencies redraws the
 * page while it is active.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common;

namespace Vantrel.UI.Artifacts;

/// <summary>Lists the artifacts, raises the level of the one shown, and equips the ticked ones.</summary>
public sealed partial class ArtifactSelectionPanel : ComponentView, IEscapable
{
    readonly Game game = Client.Game;
    readonly List<ArtifactCheckableView> artifactCheckableViews = [];
    Button closeButton = null!;
    Label orichalcumText = null!;
    Switcher artifactSwitcher = null!;
    Image artifactImage = null!;
    Label artifactTitle = null!;
    Label lvPrefixText = null!;
    Label lvText = null!;
    Label descriptionText = null!;
    ArtifactLevelUpControl[] levelUpControls = [];
    Button equipButton = null!;
    SceneObject artifactItemContainer = null!;
    /// <summary>
    /// The artifact shown in detail, or null when the page was opened from an empty slot. It need
    /// not be one of the ticked ones.
    /// </summary>
    Artifact? artifact;
    /// <summary>
    /// The ticked artifacts in the order they were added. Choose edits this list in place, and the
    /// cells' ticks are redrawn from it.
    /// </summary>
    List<Artifact> equippedArtifacts = [];

    public static ArtifactSelectionPanel Push(SceneObject parent, Artifact? artifact) =>
        ViewStacker.PushView<ArtifactSelectionPanel>(parent, view => view.artifact = artifact);

    public void Escape() => Close();

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(Close);
        // The list is read at the moment of the click, so the hub gets the latest ticks, as
        // artifact types joined with commas.
        equipButton.Clicked.SetListener(() =>
            this.Run(
                Client.GameHub.EquipArtifact(string.Join(',', equippedArtifacts.Select(chosen => chosen.Type))),
                Close
            )
        );
    }

    protected override void OnInitializeView()
    {
        equippedArtifacts = game.GetEquippedArtifacts();
        artifactCheckableViews.AddRange(game.Artifacts.Select(CreateCell));
    }

    protected override void OnActiveView(bool active) => game.Currencies.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView()
    {
        orichalcumText.Text = game.GetCurrency<Orichalcum>().GetCountTextWithIcon();
        UpdateArtifactDetailView();
        foreach (var control in levelUpControls)
            control.Show(artifact);
    }

    void Close() => ViewStacker.PopView(this);

    void UpdateArtifactDetailView()
    {
        artifactSwitcher.IsOn = artifact is not null;
        lvPrefixText.SetActive(artifact is not null);
        artifactImage.Sprite = artifact is null ? null : ArtifactHelper.GetSprite(artifact);
        artifactTitle.Text = artifact is null ? "-" : Local.Localize(artifact.Title);
        lvText.Text = artifact is null ? "Lv.0" : $"{artifact.Level}";
        descriptionText.Text = artifact is null ? "-" : ArtifactHelper.ArtifactDescription(artifact);
    }

    ArtifactCheckableView CreateCell(Artifact item)
    {
        var cell = ArtifactCheckableView.Create(
            item,
            artifactItemContainer,
            isCheckMode: true,
            CanChoose,
            isChecked => Choose(item, isChecked)
        );
        // Replaces the cell's click so that it shows the artifact without touching its tick.
        cell.SetOverriddenClickEvent(_ =>
        {
            artifact = item;
            UpdateView();
        });
        cell.UpdateCheckState(item.Equipped);
        return cell;
    }

    /// <summary>
    /// An artifact already ticked passes even when the slots are full, or it could not be unticked.
    /// With 3 slots and 3 ticks, a fourth artifact is refused but the three can still be taken off.
    /// </summary>
    bool CanChoose(Artifact item) =>
        equippedArtifacts.Count < game.GetArtifactSlotCount() || equippedArtifacts.Contains(item);

    void Choose(Artifact item, bool isChecked)
    {
        // Remove returns false when the artifact was not in the list, so an untick that had
        // nothing to take off is answered as a refused choice.
        if (isChecked)
            equippedArtifacts.Add(item);
        else if (!equippedArtifacts.Remove(item))
            ArtifactKit.RefuseChoice();

        // Redraws each cell from the list, which also clears a tick that the list did not accept.
        foreach (var cell in artifactCheckableViews)
            cell.UpdateCheckState(equippedArtifacts.Contains(cell.Item));
    }
}
