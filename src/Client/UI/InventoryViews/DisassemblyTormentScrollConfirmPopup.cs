/*
 * Asks about one torment scroll, sends its key and shows the reward if the scroll is gone
 * afterwards. Send notes whether the scroll was owned, and TryShowGain compares that with the
 * ownership after the reply.
 */
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.InventoryViews;

/// <summary>Confirms the disassembly of one torment scroll.</summary>
public sealed class DisassemblyTormentScrollConfirmPopup : DisassemblyConfirmPopup
{
    TormentScroll tormentScroll = null!;
    bool wasOwned;

    /// <summary>
    /// Looked up anew on each read, so the same property gives the state before and after the
    /// request.
    /// </summary>
    bool IsOwned => Client.Game.TormentScrolls.ContainsKey(tormentScroll.Key);

    /// <param name="closedAction">Hears true once the scroll is gone, and false otherwise.</param>
    public static DisassemblyTormentScrollConfirmPopup Push(
        SceneObject parent,
        TormentScroll tormentScroll,
        Action<bool>? closedAction
    ) =>
        ViewStacker.PushView<DisassemblyTormentScrollConfirmPopup>(
            parent,
            view => (view.tormentScroll, view.ClosedAction) = (tormentScroll, closedAction)
        );

    protected override void OnInitializeView() =>
        Ask(Local.Format("고행의 두루마리를 분해 하시겠습니까?"), [tormentScroll.GetDisassemblingReward()]);

    protected override Task<PayloadBundle?> Send()
    {
        // Has to be read before the call, since the reply may come with the scroll already
        // removed.
        wasOwned = IsOwned;
        return Client.GameHub.DisassembleTormentScroll(tormentScroll.Key);
    }

    protected override bool TryShowGain(Vector2 position)
    {
        // Only a change from owned to not owned counts. A scroll missing from the start, or one
        // still there after the reply, reports false and shows no gain.
        if (!wasOwned || IsOwned)
            return false;

        // The reward is worked out from the scroll object, as in the question, and not taken from
        // the server's bundle.
        StackableItemUpView.Create(tormentScroll.GetDisassemblingReward(), position, UICanvas.Instance.FullCoverPanel);
        return true;
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DisassemblyTormentScrollConfirmPopup view) => Question(view);
}
