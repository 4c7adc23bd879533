using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data;

/// <summary>One hero in one mode: its place in the deck and on the field, its equipment and its automation.</summary>
public sealed partial class HeroInfo : ObjectPayloader<HeroInfo>, IKey
{
    public const int PresetCount = 5;
    public const int HardcorePresetIndex = 4;

    public HeroInfo() { }

    public HeroInfo(DungeonType dungeonType, string code, int grade)
    {
        DungeonType = dungeonType;
        DeckState = DeckState.Out;
        Hero = new Hero(code, grade, level: 0);
        EquipPresets = new(PresetCount);
        ResetDungeonData(difficult: 0);
        Auto = new HeroAuto();
        Auto.InitializeAutoStat(HeroBase);
    }

    public DungeonType DungeonType { get; private set; }

    public DeckState DeckState
    {
        get => GetProperty<DeckState>();
        private set => SetProperty(value);
    }

    public Vector SpawnPosition
    {
        get => GetProperty<Vector>();
        private set => SetProperty(value);
    }

    public HeroAuto Auto
    {
        get => GetProperty<HeroAuto>();
        set => SetProperty(value);
    }

    /// <summary>The automation of the hardcore preset; made when the first hardcore run is prepared.</summary>
    public HeroAuto? AutoInHardcore
    {
        get => GetProperty<HeroAuto?>();
        set => SetProperty(value);
    }

    /// <summary>
    /// Superseded by <see cref="Auto"/>; read only by the migration to data version 1.31. Nothing writes it in play,
    /// so the default read with a stored record keeps no slot.
    /// </summary>
    public Stat4 AutoStat4
    {
        get => GetProperty<Stat4>();
        set => SetSuperseded(value);
    }

    /// <inheritdoc cref="AutoStat4"/>
    public bool IsAutoStatOn
    {
        get => GetProperty<bool>();
        set => SetSuperseded(value);
    }

    /// <inheritdoc cref="AutoStat4"/>
    public bool IsAutoPresetOn
    {
        get => GetProperty<bool>();
        set => SetSuperseded(value);
    }

    /// <inheritdoc cref="AutoStat4"/>
    public int AutoEquipBalance
    {
        get => GetProperty<int>();
        set => SetSuperseded(value);
    }

    public int EquipPresetIndex
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    /// <summary>When the ban ends; <see cref="DateTime.MaxValue"/> for never.</summary>
    public DateTime UnbannedTime
    {
        get => GetProperty<DateTime>();
        set => SetProperty(value);
    }

    /// <summary>Whether the record is kept as it is when the stage heroes are copied into its mode again.</summary>
    public bool IsDeckLock
    {
        get => GetProperty<bool>();
        private set => SetProperty(value);
    }

    /// <summary>Writing it links the hero back to this record, also when it is read from JSON or replayed.</summary>
    public Hero Hero
    {
        get => GetProperty<Hero>();
        set
        {
            value.Info = this;
            SetProperty(value);
        }
    }

    /// <summary>The id of the mounted core; null or empty when there is none.</summary>
    public string? UsingCore
    {
        get => GetProperty<string?>();
        set => SetProperty(value);
    }

    /// <summary>The part of the current preset that the hero can wear right now, as item ids.</summary>
    public DictionaryPayloader<EquipPart, string> UsingEquipSet { get; private set; } = new();

    /// <summary>Each preset is made at its first use: most of a player's heroes never have one written.</summary>
    public DictionaryListPayloader<EquipPart, string> EquipPresets { get; private set; } = new();

    [JsonIgnore]
    public HeroBase HeroBase => Hero.HeroBase;

    [JsonIgnore]
    public string Key => field ??= GetKey(DungeonType, Hero.Code);

    public static string GetKey(DungeonType type, string code) => $"{type}.{code}";

    public bool IsInBattle() => DeckState > DeckState.Pile;

    public bool IsInHardcore() => DungeonType == DungeonType.Stage && EquipPresetIndex == HardcorePresetIndex;

    public HeroAuto GetCurrentAuto() => IsInHardcore() ? AutoInHardcore ?? Auto : Auto;

    public int GetRemainGradePoint(IPlayer player) =>
        Hero.Grade + player.GetBonusHeroGradePoint(Hero.Code) - 1 - Hero.GradeSkills.Values.Sum();

    public void SetDeckState(DeckState deckState) => DeckState = deckState;

    /// <summary>Bans the hero, unless the ban would already be over.</summary>
    public void SetDeckStateToBanned(DateTime unbannedTime)
    {
        if (Clock.UtcNow >= unbannedTime)
            return;

        UnbannedTime = unbannedTime;
        DeckState = DeckState.Banned;
    }

    public void SetDeckStateToBannedForever()
    {
        if (!IsBannedForever())
            SetDeckStateToBanned(DateTime.MaxValue);
    }

    public bool IsBannedForever() => DeckState == DeckState.Banned && UnbannedTime == DateTime.MaxValue;

    public bool IsBannedTimeLimit() => DeckState == DeckState.Banned && UnbannedTime != DateTime.MaxValue;

    /// <summary>Lifts a ban that has run out, giving the hero <paramref name="deckState"/>.</summary>
    public bool TryUnbanWhenTime(DeckState deckState)
    {
        if (DeckState != DeckState.Banned || UnbannedTime > Clock.UtcNow)
            return false;

        DeckState = deckState;
        return true;
    }

    public void LockDeck(bool isOn)
    {
        if (DungeonType.IsExtraDungeon())
            IsDeckLock = isOn;
    }

    /// <summary>Drops everything that the hero gained in a run. The presets stay.</summary>
    public void ResetDungeonData(int difficult)
    {
        UsingEquipSet.Clear();
        Hero.ResetLevel();
        Hero.TraitPoint = DataBase.Instance.DifficultyInfos[difficult].TraitPoint;
        Hero.TraitCodes.Clear();
        Hero.Potions.Clear();
    }

    /// <summary>Selects the preset that a new run starts on. A hardcore run starts with nothing mounted.</summary>
    public void PrepareToStageDungeon(IPlayer player)
    {
        EquipPresets.ClearAt(HardcorePresetIndex);
        var isHardcore = player.Dungeon.Difficult == DifficultyInfo.Hardcore;
        if (isHardcore)
            AutoInHardcore ??= new HeroAuto
            {
                IsStatOn = Auto.IsStatOn,
                Stat4 = Auto.Stat4,
                IsEquipOn = Auto.IsEquipOn,
                EquipMode = AutoEquipMode.EachFloor,
            };
        ChangeEquipPresetIndex(isHardcore ? HardcorePresetIndex : 0, player);
    }

    /// <summary>The hero falls for good: it loses the ethereal equipment it wears and returns to the pile as new.</summary>
    public void SetExtinction(IPlayer player)
    {
        foreach (var equip in GetUsingEquips(player).Where(equip => equip.IsEthereal).ToList())
            player.RemoveItem(equip.Id, ignoreLock: true);
        ClearCurrentPreset(player);
        ResetDungeonData(player.Dungeon.Difficult);
        DeckState = DeckState.Pile;
    }

    /// <summary>A deep copy for another mode, without anything that belongs to hardcore runs.</summary>
    public HeroInfo CloneToExtraDungeon(DungeonType dungeonType)
    {
        var clone = Copy();
        clone.DungeonType = dungeonType;
        clone.AutoInHardcore = null;
        clone.EquipPresetIndex = Math.Clamp(EquipPresetIndex, 0, HardcorePresetIndex - 1);
        clone.EquipPresets.ClearAt(HardcorePresetIndex);
        if (clone.EquipPresetIndex != EquipPresetIndex)
            clone.UsingEquipSet.Clear();
        return clone;
    }

    /// <summary>A copy that keeps this record's deck state, presets and automation but takes over another hero's progress.</summary>
    public HeroInfo CloneToExtraDungeon(DungeonType dungeonType, Hero hero)
    {
        var clone = CloneToExtraDungeon(dungeonType);
        clone.Hero = (Hero)hero.Clone();
        return clone;
    }

    /// <summary>
    /// Stores a superseded member's value unless both it and the value held are the default, which reads the same
    /// without a slot: a player's stored document holds a hundred heroes' defaults of four such members.
    /// </summary>
    private void SetSuperseded<T>(T value, [CallerMemberName] string propertyName = "")
        where T : struct
    {
        if (
            !EqualityComparer<T>.Default.Equals(value, default)
            || !EqualityComparer<T>.Default.Equals(GetProperty<T>(propertyName), default)
        )
            SetProperty(value, propertyName);
    }

    /// <summary>A deep copy of all that the record stores, sharing nothing with it.</summary>
    public HeroInfo Copy()
    {
        var copy = new HeroInfo { DungeonType = DungeonType };
        CopyValuesTo(
            copy,
            value =>
                value switch
                {
                    Hero hero => hero.Clone(),
                    HeroAuto auto => auto.Copy(),
                    _ => throw new InvalidOperationException($"No copy is known for {value.GetType()}."),
                }
        );
        copy.UsingEquipSet = new(UsingEquipSet);
        copy.EquipPresets = EquipPresets.Copy();
        return copy;
    }
}
