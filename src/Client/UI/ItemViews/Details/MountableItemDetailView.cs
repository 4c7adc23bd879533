/*
 * Wires the shared tools of mountable item popups to server requests, while derived classes supply
 * the item, its grade and how sharing and yield are shown. OnCreateView sets the listeners;
 * UpdateTools and UpdateMountButton are there for derived classes to bring the tools in line with
 * the player's belongings. Locking, mounting and unmounting redraw the view after their request,
 * while breaking down closes it once the item is gone. SetTargetHero decides which hero the mount
 * button acts on. ClosesItself guards the close button, the closing by outside presses and the
 * moving back on screen.
 */
using Vantrel.Connection;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.UI.HeroViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>What the details of equipment and of cores share: locking, mounting, sharing and breaking down.</summary>
public abstract partial class MountableItemDetailView : DetailPopup
{
    const float ScreenMargin = 20;

    /// <summary>
    /// Indexed by the numeric value of the grade: value 3 means 0.5 seconds. The seven entries
    /// cover 0 to 6, so a grade beyond that needs an entry here, or OnCreateView throws.
    /// </summary>
    static readonly float[] HoldSecondsByGrade = [0, 0.2f, 0.3f, 0.5f, 1, 1.5f, 1.5f];

    /// <summary>How long the hint to hold the button stands: long enough to be read.</summary>
    const float HoldHintSeconds = 2.5f;

    Button closeButton = null!;
    Toggle lockToggle = null!;
    HoldButton disassembleButton = null!;
    Button shareButton = null!;
    Button mountButton = null!;
    Label mountButtonText = null!;

    protected abstract IStorableItem Item { get; }

    protected abstract EquipGrade Grade { get; }

    protected HeroInfo? TargetHeroInfo { get; private set; }

    /// <summary>The target hero wears the item.</summary>
    protected bool IsMountedHero { get; private set; }

    /// <summary>Offers to mount the item on a hero, or to take it off. Null withdraws the offer.</summary>
    public void SetTargetHero(HeroInfo? targetHeroInfo, bool isMountedHero)
    {
        // Both properties are set before the hook runs, so that the derived class can read them
        // there. The position is corrected last, since the hook may change the popup's size.
        TargetHeroInfo = targetHeroInfo;
        IsMountedHero = isMountedHero;
        OnTargetHeroChanged();
        KeepOnScreen();
    }

    protected abstract void OnTargetHeroChanged();

    protected abstract void Share();

    /// <summary>Shows what breaking the item down has given, at a point of the world.</summary>
    protected abstract void ShowYield(Vector2 position);

    protected virtual void Mount(HeroInfo hero)
    {
        Client.Audio.PlaySound(UISound.EquipmentEquipSE);
        this.Run(Client.GameHub.MountItem(hero.DungeonType, hero.Hero.Code, Item.Key), UpdateView);
    }

    protected override void OnCreateView()
    {
        closeButton.SetActive(ClosesItself);
        closeButton.Clicked.SetListener(Close);
        lockToggle.Changed.SetListener(isOn => this.Run(Client.GameHub.LockItem(Item.Key, isOn), UpdateView));
        // Grade is read as the view is created, so a derived class must be able to answer it by
        // then. The time does not follow a later change of grade.
        disassembleButton.Seconds = HoldSecondsByGrade[(int)Grade];
        disassembleButton.Held.SetListener(Disassemble);
        disassembleButton.LetGoEarly.SetListener(() =>
            UICanvas.Instance.ToastBox.EnqueueMessage(Local.Format("버튼을 길게 눌러 분해하세요."), HoldHintSeconds)
        );
        shareButton.Clicked.SetListener(Share);
        mountButton.Clicked.SetListener(MountOrUnmount);
    }

    /// <summary>
    /// A press closes the popup only if its own object is not among everything hit at that point; a
    /// view that does not close itself ignores such presses.
    /// </summary>
    protected override bool IsClosedByPressAt(Vector2 screenPoint) =>
        ClosesItself && !Input.HitAll(screenPoint).Contains(Object);

    /// <summary>Looking at an unidentified item reveals it, without waiting for the server.</summary>
    protected bool TryIdentify()
    {
        if (Belongings.EntryOf(Item) is not { } entry || !entry.HasState(ItemState.Unidentified))
            return false;

        Client.Game.IdentifyItem(entry);
        Client.GameHub.IdentifyItem(entry.Key).Forget();
        return true;
    }

    protected void UpdateTools(bool isInUse)
    {
        var isLocked = Belongings.HasState(Item, ItemState.Lock);
        // Set silently, so that showing the stored lock does not run the Changed listener, which
        // would send a LockItem request back.
        lockToggle.SetSilently(isLocked);
        lockToggle.Interactable = Item.Info is not null;
        disassembleButton.Interactable = !isLocked && !isInUse;
    }

    protected void UpdateMountButton(bool isOffered)
    {
        mountButton.SetActive(isOffered && TargetHeroInfo is not null);
        mountButton.Image!.Sprite = Skins.Button(IsMountedHero ? Tone.Plain : Tone.Primary);
        mountButtonText.Text = IsMountedHero ? Local.Format("장착 해제") : Local.Format("장착");
    }

    protected void ShowHeroIcons(IEnumerable<HeroInfo> heroes, SceneObject holder)
    {
        // Empties the holder first, so that a repeated call replaces the icons instead of adding
        // to them.
        Assets.ReleaseChildren(holder);
        var preparer = Client.Game.Dungeon.GetCurrentActivatedCombatPreparer();
        foreach (var hero in heroes)
        {
            HeroIconView.Create(
                hero,
                preparer,
                holder,
                () =>
                {
                    if (IsEditable)
                        LeaveFor(stacker => HeroPanel.Push(stacker, hero, preparer));
                }
            );
        }
    }

    /// <summary>Makes way for a screen, which is pushed on the given stacker.</summary>
    protected void LeaveFor(Action<SceneObject> push)
    {
        CloseUnlessOwned();
        push(UICanvas.Instance.DefaultStacker.Transform);
    }

    protected void CloseUnlessOwned()
    {
        if (ClosesItself)
            Close();
    }

    /// <summary>A floating popup may have grown since it was placed.</summary>
    protected void KeepOnScreen()
    {
        if (ClosesItself && Object.IgnoresLayout)
            Object.AlignInsideParent(ScreenMargin);
    }

    void MountOrUnmount()
    {
        if (TargetHeroInfo is not { } hero)
            return;

        if (IsMountedHero)
        {
            Client.Audio.PlaySound(UISound.EquipmentEquipSE);
            this.Run(Client.GameHub.UnmountItem(hero.DungeonType, hero.Hero.Code, Item.Key), UpdateView);
        }
        else
            Mount(hero);
    }

    void Disassemble()
    {
        // Remembered before the request, because afterwards a removed item and one that was never
        // owned look the same, and only the first has a yield to show.
        var wasOwned = Belongings.IsOwned(Item);
        this.Run(
            Client.GameHub.RemoveItem(Item.Key),
            () =>
            {
                // Still owned means that the request did not remove the item, so the popup stays
                // open.
                if (Belongings.IsOwned(Item))
                    return;
                if (wasOwned)
                    ShowYield(disassembleButton.Object.WorldBox.Center);
                Close();
            }
        );
    }
}
