/*
 * Fills the potion table with four potions. Add calls its local function AddPotion once for each,
 * which appends a PotionBase row numbered by its place in the table, so the order of the calls is
 * the order of the potions. The descriptions spell out the strength of each effect separately from
 * the value that is stored.
 */
using Vantrel.Model.Base;

namespace Vantrel.Content.Equipment;

/// <summary>The potions. Each lasts one battle; the placeholder in a description is the size of the stack.</summary>
internal static class PotionData
{
    public static void Add(ContentBuilder content)
    {
        // The 0.25 is the 25% in the text, so change the number and both translations together.
        AddPotion(
            PotionBase.SpeedPotion,
            ("신속의 비약", "Speed Potion"),
            "AttackSpeed",
            OperationType.SumMulti,
            0.25,
            ("{0}번의 전투 동안 공격 속도가 25% 증가합니다.", "Raises attack speed by 25%. Battles: {0}.")
        );
        AddPotion(
            PotionBase.CirculationPotion,
            ("순환의 비약", "Circulation Potion"),
            "SkillCoolPerSec",
            OperationType.SumMulti,
            0.3,
            ("{0}번의 전투 동안 스킬 충전 속도가 30% 증가합니다.", "Skills charge 30% faster. Battles: {0}.")
        );
        AddPotion(
            PotionBase.EndurancePotion,
            ("인내의 비약", "Endurance Potion"),
            "DamageReductionRate",
            OperationType.InverseMulti,
            0.2,
            ("{0}번의 전투 동안 받는 피해가 20% 감소합니다.", "Reduces damage taken by 20%. Battles: {0}.")
        );
        // The value is 1 and is added, where the other potions give a fraction. This is the only
        // potion of the Room type, which also makes it online only.
        AddPotion(
            PotionBase.TimeWarpPotion,
            ("시간 왜곡 비약", "Time Warp Potion"),
            "BattleSpeed",
            OperationType.Add,
            1,
            ("{0}번의 전투 동안 전투가 2배 빠르게 진행됩니다.", "Battles run twice as fast. Battles: {0}."),
            PotionType.Room
        );

        // Leaving out the type gives a Hero potion, and IsOnlineOnly follows from the type, so it
        // cannot be set on its own.
        void AddPotion(
            string code,
            Bilingual title,
            string attribute,
            OperationType operation,
            double value,
            Bilingual description,
            PotionType type = PotionType.Hero
        ) =>
            content.Data.PotionBases.Add(
                new PotionBase
                {
                    Order = content.Data.PotionBases.Count + 1,
                    Code = code,
                    Type = type,
                    IsOnlineOnly = type == PotionType.Room,
                    Title = content.Text(title),
                    Description = content.Text(description),
                    AttributeName = attribute,
                    AttributeValue = new(value),
                    OperationType = operation,
                }
            );
    }
}
