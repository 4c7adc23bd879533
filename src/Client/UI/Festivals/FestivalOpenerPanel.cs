/*
 * Pops up the contents of a gift box in two reward slots. Push stores the items, OnCreateView
 * makes empty slots, and OnInitializeView fills them and plays the reward sound. The box's
 * animation reports its moments to OnAnimationEvent, and the confirm button closes the popup
 * through Escape.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

/// <summary>What came out of a gift box, dropped into its slots.</summary>
public sealed class FestivalOpenerPanel : ComponentView, IEscapable, IAnimationEventListener
{
    const int SlotCount = 2;

    readonly List<FestivalItemView> festivalItemViews = [];

    List<IItem> items = [];
    SceneObject itemContent = null!;
    Button closeButton = null!;

    public IReadOnlyList<IItem> Items => items;

    /// <summary>
    /// Keeps the caller's list itself, not a copy, so later changes to that list show through
    /// Items.
    /// </summary>
    public static FestivalOpenerPanel Push(SceneObject parent, List<IItem> items) =>
        ViewStacker.PushView<FestivalOpenerPanel>(parent, view => view.items = items);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(Escape);
        for (var slot = 0; slot < SlotCount; slot++)
            festivalItemViews.Add(FestivalItemView.Create(1, null, itemContent));
    }

    protected override void OnInitializeView()
    {
        // A single item goes to slot 0 and slot 1 gets null, which replaces whatever the slot held
        // before.
        foreach (var (index, slot) in festivalItemViews.Index())
            slot.ReInitialize(items.ElementAtOrDefault(index));
        Client.Audio.PlaySound(UISound.GetFestivalRewardSE);
    }

    /// <summary>
    /// "Drop" must match the message set in Layout exactly, since every other message, such as
    /// "Open", plays the opening sound.
    /// </summary>
    public void OnAnimationEvent(string message) =>
        Client.Audio.PlaySound(message == "Drop" ? UISound.FestivalBoxDropSE : UISound.TreasureBoxOpeningSE);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalOpenerPanel view) =>
        Kit.Popup(
                Kit.Title("선물 상자"),
                Ui.Icon(Sizes.LargeIcon, Assets.GetSprite(PreloadAtlas.Item, "GiftBox_Open"))
                    .Animate(Clip.Pop().EventAt(0.3f, "Drop").EventAtEnd("Open")),
                Ui.Row().Gap(Sizes.WideGap).Centered().Into(out view.itemContent),
                Kit.ButtonRow(Kit.PrimaryButton("확인").Into(out view.closeButton))
            )
            .Animate(Clip.Pop());
}
