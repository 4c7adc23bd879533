/*
 * Opens the boxes a player holds and turns weighted draws into items. UseCustomItem spends one box
 * and branches to the secret, core or equipment path; a drawn prize may be dice, which are then
 * cast into the real item. Equipment and core boxes keep a count of openings without a top prize
 * in DiceFailedCounts, and once it reaches the box's limit the next opening is forced to hold one.
 * Secret boxes have no such count.
 */
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    private const int EquipsPerBox = 3;
    private const int SecretBoxGuildPassPoints = 100;
    private const int CakePointsPerEquipBox = 10;

    private static readonly BoxTable<IItem> CoreBoxPrizes = new(
        [
            (0.338f, new CoreStone(EquipGrade.Common, 6)),
            (0.169f, new CoreStone(EquipGrade.Common, 12)),
            (0.1127f, new CoreStone(EquipGrade.Uncommon, 6)),
            (0.0563f, new CoreStone(EquipGrade.Uncommon, 12)),
            (0.0751f, new CoreStone(EquipGrade.Rare, 3)),
            (0.0751f, new CoreStone(EquipGrade.Epic, 1)),
            (0.025f, new CoreStone(EquipGrade.Legendary, 1)),
            (0.0751f, new ReforgingStone(2)),
            (0.05f, CreateCoreDice(EquipGrade.Common)),
            (0.0167f, CreateCoreDice(EquipGrade.Uncommon)),
            (0.0056f, CreateCoreDice(EquipGrade.Rare)),
            (0.0019f, CreateCoreDice(EquipGrade.Epic)),
        ],
        fallback: CreateCoreDice(EquipGrade.Common)
    );

    /// <summary>
    /// Used only for a forced core, whose grade is drawn here instead of from the dice entries of
    /// CoreBoxPrizes.
    /// </summary>
    private static readonly BoxTable<EquipGrade> PityCoreGrades = new(
        [
            (0.55f, EquipGrade.Common),
            (0.44f, EquipGrade.Uncommon),
            (0.009f, EquipGrade.Rare),
            (0.001f, EquipGrade.Epic),
        ],
        fallback: EquipGrade.Common
    );

    /// <summary>
    /// The weights add up to 1: 0.235 for guild points, 0.325 for equipment dice and 0.44 for
    /// stones and pieces.
    /// </summary>
    private static readonly BoxTable<IItem> SecretBoxPrizes = new(
        [
            (0.15f, new GuildPoint(50)),
            (0.055f, new GuildPoint(70)),
            (0.03f, new GuildPoint(100)),
            (0.11f, CreateSecretDice(EquipType.Weapon, EquipGrade.Epic)),
            (0.02f, CreateSecretDice(EquipType.Weapon, EquipGrade.Legendary)),
            (0.01f, CreateSecretDice(EquipType.Weapon, EquipGrade.Set)),
            (0.11f, CreateSecretDice(EquipType.Armor, EquipGrade.Epic)),
            (0.02f, CreateSecretDice(EquipType.Armor, EquipGrade.Legendary)),
            (0.01f, CreateSecretDice(EquipType.Armor, EquipGrade.Set)),
            (0.03f, CreateSecretDice(EquipType.Accessory, EquipGrade.Epic)),
            (0.01f, CreateSecretDice(EquipType.Accessory, EquipGrade.Legendary)),
            (0.005f, CreateSecretDice(EquipType.Accessory, EquipGrade.Set)),
            (0.04f, new SunStone(1)),
            (0.05f, new PieceOfConquest(1)),
            (0.05f, new PieceOfTalaria(1)),
            (0.15f, new PieceOfBlessing(1)),
            (0.15f, new PieceOfNepenthes(1)),
        ],
        fallback: new PieceOfNepenthes(1)
    );

    /// <summary>Draws what one secret box would hold, with equipment still as its dice.</summary>
    public static IItem DrawSecretBoxPrize(CoreRandom random) => SecretBoxPrizes.Draw(random);

    /// <summary>Opens one box. The result is the prize of a secret or core box, and null in every other case.</summary>
    public IItem? UseCustomItem(CustomItemCode code)
    {
        // The kind is tested before the payment, so an item that is no box is not used up.
        if (!code.IsBox() || !TryConsumeCustomItem(code, 1))
        {
            return null;
        }

        switch (code)
        {
            case CustomItemCode.SecretBox:
                AddFestivalPoint(FestivalType.Guild, RestoreFestivalBehavior.SecretBoxTask, 1);
                return UseSecretBox();
            case CustomItemCode.CoreBox:
                AddFestivalPoint(FestivalType.Forge, 0, 5);
                AddFestivalPoint(FestivalType.Summer, 0, 50);
                return DiceCoreBox(DefaultCaster);
            default:
                // The other two paths grant their prize themselves, while DiceEquipBox only
                // yields, so its equipment is granted here. Each enumeration of that sequence
                // rolls and counts anew, so it must be walked just once per box.
                GrantAll(DiceEquipBox(code, DefaultCaster));
                CreditEquipBox(code);
                return null;
        }
    }

    /// <summary>The three equips of a box. Nothing is rolled or counted until the first is asked for.</summary>
    public IEnumerable<Equip> DiceEquipBox(CustomItemCode equipBoxCode, DiceCaster diceCaster)
    {
        var caster = diceCaster.BonusRemovedCaster;
        var type = equipBoxCode.GetEquipBoxEquipType();
        var isCheapBox = equipBoxCode == CustomItemCode.UncommonEquipBox;
        // Each entry is the chance of one more step up. All four steps succeed with 0.6 * 0.1 = 6%
        // per equip in a normal box, and with 0.5 * 0.1 * 0.005 = 0.025% in the cheap one.
        double[] ladder = isCheapBox ? [1, 0.5, 0.1, 0.005] : [1, 1, 0.6, 0.1];
        // The array fixes the rolls. A lazy query would roll again for each check and loop below.
        var grades = Enumerable.Range(0, EquipsPerBox).Select(_ => ClimbGrades(ladder, caster.Random)).ToArray();
        if (IsPityDue(equipBoxCode) && !grades.Contains(EquipGrade.Legendary))
        {
            // The forced grade overwrites the first roll, and the shuffle then lets it turn up at
            // any of the three places. It uses a random of its own, not the caster's.
            grades[0] = EquipGrade.Legendary;
            grades = [.. grades.Shuffle(RandomGenerator.CreateRandom())];
        }

        // The opening is counted before the first equip is cast, so a caller that stops early has
        // still used it. A forced Legendary counts as a top prize and resets the count.
        CountBoxOpening(equipBoxCode, hasTopPrize: grades.Contains(EquipGrade.Legendary));
        foreach (var grade in grades)
        {
            // Only a Legendary roll leaves the dice room to go higher, up to Set; for other grades
            // both limits are equal.
            var maxGrade = grade == EquipGrade.Legendary ? EquipGrade.Set : grade;
            var dice = new EquipDice(
                isCheapBox ? 0 : DifficultyInfo.Hell,
                0,
                Fixed.Zero,
                grade,
                maxGrade,
                type,
                "",
                ""
            );
            yield return (Equip)dice.CastItems(caster).First();
        }
    }

    /// <summary>Adds and returns the prize of a core box: stones, or a core at the latest on the tenth opening.</summary>
    public IItem DiceCoreBox(DiceCaster diceCaster)
    {
        var random = diceCaster.BonusRemovedCaster.Random;
        var prize = CoreBoxPrizes.Draw(random);
        // A core drawn by luck is kept as it is; only a stone prize is replaced when a core is
        // due.
        if (prize is not CoreDice && IsPityDue(CustomItemCode.CoreBox))
        {
            prize = CreateCoreDice(PityCoreGrades.Draw(random));
        }

        if (prize is CoreDice dice)
        {
            // The draws above use the random of the bonus-free caster, but the core itself is cast
            // with the caster as it was passed in.
            prize = dice.CastItems(diceCaster).First();
        }

        Grant(prize);
        // Counting comes after the cast because the test looks for a finished Core, not for its
        // dice.
        CountBoxOpening(CustomItemCode.CoreBox, hasTopPrize: prize is Core);
        return prize;
    }

    /// <summary>Adds and returns the prize of a secret box; guild points go to the player's guild.</summary>
    public IItem UseSecretBox()
    {
        AddScore(ScoreType.GuildPassPoint, Dungeon.Difficult, SecretBoxGuildPassPoints);
        var caster = DefaultCaster.BonusRemovedCaster;
        var prize = DrawSecretBoxPrize(caster.Random);
        if (prize is EquipDice dice)
        {
            prize = dice.CastItems(caster).First();
        }

        // Guild points bypass the player's own items and go to the guild through ServerWorld, yet
        // are still returned so that the caller can show or report the prize.
        if (prize is GuildPoint)
        {
            ServerWorld.AddGuildItems(User.GameId, [prize], nameof(UseSecretBox));
        }
        else
        {
            Grant(prize);
        }

        return prize;
    }

    private static CoreDice CreateCoreDice(EquipGrade grade) => new(grade, grade, "", -1, 1);

    /// <summary>
    /// Lower and upper grade are the same, so a Legendary prize here has no room to become Set,
    /// unlike the equipment of DiceEquipBox.
    /// </summary>
    private static EquipDice CreateSecretDice(EquipType type, EquipGrade grade) =>
        new(DifficultyInfo.Hell, 0, Fixed.Zero, grade, grade, type, "", "");

    /// <summary>Each chance passed lifts the grade one step above Common; the first miss ends the climb.</summary>
    private static EquipGrade ClimbGrades(double[] chances, CoreRandom random) =>
        EquipGrade.Common + chances.TakeWhile(chance => random.NextChance(chance)).Count();

    /// <summary>
    /// The key is the enum member's name, so renaming a CustomItemCode member would start its count
    /// at zero again. A missing entry also means zero.
    /// </summary>
    private int GetFailedCount(CustomItemCode box) =>
        DiceFailedCounts.TryGetValue(box.ToString(), out var count) ? count : 0;

    /// <summary>
    /// The count holds earlier misses only: with a limit of 9, nine misses make the tenth opening
    /// due. It must be read before CountBoxOpening changes it.
    /// </summary>
    private bool IsPityDue(CustomItemCode box) => GetFailedCount(box) >= box.GetEquipBoxFailedMax();

    private void CountBoxOpening(CustomItemCode box, bool hasTopPrize)
    {
        if (hasTopPrize)
        {
            DiceFailedCounts.Remove(box.ToString());
        }
        else
        {
            DiceFailedCounts[box.ToString()] = GetFailedCount(box) + 1;
        }
    }

    /// <summary>
    /// Reached by equipment boxes alone; UseCustomItem credits the festivals for secret and core
    /// boxes in its own branches.
    /// </summary>
    private void CreditEquipBox(CustomItemCode box)
    {
        if (box == CustomItemCode.UncommonEquipBox)
        {
            AddFestivalPoint(FestivalType.Forge, 0, 5);
        }
        else
        {
            AddFestivalPoint(FestivalType.Forge, 0, 10);
            AddFestivalPoint(FestivalType.Summer, 0, 100);
        }

        AddFestivalPoint(FestivalType.Halloween, AttendanceFestivalBehavior.EquipBoxDay, 1);
        AddFestivalPoint(FestivalType.Guild, RestoreFestivalBehavior.EquipBoxTask, 1);
        AddFestivalPoint(FestivalType.Cake, 0, CakePointsPerEquipBox);
        AddFestivalPoint(FestivalType.Bingo, BingoFestivalBehavior.EquipBoxMission, 1);
        AddScore(ScoreType.BoxOpen, Dungeon.Difficult, 1);
        AddGuideMissionScore(ScoreType.BoxOpen, 0, 0);
    }
}
