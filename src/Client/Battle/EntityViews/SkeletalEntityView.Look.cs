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
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Battle.EntityViews;

// The skin, the team outline, and everything that changes the figure's colour or alpha.
partial class SkeletalEntityView
{
    const string OpacityBlend = "Opacity";
    const string TransformationBlend = "Trans";
    const float OutlineWidth = 2;
    const float FlashSeconds = 0.08f;
    const float CorpseSeconds = 3;
    const float CorpseFadeSeconds = 1;

    // Short of pure white, and fainter on a large figure: a boss is under constant fire, and must still be seen.
    const float FlashPhase = 0.75f;

    static readonly Color AllyOutline = new(0, 1, 0, 1);
    static readonly Color EnemyOutline = new(1, 0, 0, 1);

    Routine? deadRoutine;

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

        var outline = ChooseOutline();
        (Figure.OutlineColor, Figure.OutlineWidth) = (outline ?? Color.Clear, outline is null ? 0 : OutlineWidth);
        (Figure.FillColor, Figure.FillPhase) = (Color.White, 0);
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
