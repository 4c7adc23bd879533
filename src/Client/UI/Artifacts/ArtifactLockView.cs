/*
 * Draws one artifact slot as filled, empty or locked, and answers a press on it. ReInitialize
 * stores the slot number and its artifact, OnUpdateView derives the three looks from them, and
 * Open picks between a toast and the selection panel. The lock is worked out anew at each use from
 * the count of open slots, so no separate flag has to be kept in step.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Artifacts;

/// <summary>One artifact slot: filled, empty or still locked.</summary>
public sealed class ArtifactLockView : ComponentView
{
    const float SlotSize = 320;

    SceneObject lockSceneObject = null!;
    Image item = null!;
    Switcher switcher = null!;
    Button button = null!;
    int index;
    Artifact? artifact;

    /// <summary>
    /// Slot numbers start at 0: with 2 open slots, 0 and 1 are open and 2 is locked. A slot that
    /// holds an artifact counts as unlocked whatever its number.
    /// </summary>
    bool IsLocked => artifact is null && index >= ArtifactHelper.GetOpenArtifactSlotCount();

    public void ReInitialize(int index, Artifact? artifact) =>
        Reinitialize(() => (this.index, this.artifact) = (index, artifact));

    protected override void OnCreateView() => button.Clicked.SetListener(Open);

    protected override void OnUpdateView()
    {
        item.Sprite = artifact is null ? null : ArtifactHelper.GetSprite(artifact);
        switcher.IsOn = artifact is not null;
        lockSceneObject.SetActive(IsLocked);
    }

    void Open()
    {
        // A locked slot still takes the press, because the toast has to name the torment level
        // that opens it. The index must therefore lie within ArtifactSlotTormentLevels.
        if (IsLocked)
            ToastMessageView.Show(
                Local.Format("고행 {0}단계 클리어 후 사용 가능합니다.", Game.ArtifactSlotTormentLevels[index])
            );
        else
            ArtifactSelectionPanel.Push(UICanvas.Instance.DefaultStacker.Transform, artifact);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ArtifactLockView view)
    {
        var filled = Ui.Stack(Ui.Image().Into(out view.item).Animate(Clip.Bob()))
            .Pad(Sizes.Margin)
            .Background(Skins.Frame(Theme.Amber));
        var empty = Kit.Icon(Glyph.PlusThick, Sizes.LargeIcon).Colored(Theme.Gold);
        var padlock = Ui.Stack(Kit.Icon(Glyph.Lock, Sizes.LargeIcon).Colored(Theme.Muted)).Background(Skins.Field);
        // The padlock has its own background and comes last in the stack, apart from the switcher,
        // since a locked slot is also an empty one.
        return Ui.Stack(filled, empty, padlock.Into(out view.lockSceneObject))
            .Size(SlotSize)
            .Background(Skins.Field)
            .With(view.switcher = new Switcher(filled, empty))
            .Pressable()
            .Into(out view.button);
    }
}
