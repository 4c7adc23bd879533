using System.Runtime.Serialization;
using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Data;

namespace Vantrel.Model.Item.Storable;

/// <summary>A hero that can be deployed into a run, with the traits it brings along.</summary>
public sealed class HeroCard : StorableItem<HeroCard>
{
    private HeroBase? heroBase;

    public HeroCard() { }

    public HeroCard(string heroCode, List<string>? traitCodes)
    {
        HeroCode = heroCode;
        TraitCodes = traitCodes;
    }

    public string HeroCode { get; private set; } = "";

    /// <summary>The single trait of cards in old documents; loading copies it into <see cref="TraitCodes"/>.</summary>
    public string? TraitCode { get; private set; }
    public List<string>? TraitCodes { get; private set; }

    [JsonIgnore]
    public HeroBase HeroBase => heroBase ??= DataBase.GetEntityBase<HeroBase>(HeroCode);

    public override object Clone() => new HeroCard(HeroCode, TraitCodes?.ToList());

    public override HeroCard Copy() => new(HeroCode, TraitCodes?.ToList()) { Id = Id, TraitCode = TraitCode };

    /// <summary>A card is taken only for a hero in the run's deck.</summary>
    public override bool CanKeep(Game game, ItemState state) =>
        game.GetHeroInfo(state.GetDungeonType(), HeroCode) is { DeckState: > DeckState.Out };

    /// <summary>The card's hero joins the battle at once when a slot is free and the room is deploying, else it waits in the bag.</summary>
    public override void Keep(Game game, ItemState state)
    {
        if (!game.TryDeployAtOnce(this, state.GetDungeonType()))
        {
            game.AddStorableItem(this, state);
        }
    }

    public IEnumerable<Trait> GetTraits() => TraitCodes?.Select(code => new Trait(code)) ?? [];

    public bool HasTraits() => TraitCodes is { Count: > 0 };

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context)
    {
        if (TraitCodes?.Any(string.IsNullOrEmpty) == true)
            TraitCodes.Clear();

        if (string.IsNullOrEmpty(TraitCode))
            TraitCode = null;
        else
            TraitCodes = [TraitCode];
    }
}
