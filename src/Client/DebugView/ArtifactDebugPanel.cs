/*
 * Sends the artifact requests of the debug canvas: disassembling a box, enchanting one type with a
 * typed level, and equipping a set chosen in dropdowns. Layout builds the controls and fills the
 * fields, OnWake ties the buttons to the public methods, and each method reads its inputs at the
 * click and sends without waiting for the answer.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Artifacts;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

/// <summary>The artifact operations of the server, with values typed or chosen by the tester.</summary>
public sealed class ArtifactDebugPanel : DebugPanel
{
    /// <summary>
    /// Sets how many dropdowns are built and so how many names one equip request carries.
    /// </summary>
    const int EquipSlots = 3;

    Button disassembleButton = null!;
    Dropdown artifactTypeDropDown = null!;
    InputField levelText = null!;
    Button levelUpButton = null!;
    Dropdown[] equipArtifactDropDowns = [];
    Button equipButton = null!;

    /// <summary>The chosen artifact names, as the server reads a list of keys.</summary>
    public static string JoinKeys(IEnumerable<string?> names) => string.Join(",", names);

    public void OnClickDisassemble() => Client.GameHub.DisassembleArtifactBox(0).Forget();

    public void OnClickLevelUp()
    {
        // IsDefined turns away numeric text that TryParse would accept, and a level that is no
        // number stops the request without a message.
        if (
            Enum.TryParse<ArtifactType>(artifactTypeDropDown.SelectedOption, out var artifactType)
            && Enum.IsDefined(artifactType)
            && DebugUi.TryReadInt(levelText, out var level)
        )
            Client.GameHub.EnchantArtifact(artifactType, level).Forget();
    }

    /// <summary>
    /// Names go out in slot order, joined by commas, and are not checked for repeats. A slot
    /// without a choice still keeps its place as an empty entry: A, none, B becomes "A,,B".
    /// </summary>
    public void EquipArtifacts() =>
        Client.GameHub.EquipArtifact(JoinKeys(equipArtifactDropDowns.Select(box => box.SelectedOption))).Forget();

    protected override void OnWake()
    {
        disassembleButton.Clicked.SetListener(OnClickDisassemble);
        levelUpButton.Clicked.SetListener(OnClickLevelUp);
        equipButton.Clicked.SetListener(EquipArtifacts);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ArtifactDebugPanel view)
    {
        var names = Enum.GetNames<ArtifactType>();
        // ToArray is needed because the slots are read twice, once for the field and once for the
        // column. A lazy query would build new dropdowns each time, and the field would hold ones
        // that are not on screen.
        var slots = Enumerable
            .Range(0, EquipSlots)
            .Select(_ => DebugUi.Dropdown(out Dropdown _, names, "equipArtifactDropDown"))
            .ToArray();
        view.equipArtifactDropDowns = [.. slots.Select(slot => slot.Get<Dropdown>()!)];
        return DebugUi.Panel(
            "유물",
            DebugUi.Button("유물 상자 분해").Into(out view.disassembleButton),
            Ui.Row(
                    DebugUi.Dropdown(out view.artifactTypeDropDown, names),
                    Kit.TextField().Into(out view.levelText).Width(Sizes.LargeCell).Named("levelText"),
                    DebugUi.Button("강화").Width(Sizes.LargeCell).Into(out view.levelUpButton)
                )
                .Gap(Sizes.Gap),
            Ui.Column(slots).Gap(Sizes.TightGap),
            DebugUi.Button("장착").Into(out view.equipButton)
        );
    }
}
