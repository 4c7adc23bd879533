/*
 * Lets the player rearrange figures on the formation strip, and frames the target cell for pieces
 * from the shelf. In deploy mode OnFrame passes the pointer to UpdateDeployment, which steps
 * dragState from None through Press to Drag; TryPickUp chooses the figure, and Drag moves it until
 * the release leads to Drop or CancelDragging. EndDragging clears the shared state at the end of
 * either. A shelf drag uses the public methods instead: it leaves dragState at None and
 * draggingEntityView null, which is how EnableSpawningFrame tells the two apart.
 */
using Vantrel.Battle.EntityViews;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Interaction;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Maps;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Battle;

// A drag moves entities in the model only; their views follow, and the server's answer rebuilds them.
partial class FormationGrid
{
    const float DragSlack = 0.1f;
    const float RestingGridAlpha = 0.5f;

    DragState dragState;
    Vector2 dragStartPosition;
    /// <summary>
    /// Where the held entity stood at pick-up. Drag offsets are added to it, a cancelled drag
    /// returns to it, and a displaced figure is sent to it.
    /// </summary>
    Vector entityDragBeginPosition;
    SkeletalEntityView? draggingEntityView;
    /// <summary>
    /// The core that belongs to the held entity, or null if it has none. It has to move along with
    /// its entity.
    /// </summary>
    Entity? coreEntity;

    enum DragState
    {
        None,
        Press,
        Drag,
    }

    /// <summary>The top edge of the field's rows on the screen.</summary>
    public static float ScreenTop => Camera.WorldToScreen(new Vector2(0, BattleMap.GridSize.Height)).Y;

    /// <summary>Whether a figure is held or dragged.</summary>
    public bool IsDragging => dragState != DragState.None;

    /// <summary>Lights the grid for a defence piece that is dragged in from the shelf.</summary>
    public void StartDragging()
    {
        gridRenderer.Color = Color.White;
        spawningSceneObject.SetActive(true);
    }

    /// <summary>Moves the frame to the cell under the pointer. Outside the strip it stays where it was.</summary>
    public void SetSpawningFramePosition()
    {
        if (TryFindCell(Input.PointerWorldPosition.ToVector(), out var cell))
            EnableSpawningFrame(cell);
    }

    /// <summary>Whether a piece may be put where the frame is.</summary>
    /// <param name="position">The frame's place as the defence is stored: mirrored.</param>
    public bool TryDeployMonster(out Vector position)
    {
        // The frame stands at its place on the screen, so the checks take that position while the
        // caller gets the mirrored one. The out value is filled in even when the answer is false.
        var frame = spawningSceneObject.WorldPosition.ToVector();
        position = SwapVector(frame);
        return IsEnableDeployMonster(frame) && TryFindCell(frame, out _);
    }

    public void EndDragging()
    {
        // Nothing may be held here, as after a shelf drag or when deploy mode is switched, so this
        // check has to come before the view is used.
        if (!draggingEntityView.IsDestroyed())
        {
            draggingEntityView!.PlayAnimation(draggingEntityView.Entity.General.State);
            Client.Audio.PlaySound(UISound.HeroDropSE);
        }

        (dragState, draggingEntityView, coreEntity) = (DragState.None, null, null);
        gridRenderer.Color = Color.White.WithAlpha(RestingGridAlpha);
        spawningSceneObject.SetActive(false);
    }

    static bool IsControllable(EntityView view) =>
        view.Entity is { Spawner: HeroSpawner, General.Team: TeamType.Blue }
        || (view.Entity.Spawner is MonsterSpawner monster && Client.Game.GetMonsterSpawners().Contains(monster));

    /// <summary>
    /// Takes a position as shown on the screen and mirrors it before comparing. The comparison is
    /// exact, so the position should be one that TryFindCell has already snapped to a cell.
    /// </summary>
    static bool IsEnableDeployMonster(Vector position)
    {
        var stored = SwapVector(position);
        return !Client
                .Game.GetHeroInfos(DungeonType.GuildWarDefense)
                .Any(hero => hero.IsInBattle() && hero.SpawnPosition == stored)
            && !Client.Game.GetMonsterSpawners().Any(monster => monster.SpawnPosition == stored);
    }

    /// <summary>
    /// Tests the cell's area rather than equality, so a figure that stands off the snapped point
    /// still counts as being in the cell.
    /// </summary>
    static bool IsInCell(Vector position, Vector cell) =>
        ((RectF)BattleMap.GetMapRectFromPosition(cell, CellSize)).Contains(position.X, position.Y);

    void UpdateDeployment(Vector2 pointer)
    {
        // A press on any figure counts, even one that can't be moved; TryPickUp sorts that out
        // once the pointer has travelled far enough.
        if (IsPressOnField && dragState != DragState.Drag && FindViewsAt(pointer).Any())
            (dragState, dragStartPosition) = (DragState.Press, pointer);

        // Adding the pointer's travel, not its position, keeps the figure from jumping to the
        // pointer. A figure at (3, 5) pressed at (3.4, 5.2) goes to (5, 5) when the pointer
        // reaches (5.4, 5.2).
        if (dragState == DragState.Drag)
            Drag(entityDragBeginPosition + (pointer - dragStartPosition).ToVector());
        else if (dragState == DragState.Press && !Input.IsPointerHeld)
            dragState = DragState.None;
        else if (dragState == DragState.Press && Vector2.Distance(pointer, dragStartPosition) > DragSlack)
            TryPickUp(pointer);
    }

    // A quick flick has left the body by the first frame that sees it move, so the press itself counts first.
    void TryPickUp(Vector2 pointer)
    {
        if (FindViewsAt(dragStartPosition).FirstOrDefault(IsControllable) is { } pressed)
            StartDragging(pressed);
        else if (FindViewsAt(pointer).FirstOrDefault(IsControllable) is { } crossed)
        {
            // The press was not on this figure, so travel is counted from here; otherwise the
            // figure would leap by the distance already covered. If no figure is found, the state
            // stays Press and later frames try again.
            dragStartPosition = pointer;
            StartDragging(crossed);
        }
    }

    void StartDragging(SkeletalEntityView view)
    {
        Client.Audio.PlaySound(UISound.HeroPickUpSE);
        (dragState, draggingEntityView, coreEntity) = (DragState.Drag, view, battleRenderer.GetCoreEntity(view.Entity));
        // Must be read before the first move, which overwrites the position in the model.
        entityDragBeginPosition = view.Entity.General.Position;
        view.PlayAnimation(StateType.Idle);
        StartDragging();
        EnableSpawningFrame(entityDragBeginPosition);
    }

    void Drag(Vector target)
    {
        var isOnStrip = TryFindCell(target, out var cell);
        // A doomed figure ends the drag without being put back. While the pointer is held the
        // figure follows it even off the strip, where only the frame is hidden. A release off the
        // strip, or on the starting cell, cancels.
        if (draggingEntityView.IsDoomed())
            EndDragging();
        else if (Input.IsPointerHeld)
        {
            MoveDragged(target);
            if (isOnStrip)
                EnableSpawningFrame(cell);
            else
                spawningSceneObject.SetActive(false);
        }
        else if (isOnStrip && cell != entityDragBeginPosition)
            Drop(draggingEntityView!.Entity, cell);
        else
            CancelDragging();
    }

    // The server makes the same swap by itself, so only the dragged position is sent.
    void Drop(Entity entity, Vector cell)
    {
        var displaced = battleRenderer
            .GetEntityViews()
            .FirstOrDefault(view =>
                view.Entity != entity && IsControllable(view) && IsInCell(view.Entity.General.Position, cell)
            );
        // The two trade places: if A is dragged from (3, 5) onto B at (5, 5), B goes to (3, 5). On
        // a free cell nothing else moves.
        displaced?.Entity.General.Position = entityDragBeginPosition;
        MoveDragged(cell);

        // The model holds the position as shown, whereas a guild's defence is sent as stored, so
        // it is mirrored back.
        var position = IsMirrored ? SwapVector(cell) : cell;
        var spawner = entity.Spawner;
        // A hero is identified by its code, any other piece by its base code together with the
        // spawn position it had before the move.
        this.Run(
            spawner is HeroSpawner hero
                ? Client.GameHub.UpdateHeroSpawnPosition(DungeonType, hero.Hero.Code, position)
                : Client.GameHub.UpdateObjectSpawnPosition(
                    Room.GuildWarBuildingType,
                    spawner.BaseCode,
                    spawner.SpawnPosition,
                    position
                )
        );
        EndDragging();
    }

    void CancelDragging()
    {
        // Also reached with nothing held, in which case only the reset in EndDragging takes
        // effect.
        if (!draggingEntityView.IsDoomed())
        {
            draggingEntityView!.Entity.General.HoldPosition(entityDragBeginPosition);
            coreEntity?.General.HoldPosition(entityDragBeginPosition);
        }
        EndDragging();
    }

    void MoveDragged(Vector position)
    {
        draggingEntityView!.Entity.General.Position = position;
        coreEntity?.General.Position = position;
    }

    /// <summary>
    /// Snaps the position to a cell, then requires the whole cell to lie within the strip. The cell
    /// is set even when the answer is false.
    /// </summary>
    bool TryFindCell(Vector position, out Vector cell)
    {
        cell = BattleMap.FitPosition(position, CellSize, CellSize);
        return blueFormationRect.Contains(BattleMap.GetMapRectFromPosition(cell, CellSize));
    }

    void EnableSpawningFrame(Vector position)
    {
        spawningSceneObject.SetActive(true);
        spawningSceneObject.WorldPosition = position.ToVector2();
        // A held figure may go onto an occupied cell because the two swap, so its frame always
        // allows the drop. A piece from the shelf needs a free cell.
        spawningSwitcher.IsOn = draggingEntityView is not null || IsEnableDeployMonster(position);
    }
}
