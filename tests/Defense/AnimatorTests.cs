/*
 * Drives a real offline match and compares what the animators of its heroes and monsters show with
 * what the match holds. A new match is played up to the battle before a test's body runs and is
 * disposed of after it, so no test sees another's entities. The hero tests add the same hero again
 * and again to grow one stack on slot 0, then read the figures and echo of its HeroAnimator. The
 * monster test waits for a wave to bring its subject, while the ordering test only calls a static
 * function.
 */
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Animation;
using Vantrel.DefenseMode.Visuals;
using Vantrel.Engine.Figures;

namespace Vantrel.Tests.Defense;

/// <summary>How the entities show themselves: a hero's stacked figures, and a monster's draw order and squash.</summary>
public sealed class AnimatorTests : IDisposable
{
    readonly OfflineMatch field = new OfflineMatch().UntilBattle();

    public void Dispose() => field.Dispose();

    [Fact]
    public void AGrowingStackShowsItsNewFigureAsTheOthersAndAShrinkingOneHidesIt()
    {
        field.Add("Tanya", 1);
        var hero = (HeroEntity)field.Match.EntityManager.Heroes[0];
        var animator = (HeroAnimator)hero.Animator;
        var figures = animator.Figures;
        // Started while one figure is shown, so the second can have the walk and its 1.5 time
        // scale only by taking them over when it appears.
        field.Game.Run(() => animator.PlayAnimation("walk", true, 1.5f));

        field.Add("Tanya", 1);
        Assert.Equal(2, hero.Count);
        // Two figures stand 0.6 to either side of the slot's centre, the first to the left.
        Assert.Equal(
            [new Vector2(-0.6f, 0), new Vector2(0.6f, 0)],
            figures.Take(2).Select(figure => figure.Object.LocalPosition)
        );
        Assert.True(figures[1].Object.IsActive);
        // The list holds figures beyond the count, and those stay inactive until the stack reaches
        // them.
        Assert.False(figures[2].Object.IsActive);
        var (first, second) = (figures[0].Figure!, figures[1].Figure!);
        // The first tuple is the expected one. A second figure that plays nothing yields null here
        // and fails the comparison instead of throwing.
        Assert.Equal(
            (first.Skin.Name, "walk", 1.5f, EffectManager.GetGradeColor(1), HeroAnimator.OutlineWidth),
            (
                second.Skin.Name,
                second.Player.Current?.Motion.Name,
                second.Player.Current?.TimeScale,
                second.OutlineColor,
                second.OutlineWidth
            )
        );

        // With one hero left the first figure must return to the centre, or it would stand 0.6 off
        // its slot.
        field.Game.Run(() => hero.RemoveCount(false));
        Assert.Equal(Vector2.Zero, figures[0].Object.LocalPosition);
        Assert.False(figures[1].Object.IsActive);
    }

    /// <summary>
    /// The front figure of three stands low on its slot, under the head of a tall hero of the slot below; its faint
    /// copy is drawn over every hero, so that the stack still reads as three.
    /// </summary>
    [Fact]
    public void AThreeStacksFrontFigureShowsThroughWhatStandsBeforeIt()
    {
        foreach (var count in (int[])[1, 2, 3])
        {
            field.Add("Tanya", 1);
            var animator = (HeroAnimator)field.Map.GetHeroEntity(0)!.Animator;
            var echo = animator.FrontEcho!;
            // Hidden may mean inactive or disabled for stacks of one and two, but a stack of three
            // needs the echo to be both active and enabled.
            Assert.Equal(count == 3, echo.Object.IsActiveInTree && echo.Enabled);
            // The echo shares the third figure itself, at smaller counts too, so it cannot fall
            // out of step with it.
            Assert.Same(animator.Figures[2].Figure, echo.Figure);
        }

        var front = (HeroAnimator)field.Map.GetHeroEntity(0)!.Animator;
        var heroes = field.Match.EntityManager.Heroes.Select(hero => (HeroAnimator)hero.Animator);
        // The hero's own figures are among those compared, so its echo must lie over the very
        // stack it copies.
        Assert.All(
            heroes.SelectMany(hero => hero.Figures),
            figure => Assert.True(front.FrontEcho!.SortingLayer > figure.SortingLayer)
        );
        Assert.InRange(front.FrontEcho!.Alpha, 0.2f, 0.5f);
    }

    [Fact]
    public void AStackIsHardlyWiderThanOneHeroSoThatItKeepsOffTheNextSlots()
    {
        float? alone = null;
        foreach (var count in (int[])[1, 2, 3])
        {
            field.Add("Tanya", 1);
            var figures = ((HeroAnimator)field.Map.GetHeroEntity(0)!.Animator).Figures;
            var boxes = figures.Where(figure => figure.Object.IsActive).Select(DrawnBox).ToList();
            Assert.Equal(count, boxes.Count);
            var width = boxes.Max(box => box.Right) - boxes.Min(box => box.Left);
            // The first pass stores the width of a single hero and so passes against itself. The
            // later passes may exceed it by a fifth at most: 1.0 alone allows 1.2.
            alone ??= width;
            Assert.InRange(width, alone.Value, alone.Value * 1.2f);
        }

        static Box DrawnBox(FigureRenderer figure)
        {
            // The absolute scale keeps Min to the left of Max when a figure is mirrored: bounds
            // from 0.2 to 0.6 at scale -1 would otherwise swap their ends.
            var (bounds, scale) = (figure.WorldUnitBounds, Vector2.Abs(figure.Object.WorldScale));
            return Box.FromCorners(
                figure.Object.WorldPosition + bounds.Min * scale,
                figure.Object.WorldPosition + bounds.Max * scale
            );
        }
    }

    /// <summary>
    /// The order is cut towards zero: 0.31 and 0.36 share tenth 3, and 0.41 falls in tenth 4. The
    /// last case rules out rounding down, which would put -0.05 and 0.05 in tenths -1 and 0.
    /// </summary>
    [Theory]
    [InlineData(0.31f, 0.36f, 0)]
    [InlineData(0.31f, 0.41f, 1)]
    [InlineData(-0.05f, 0.05f, 0)]
    public void EntitiesAreOrderedByTenthsOfAUnitTheLowerOverTheHigher(float lower, float higher, int apart) =>
        Assert.Equal(apart, EntityAnimator.SortingOrderAt(lower) - EntityAnimator.SortingOrderAt(higher));

    [Fact]
    public void AMonsterHitWhileFacingRightSquashesAndSpringsBackStillFacingRight()
    {
        field.Game.WaitUntil(() => field.Match.EntityManager.Monsters.Count > 0, "a monster", 20);
        var monster = field.Match.EntityManager.Monsters[0];
        var animator = (MonsterAnimator)monster.Animator;
        field.Game.Run(() =>
        {
            // Held, so that no walk turns it meanwhile.
            monster.AddBuff(new Vantrel.DefenseMode.Entities.Buffs.Stun(30));
            animator.Flip(EntityDirection.Right);
            animator.ShowHitEffect();
            // Read in the call that starts the squash, before it has time to spring back. X of -1
            // is the mirroring that faces right, which the effect must leave alone while it
            // changes Y.
            Assert.Equal(new Vector2(-1, 0.8f), animator.Object.Scale);
        });
        field.Game.Wait(0.05);
        Assert.Equal(-1, animator.Object.Scale.X);
        // The upper bound of 0.999 shows that the spring is still under way after 0.05 seconds and
        // has not jumped to its end.
        Assert.InRange(animator.Object.Scale.Y, 0.8f, 0.999f);
        field.Game.Wait(1);
        Assert.Equal(new Vector2(-1, 1), animator.Object.Scale);
    }
}
