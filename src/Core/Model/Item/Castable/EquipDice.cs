/*
 * Settles difficulty, stage, grade and design, in that order, and hands them to CastEquip for the
 * values. The constructor normalises its input, so the other methods can read 0 or empty text as
 * an open choice. CastItems first fills an open difficulty and stage from the caster's provider,
 * while a direct Cast draws whatever is still open. Without a code, PickDesign chooses an ordinary
 * design and, for a unique grade, exchanges it for a unique one.
 */
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Item.Castable;

/// <summary>
/// Rolls one piece of equipment. Client and server repeat the same casts, so the number and order of the
/// draws are part of the rules.
/// </summary>
public sealed partial class EquipDice : ICastableItem
{
    /// <summary>By grade, the chance of reaching it from the grade below.</summary>
    public static readonly IReadOnlyList<Fixed> GradeRate =
    [
        Fixed.One,
        Fixed.One,
        new(0.35),
        new(0.35),
        new(0.2),
        new(0.05),
        new(0.33),
    ];

    /// <summary>A dice that casts one piece of the given design and grade, as dropped at that difficulty and stage.</summary>
    public static EquipDice OfDesign(EquipBase design, int difficult, int stage, EquipGrade grade) =>
        new(difficult, stage, Fixed.Zero, grade, grade, design.Type, "", design.Code);

    /// <summary>A difficulty or stage of 0, no type and an empty line or code each leave that choice open.</summary>
    public EquipDice(
        int difficult,
        int stage,
        Fixed bonusChance,
        EquipGrade gradeMin,
        EquipGrade gradeMax,
        EquipType type,
        string? line,
        string? code
    )
    {
        // Negative input also ends at 0, and so counts as open.
        Difficult = Math.Clamp(difficult, 0, DifficultyInfo.Hell);
        Stage = Math.Clamp(stage, 0, DataBase.MaxStage);
        BonusChance = bonusChance;
        GradeMin = gradeMin == EquipGrade.None ? EquipGrade.Common : gradeMin;
        GradeMax = gradeMax == EquipGrade.None ? EquipGrade.Set : gradeMax;
        // Has to follow both defaults: a range of Epic to Rare becomes Epic alone.
        if (GradeMax < GradeMin)
            GradeMax = GradeMin;
        Type = type == EquipType.None ? EquipType.All : type;
        Line = line ?? "";
        Code = code ?? "";
    }

    /// <summary>
    /// Takes precedence: with a code set, line and type play no part in the choice.
    /// </summary>
    public string Code { get; }
    public string Line { get; }
    public EquipType Type { get; }
    public EquipGrade GradeMin { get; }
    public EquipGrade GradeMax { get; }
    public int Stage { get; }
    public int Difficult { get; }
    public Fixed BonusChance { get; }

    public static EquipDice CreateRandom(
        Fixed bonusChance,
        EquipGrade gradeMin,
        EquipGrade gradeMax,
        EquipType type,
        string? line
    ) => new(0, 0, bonusChance, gradeMin, gradeMax, type, line, null);

    public static EquipDice CreateRandom(EquipGrade gradeMin, EquipGrade gradeMax, EquipType type) =>
        CreateRandom(Fixed.Zero, gradeMin, gradeMax, type, null);

    public static EquipDice CreateRandom(EquipGrade gradeMin, EquipGrade gradeMax, string? line, string? code) =>
        new(0, 0, Fixed.Zero, gradeMin, gradeMax, EquipType.All, line, code);

    public static EquipDice CreateRandom(EquipGrade grade, EquipType type) => CreateRandom(grade, grade, type);

    /// <summary>A copy that takes its open difficulty and stage, and the equipment find, from the place.</summary>
    public EquipDice UpdateWithProvider(IDiceProvider diceProvider) =>
        new(
            Difficult >= 1 ? Difficult : diceProvider.Difficult,
            Stage >= 1 ? Stage : diceProvider.Stage,
            BonusChance + diceProvider.EquipFind,
            GradeMin,
            GradeMax,
            Type,
            Line,
            Code
        );

    public IItem Copy() => new EquipDice(Difficult, Stage, BonusChance, GradeMin, GradeMax, Type, Line, Code);

    public IEnumerable<IItem> CastItems(DiceCaster caster)
    {
        // UpdateWithProvider adds the find on top of the bonus, so applying it twice would count
        // the find twice.
        yield return UpdateWithProvider(caster.Provider).Cast(caster.Random);
    }

    /// <summary>
    /// The bonus is a factor on the rates and is used up in climbing, even on rungs below GradeMin
    /// that need no draw. At a factor of 2, a rung of 0.35 stands at 0.7 and the next returns to
    /// its plain rate. At a factor of 4 it stands at 1.4 and hands 1.4 on, so a second rung of 0.35
    /// becomes 0.49.
    /// </summary>
    public EquipGrade CastGrade(Fixed bonusChance, CoreRandom random) =>
        GradeLadder.Climb(GradeRate, GradeMin, GradeMax, bonusChance, random);

    public Equip Cast(CoreRandom random)
    {
        var difficult = Difficult >= 1 ? Difficult : random.NextRange(DifficultyInfo.Normal, DifficultyInfo.Hell);
        var stage = Stage >= 1 ? Stage : random.NextRange(1, DataBase.MaxStage);
        var grade = CastGrade(BonusChance, random);

        var design = Code.Length > 0 ? DataBase.GetEquipBase(Code) : PickDesign(ref grade, ref stage, random);
        if (design is null)
            throw new InvalidOperationException(
                $"Not Found EquipBase Type:{Type} Line:{Line} grade:{grade} difficult:{difficult} stage:{stage}"
            );

        // With a code, the rolled grade can disagree with the design; a unique design then keeps
        // its own grade.
        return CastEquip(
            design,
            design.Grade.IsUnique() ? design.Grade : grade,
            difficult,
            stage,
            random,
            Rolled,
            Rolled
        );
    }

    /// <summary>
    /// Both ref values go back to Cast: the stage after the line's clamp, and the grade after a Set
    /// roll falls to Legendary.
    /// </summary>
    private EquipBase? PickDesign(ref EquipGrade grade, ref int stage, CoreRandom random)
    {
        var designs = PickFamily(random);
        // A line that drops from stage 10 to 40 turns a stage of 55 into 40. Min and Max throw for
        // a line without designs.
        if (Line.Length > 0)
            stage = NumericExtension.Clamp(
                stage,
                designs.Min(design => design.DropBegin),
                designs.Max(design => design.DropEnd)
            );

        // A lambda cannot capture a ref parameter, hence the local copy.
        var dropStage = stage;
        // Drawn for unique grades too, since its line and rank decide which unique designs may
        // replace it.
        var ordinary = designs
            .Where(design => design.DropsAt(dropStage) && !design.Grade.IsUnique())
            .GetRandomItem(random);
        if (ordinary is null || !grade.IsUnique())
            return ordinary;

        var counterparts = FindCounterparts(designs, ordinary, grade);
        // A Set roll without a counterpart falls to Legendary, unless the dice allows nothing
        // below Set; then it goes on to the substitutes.
        if (counterparts.Count == 0 && grade == EquipGrade.Set && GradeMin != EquipGrade.Set)
        {
            grade = EquipGrade.Legendary;
            counterparts = FindCounterparts(designs, ordinary, grade);
        }
        return (counterparts.Count > 0 ? counterparts : FindSubstitutes(designs, grade, stage)).GetRandomItem(random);
    }

    /// <summary>The designs of the dice's line, or else those of one of its types.</summary>
    private List<EquipBase> PickFamily(CoreRandom random)
    {
        var designs = DataBase.Instance.EquipBases.Values;
        if (Line.Length > 0)
            return [.. designs.Where(design => design.Line == Line)];

        // The type is drawn before the design, so the number of designs in a type does not weigh
        // on its chance.
        var type = Type.GetHasTypes().GetRandomItem(random);
        return [.. designs.Where(design => design.Type == type)];
    }

    private static List<EquipBase> FindCounterparts(List<EquipBase> designs, EquipBase ordinary, EquipGrade grade) =>
        designs.FindAll(design =>
            design.Grade == grade && design.Line == ordinary.Line && design.Rank == ordinary.Rank
        );

    /// <summary>
    /// Gives up the match with the ordinary design's line and rank but still prefers designs that
    /// drop at the stage. The stage is given up last, with a warning.
    /// </summary>
    private List<EquipBase> FindSubstitutes(List<EquipBase> designs, EquipGrade grade, int stage)
    {
        var ofGrade = designs.FindAll(design => design.Grade == grade);
        var dropping = ofGrade.FindAll(design => design.DropsAt(stage));
        if (dropping.Count > 0)
            return dropping;

        CoreDebug.LogWarning($"[EquipDice] Not Found EquipBase Grade:{grade} Line:{Line} Type:{Type} Stage:{stage}");
        return ofGrade;
    }
}
