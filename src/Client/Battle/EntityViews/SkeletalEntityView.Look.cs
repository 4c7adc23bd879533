using Vantrel.Battle.EffectViews;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Event;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.UI.Styling;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Battle.EntityViews;

// The skin, the team outline, and everything that changes the figure's colour or alpha.
partial class SkeletalEntityView
{
    const string OpacityBlend = "Opacity";
    const string TransformationBlend = "Trans";
    const float OutlineWidth = 2;
    const float CrowdOutlineWidth = 1.5f;

    // How near another figure must stand behind, as shares of the two bodies, for this one to cover it.
    const float CoverWidthShare = 0.35f;
    const float CoverDepthShare = 0.5f;
    const float FlashSeconds = 0.08f;

    // A large figure that stands in front of one of the player's heroes lets it show through. Taller than this,
    // or a boss, counts as large; at least this share of the hero's body must be hidden; the fade takes a moment,
    // so that a figure stepping past does not flicker.
    const float LargeStature = 1.3f;
    const float HiddenShare = 0.2f;
    const float SeeThroughAlpha = 0.6f;
    const float SeeThroughPerSecond = 4;

    // Any figure lets one show through that is this much smaller than itself, when it hides this share of it.
    const float SmallShare = 0.6f;
    const float SmallHiddenShare = 0.4f;
    const float CorpseSeconds = 3;
    const float CorpseFadeSeconds = 1;

    // Short of pure white, and fainter on a large figure: a boss is under constant fire, and must still be seen.
    const float FlashPhase = 0.75f;

    static readonly Color AllyOutline = new(0, 1, 0, 1);
    static readonly Color EnemyOutline = new(1, 0, 0, 1);

    Routine? deadRoutine;
    Color? sideOutline;

    bool FadesWhenDead =>
        General.Rank is EntityRank.Normal or EntityRank.Elite or EntityRank.GiantElite
        || (General.Rank == EntityRank.Unique && Entity.BattleController.Room.DungeonType == DungeonType.ChaosOfTower);

    /// <summary>Fades the figure in from nothing, in real time.</summary>
    public void StartSpawnAnimation(float duration, float maxValue)
    {
        Figure.Alpha = 0;
        this.RunLerp(duration, progress => Figure.Alpha = Ease.Clamp01(maxValue * progress));
    }

    void Dress()
    {
        if (ChooseSkin() is { } skin && !Figure.TrySetSkin(skin))
            CoreDebug.LogWarning($"Not Found Skin Name:{skin} Entity:{Entity.EntityBase.Code}");

        sideOutline = ChooseOutline();
        (Figure.OutlineColor, Figure.OutlineWidth) = (
            sideOutline ?? Color.Clear,
            sideOutline is null ? 0 : OutlineWidth
        );
        (Figure.FillColor, Figure.FillPhase) = (Color.White, 0);
        bodyRenderer.Alpha = overlayRenderer.Alpha = 1;
        Figure.Alpha =
            !IsEntityInvisibility ? 1
            : General.Team == TeamType.Blue ? RevealedAlpha
            : 0;
        castAura.Tint = EffectColors.Of(SecondSkill?.Element ?? Element.None);
    }

    string? ChooseSkin() =>
        Entity.Spawner switch
        {
            HeroSpawner spawner => spawner.Hero.GetSkinCode(),
            MonsterSpawner => ChooseMonsterSkin(),
            _ => Rig.DefaultSkin,
        };

    string? ChooseMonsterSkin() =>
        Entity.EntityBase.Code switch
        {
            "Bianka" or "LightSummon" when Entity.FindRecursiveOwner().Spawner is HeroSpawner summoner =>
                summoner.Hero.GetSkinCode(),
            "PortalPet" => Rig.DefaultSkin,
            _ when General.Rank == EntityRank.Unique => null,
            _ => SkinNames.OfMonster(
                isSuperior: General.Grade != 1,
                isElite: General.Rank != EntityRank.Normal && Entity.EntityBase.Rank != EntityRank.Unique
            ),
        };

    /// <summary>Marks what could be taken for the other side: an opponent's heroes, and whatever a hero calls up.</summary>
    Color? ChooseOutline()
    {
        if (Entity.FindRecursiveOwner().Spawner is not HeroSpawner)
            return null;
        if (General.IsEnemy(TeamType.Blue))
            return EnemyOutline;
        return General.Owner is null || Entity.Spawner is CoreSpawner ? null : AllyOutline;
    }

    /// <summary>
    /// A figure that stands over another just behind it takes a rim of the field's ink, so that the two read as two
    /// and the one behind keeps its own outline. A side's outline, where there is one, already does this.
    /// </summary>
    void RimOverCrowd()
    {
        if (sideOutline is not null)
            return;
        var covers = Entity.IsHittable() && CoversAnyNeighbour();
        (Figure.OutlineColor, Figure.OutlineWidth) = covers ? (Theme.Ink, CrowdOutlineWidth) : (Color.Clear, 0);
    }

    // Runs for every figure on every frame: a plain loop over the siblings, with no allocation.
    bool CoversAnyNeighbour()
    {
        var siblings = Object.Parent!.Children;
        for (var i = 0; i < siblings.Count; i++)
        {
            if (
                siblings[i].Get<SkeletalEntityView>() is { IsInitialized: true } other
                && other != this
                && Covers(other)
                && other.Entity.IsHittable()
            )
                return true;
        }
        return false;
    }

    bool Covers(SkeletalEntityView behind)
    {
        var (mine, theirs) = (BodyRenderRect, behind.BodyRenderRect);
        var apart = behind.Object.WorldPosition - Object.WorldPosition;
        var across = ((float)mine.Width + (float)theirs.Width) / 2 * CoverWidthShare;
        var deep = Math.Min((float)mine.Height, (float)theirs.Height) * CoverDepthShare;
        return Math.Abs(apart.X) < across && apart.Y >= 0 && apart.Y < deep && (apart.Y > 0 || IsDrawnOver(behind));
    }

    bool IsLarge =>
        Stature >= LargeStature || General.Rank is EntityRank.StageBoss or EntityRank.Unique or EntityRank.GiantElite;

    /// <summary>Whether the figure is drawn see-through, for a hero of the player's stands behind it.</summary>
    public bool IsSeenThrough => bodyRenderer.Alpha < 1;

    /// <summary>
    /// Fades a figure towards see-through while it hides what must be seen behind it: a large figure, a hero of the
    /// player's; any figure, most of one much smaller than itself, such as a slime behind a knight. The figure's own
    /// alpha, which its fades and blends drive, is left alone: this is the renderer's.
    /// </summary>
    void SeeThroughOverHeroes()
    {
        var wanted = Entity.IsHittable() && HidesWhatShouldShow() ? SeeThroughAlpha : 1;
        var step = SeeThroughPerSecond * Time.RealDelta;
        var alpha = Math.Clamp(wanted, bodyRenderer.Alpha - step, bodyRenderer.Alpha + step);
        bodyRenderer.Alpha = overlayRenderer.Alpha = alpha;
    }

    // Runs for every figure on every frame: a plain loop over the siblings, with no allocation.
    bool HidesWhatShouldShow()
    {
        var (mine, large) = (WorldBody, IsLarge);
        var siblings = Object.Parent!.Children;
        for (var i = 0; i < siblings.Count; i++)
        {
            if (
                siblings[i].Get<SkeletalEntityView>() is not { IsInitialized: true } other
                || other == this
                || !IsDrawnOver(other)
                || !other.Entity.IsHittable()
            )
                continue;
            var theirs = other.WorldBody;
            var hidden = HiddenPart(mine, theirs);
            if (large && other.Entity is { Spawner: HeroSpawner, General.Team: TeamType.Blue } && hidden >= HiddenShare)
                return true;
            if (theirs.Width * theirs.Height <= SmallShare * mine.Width * mine.Height && hidden >= SmallHiddenShare)
                return true;
        }
        return false;
    }

    Box WorldBody
    {
        get
        {
            var (at, body) = (Object.WorldPosition, BodyRenderRect);
            return new Box(at.X + (float)body.X, at.Y + (float)body.Y, (float)body.Width, (float)body.Height);
        }
    }

    /// <summary>How much of the hero's box the front box covers, as a share of the hero's.</summary>
    static float HiddenPart(Box front, Box hero)
    {
        var across = Math.Min(front.Right, hero.Right) - Math.Max(front.Left, hero.Left);
        var up = Math.Min(front.Top, hero.Top) - Math.Max(front.Bottom, hero.Bottom);
        return across <= 0 || up <= 0 ? 0 : across * up / Math.Max(hero.Width * hero.Height, 1e-6f);
    }

    // On one spot the order decides which of the two is in front.
    bool IsDrawnOver(SkeletalEntityView other) => bodyRenderer.SortingOrder > other.bodyRenderer.SortingOrder;

    void Flash()
    {
        Figure.FillPhase = FlashPhase / Math.Max(1, Stature);
        this.RunScaledAfter(FlashSeconds, () => Figure.FillPhase = 0);
    }

    void StartBlend(EntityPlayBlenderEvent blend)
    {
        if (blend.Code == OpacityBlend)
            blender.Start(blend, value => Figure.Alpha = value, () => Figure.Alpha = 1);
        else if (blend.Code == TransformationBlend)
            blender.Start(
                blend,
                value => animationSuffix = value >= 0.5f ? blend.Code : "",
                () => animationSuffix = ""
            );
    }

    void StartDeadRoutine()
    {
        if (FadesWhenDead)
            deadRoutine = StartRoutine(FadeAway());
    }

    void StopDeadRoutine()
    {
        if (deadRoutine is null)
            return;

        this.StopRoutineWithNull(ref deadRoutine);
        Figure.Alpha = 1;
    }

    // It goes on holding the alpha at 0, against a blend or a spawn fade that is still running.
    IEnumerable<Wait> FadeAway()
    {
        yield return Wait.ScaledSeconds(CorpseSeconds);
        for (var elapsed = Time.Delta; ; elapsed += Time.Delta)
        {
            Figure.Alpha = 1 - Math.Min(elapsed / CorpseFadeSeconds, 1);
            yield return Wait.NextFrame;
        }
    }
}
