/*
 * Gathers the model queries and small widgets that the artifact views have in common. The queries
 * read the game anew at each call and return fresh lists, so a caller may keep or edit its result
 * without touching the game's own collections.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Artifacts;

/// <summary>What the artifact screens share.</summary>
public static class ArtifactKit
{
    public const string Shrine = "Shrine";

    const float CheckAreaSize = 92;

    /// <summary>
    /// The box has no list of its own here: a piece is boxed when its entry carries the ArtifactBox
    /// state. Entries whose item is not an Equip are dropped, and the order is that of
    /// GetItemInfos.
    /// </summary>
    public static List<Equip> GetBoxedEquips(this Game game) =>
        [
            .. game.GetItemInfos()
                .Where(entry => entry.HasState(ItemState.ArtifactBox))
                .Select(entry => entry.Item)
                .OfType<Equip>(),
        ];

    public static List<Artifact> GetEquippedArtifacts(this Game game) =>
        [.. game.Artifacts.Where(artifact => artifact.Equipped)];

    /// <summary>The time stones a box of these pieces costs, in red while the player holds fewer.</summary>
    public static void ShowCost(this Label label, Game game, IEnumerable<Equip> equips)
    {
        // Holding exactly the cost counts as enough, the same rule that unlocks the digest button
        // in ArtifactBoxPanel.
        var cost = ArtifactHelper.GetNeedTimeStoneAmount(equips);
        label.Text = new TimeStone(cost).GetCountTextWithIcon();
        label.Color = game.GetCurrencyCount<TimeStone>() >= cost ? Theme.Text : Theme.Bad;
    }

    public static void RefuseChoice() => ToastMessageView.Show(Local.Format("더 이상 선택할 수 없습니다."));

    /// <summary>A tick box on the corner of a cell.</summary>
    public static SceneObject CheckCorner(out SceneObject tick) =>
        Ui.Stack(
                Ui.Stack(tick = Kit.Icon(Glyph.CheckBold, Sizes.Icon).Colored(Theme.Good).Hidden())
                    .Size(Sizes.Icon)
                    .Background(Skins.Field)
                    .At(Anchor.TopRight)
            )
            .Size(CheckAreaSize)
            .At(Anchor.TopRight)
            .Pressable();
}
