/*
 * Turns pointer input into hero taps and drags. OnFrame settles taps first and hands everything
 * else to Deploy, which steps dragState from None through Press to Drag. While a drag runs, Drag
 * tracks the slot under the pointer and draws the arrow through MoveRenderer; on release the move
 * goes to GameManager. Each ending passes through EndDragging, which hides the arrow and forgets
 * both slots.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.World;

namespace Vantrel.DefenseMode.Fields;

/// <summary>Taps on a hero open its tool; a drag from one slot to another moves the hero there.</summary>
partial class Map
{
    public const string SlotLayer = "Defense_Slot";
    const float TapSeconds = 0.2f;
    const float TapDistance = 0.1f;
    const float DragStartDistance = 0.1f;
    const float DragHoldSeconds = 0.1f;
    const int MaxSlotHits = 5;

    public enum DragState
    {
        None,
        Press,
        Drag,
    }

    /// <summary>
    /// The slot the drag started from, despite its name. The slot it would end on is goalSlot,
    /// which is null while the pointer is off the slots.
    /// </summary>
    HeroSlot? targetSlot;
    HeroSlot? goalSlot;
    float dragElapsedTime;
    DragState dragState;
    Vector2 mousePressPosition;
    double mousePressTime;
    Vector2 dragStartPosition;
    DefenseHeroToolView? defenseHeroToolView;

    public MoveRenderer? MoveRenderer { get; set; }

    public DragState State => dragState;

    protected override void OnFrame()
    {
        // Only a press or a release asks what lies under the pointer: the hit test builds a list each time.
        var pointer = Input.PointerWorldPosition;
        var pressed = Input.PointerWentDown && !Input.IsPointerOverUi;
        var released = Input.PointerWentUp && !Input.IsPointerOverUi;
        if (pressed)
        {
            mousePressTime = Time.Real;
            mousePressPosition = pointer;
        }

        // A release after 0.15 s and 0.05 units away is a tap; one after 0.3 s goes on to Deploy.
        // Returning here keeps a tap from also completing a move, and EndDragging drops the press
        // that Deploy recorded.
        if (
            released
            && Time.Real - mousePressTime < TapSeconds
            && Vector2.Distance(pointer, mousePressPosition) <= TapDistance
        )
        {
            if (SlotUnder(pointer) is { Count: > 0 } tapped)
                OpenHeroTool(tapped);
            EndDragging();
            return;
        }

        Deploy(pointer, pressed);
    }

    void Deploy(Vector2 pointer, bool pressed)
    {
        if (pressed)
        {
            if (SlotUnder(pointer) is { Count: > 0 } pressedSlot)
                (targetSlot, dragState, dragStartPosition) = (pressedSlot, DragState.Press, pointer);
            else
            {
                dragState = DragState.None;
                EndDragging();
            }
        }

        switch (dragState)
        {
            // The end of a press or drag is read from the pointer no longer being held, not from
            // the release flag in OnFrame, so letting go over the interface still ends it.
            case DragState.Press when Input.IsPointerHeld:
                if (Vector2.Distance(pointer, dragStartPosition) > DragStartDistance)
                {
                    StartDragging();
                    dragStartPosition = pointer;
                }
                break;
            case DragState.Press:
                dragState = DragState.None;
                EndDragging();
                break;
            case DragState.Drag when Input.IsPointerHeld:
                Drag(pointer);
                break;
            case DragState.Drag:
                if (goalSlot is not null && targetSlot is not null && goalSlot != targetSlot)
                {
                    GameManager.Instance?.MoveHero(targetSlot.Index, goalSlot.Index);
                    defenseHeroToolView?.Move(goalSlot);
                }
                EndDragging();
                break;
        }
    }

    void Drag(Vector2 pointer)
    {
        dragElapsedTime += Time.Delta;
        if (targetSlot is null)
            return;
        var under = SlotUnder(pointer);
        if (under is not null)
        {
            goalSlot = under;
            if (under != targetSlot)
            {
                // Restarts the wait, so the arrow stays on this slot for a moment after the
                // pointer leaves it.
                dragElapsedTime = 0;
                MoveRenderer?.SetMoveRenderer(targetSlot, under);
            }
            return;
        }
        goalSlot = null;
        // Off the slots the arrow follows the pointer only once the wait has passed. StartDragging
        // sets the timer back to 0, so the arrow moves about every 0.1 s and not each frame.
        if (dragElapsedTime > DragHoldSeconds)
        {
            StartDragging();
            MoveRenderer?.Move(pointer.X, pointer.Y);
        }
    }

    void OpenHeroTool(HeroSlot slot)
    {
        CloseHeroTool();
        defenseHeroToolView = DefenseHeroToolView.Create(slot);
    }

    public void CloseHeroTool()
    {
        // The view may already have been destroyed elsewhere, so it is released only while alive,
        // but the reference is dropped either way.
        if (defenseHeroToolView is { IsDestroyed: false } open)
            open.Release();
        defenseHeroToolView = null;
    }

    public void StartDragging()
    {
        dragState = DragState.Drag;
        MoveRenderer?.Object.SetActive(true);
        if (targetSlot is not null)
            MoveRenderer?.SetMoveRenderer(targetSlot);
        dragElapsedTime = 0;
        goalSlot = null;
    }

    public void EndDragging()
    {
        dragState = DragState.None;
        MoveRenderer?.Object.SetActive(false);
        targetSlot = goalSlot = null;
    }

    public void CancelDragging() => EndDragging();

    HeroSlot? SlotUnder(Vector2 pointer)
    {
        // Hits can include objects that are not slots of this map. They are passed over, but still
        // count towards the limit of five.
        foreach (var hit in HitArea.AllAt(pointer, SlotLayer).Take(MaxSlotHits))
        {
            if (TryGetHeroSlot(hit.Object, out var slot))
                return slot;
        }
        return null;
    }
}
