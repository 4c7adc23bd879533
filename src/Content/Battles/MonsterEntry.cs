using Vantrel.Content.Battles.Rules;
using Vantrel.Maps;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Content.Battles;

/// <summary>One monster. An ordinary one comes with a tougher "Superior" twin for the later floors of its act.</summary>
/// <param name="Size">The side of its footprint in tiles.</param>
/// <param name="Density">Multiplies an ordinary monster's strength and divides the size of its groups.</param>
internal sealed record MonsterEntry(
    string Code,
    Bilingual Name,
    Bilingual Story,
    int Size,
    int Density,
    Physique Physique,
    BasicAttack Attack,
    Skill? Skill = null
)
{
    public const string SuperiorSuffix = "Superior";

    private const double SuperiorMight = 1.1;
    private const double OwnElementResist = 0.3;

    public EntityRank Rank { get; init; }
    public Perk? Nature { get; init; }
    public Element Resists { get; init; }

    /// <summary>What it hatches or calls. Such a monster never leads a room as an elite.</summary>
    public string[] Children { get; init; } = [];

    /// <summary>Who comes along when it is an elite; anyone on the floor when this is empty.</summary>
    public string[] Followers { get; init; } = [];

    /// <summary>Boards of its own beside its nature, by their codes.</summary>
    public string[] Boards { get; init; } = [];

    public void AddTo(CombatCatalog catalog) => Add(catalog, Code, Name, grade: 1, Physique);

    public void AddSuperiorTo(CombatCatalog catalog) =>
        Add(
            catalog,
            Code + SuperiorSuffix,
            new Bilingual("상급", "Greater") + Name,
            grade: 2,
            Physique.Times(SuperiorMight)
        );

    private void Add(CombatCatalog catalog, string code, Bilingual name, int grade, Physique physique)
    {
        var monster = new MonsterBase
        {
            Code = code,
            ResourceCode = Code,
            Name = catalog.Say(name),
            Description = catalog.Say(Nature is null ? Story : Story + Nature.Description),
            Grade = grade,
            Rank = Rank,
            MapSize = Size,
            Density = Density,
            DeployLine = Attack is { Walks: true, Range: <= 2 } ? DeployLine.FrontMid : DeployLine.MidRear,
            Children = [.. Children],
            Followers = [.. Followers],
            NodeBoardCodes =
            [
                .. Nature is null ? [] : (string[])[catalog.AddPerk($"{Code}Nature", Combat.SpecialGroup, Nature)],
                .. Boards,
            ],
        };
        if (Resists != Element.None)
            monster.Set($"{Resists}ResistRate", new Fixed(OwnElementResist));
        catalog.AddCreature(monster, physique, Attack, Skill);
    }
}
