using Vantrel.Connection;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;

namespace Vantrel.UI.HeroViews;

/// <summary>The hero that a screen shows: one of the player's, or one that only a spawner holds and nobody may change.</summary>
public sealed record HeroSubject
{
    readonly HeroSpawner? spawner;

    public HeroSubject(HeroInfo info) => (Info, Hero) = (info, info.Hero);

    public HeroSubject(HeroSpawner spawner) => (this.spawner, Hero) = (spawner, spawner.Hero);

    public Hero Hero { get; }

    /// <summary>The player's slot of the hero; null when it is shown read-only.</summary>
    public HeroInfo? Info { get; }

    /// <summary>The spawner of the hero as it stands now.</summary>
    public HeroSpawner GetSpawner() => spawner ?? SpawnerFactory.CreateHeroSpawner(Info!, Client.Game);
}
