/*
 * Registers one greeting scene for each of the three merchants when GameData runs its topics. Add
 * calls its local AddMerchant once per merchant, which takes the scene's code and group from the
 * enum value and hands everything else to Script.AddScene, where the texts and lines become a
 * ScenarioDecisionBase. Told and Said only build the lines; nothing is stored until AddScene runs.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using static Vantrel.Content.Events.Script;

namespace Vantrel.Content.Events;

/// <summary>How the three merchants greet the party. On later visits they go straight to business.</summary>
internal static class MerchantData
{
    public static void Add(ContentBuilder content)
    {
        AddMerchant(
            MerchantType.Stinger,
            ScenarioDecisionBase.AnyAct,
            ("스팅어", "Stinger"),
            ("스팅어의 잡화점", "Stinger's Sundries"),
            Told(
                "거대한 배낭이 다가옵니다. 자세히 보니 밑에 고블린이 붙어 있습니다.",
                "An enormous backpack approaches. On closer inspection, there is a goblin under it."
            ),
            Said(
                "전부 거의 새것이야! 전 주인들은 딱 한 번씩만 졌거든.",
                "All nearly new! The previous owners only lost once each."
            )
        );
        AddMerchant(
            MerchantType.Amber,
            ScenarioDecisionBase.AnyAct,
            ("앰버", "Amber"),
            ("앰버의 도박장", "Amber's Lucky Dip"),
            Told(
                "고양이가 탁자 끝으로 주사위를 천천히 밀고 있습니다. 눈은 당신을 보면서요.",
                "A cat nudges a die slowly toward the edge of the table, without breaking eye contact."
            ),
            Said(
                "상자 안에 뭐가 있냐고? 열기 전까지는 전설이기도 하고 쓰레기이기도 하지.",
                "What's in the box? Until you open it, it's both legendary and rubbish."
            )
        );
        // Stella is the one merchant tied to OpeningAct; the other two pass AnyAct.
        AddMerchant(
            MerchantType.Stella,
            ScenarioDecisionBase.OpeningAct,
            ("스텔라", "Stella"),
            ("스텔라의 교환소", "Stella's Exchange"),
            Told(
                "어둠 속에서 랜턴이 흔들립니다. 불빛이 작게 한숨을 쉽니다.",
                "A lantern sways in the dark. The light inside it sighs."
            ),
            Said(
                "영혼의 결정만 받아요. 당신 것 말고요. 그건 아직 쓰고 계시잖아요.",
                "Soul crystals only. Not yours, dear. You're still using it."
            )
        );

        // The code is the enum member's name plus 000, so Amber becomes Amber000 in group Amber,
        // and renaming the member changes both. AddScene keeps the lines' flags as they are,
        // unlike AddEvent, so a greeting made of Told and Said can be left out whole.
        void AddMerchant(MerchantType type, int act, Bilingual name, Bilingual title, params Line[] lines) =>
            content.AddScene($"{type}000", type.ToString(), RoomHiddenType.Merchant, act, name, title, lines);
    }
}
