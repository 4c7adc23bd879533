using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;

namespace Vantrel.Presentation;

public static partial class CurrencyHelper
{
    const string AuraValueColor = "#78D1FF";
    const string EndsWithFestival = "이벤트 기간이 종료되면 삭제됩니다.";

    /// <summary>Empty for a currency that has no description.</summary>
    public static string LocalizeDescription(this ICurrencyItem? currency) =>
        currency switch
        {
            Gold => Local.Format("반트렐 던전의 기본 재화입니다. 환생하면 보유한 골드는 초기화됩니다."),
            TimeStone => Local.Format(
                "시공간을 넘나드는 힘을 보유한 마법석으로 영웅을 영구적으로 강화할 수 있습니다. 반트렐의 축복을 받고 환생하면 획득할 수 있습니다."
            ),
            Diamond => Local.Format(
                "쉽게 얻기 힘든 귀한 보석입니다. 잠겨있는 영웅을 해금하거나 상인에게 고급 아이템을 구매할 수 있습니다."
            ),
            SunStone => Local.Format("환생에 사용되는 고급 보석입니다. 타임스톤 획득량을 증가시킵니다."),
            MoonStone => Local.Format(
                "환생에 사용되는 보석입니다. 던전 진행도에 따라 일정량의 타임스톤을 획득할 수 있습니다."
            ),
            AdsCoupon => Local.Format("광고를 시청하지 않고 보상을 받을 수 있는 쿠폰입니다."),
            ArenaTicket => Capped("투기장 도전에 사용되는 티켓입니다.", ArenaTicket.MaxCount),
            WorldBossTicket => Capped("월드보스 도전에 사용되는 티켓입니다.", WorldBossTicket.MaxCount),
            HardcoreTicket => Capped("하드코어 던전에 입장하기 위해 필요한 티켓입니다.", HardcoreTicket.MaxCount),
            NicknameTicket => Local.Format("닉네임을 변경합니다. 변경 후 30일 동안 다시 변경이 불가능합니다."),
            PrismStone => Local.Format(
                "영롱한 무지개 빛을 발산하는 신비한 보석입니다. 이 보석을 사용하면 꿈꾸는 무엇으로든 변할 수 있다는 전설이 있습니다."
            ),
            HonorCoin => Local.Format(
                "명예로운 임무를 완수하면 획득할 수 있는 재화입니다. 상점에서 값진 아이템을 구매할 수 있습니다."
            ),
            SoulCrystal => Local.Format(
                "강력한 몬스터를 처치하면 획득할 수 있는 보석입니다. 지옥 난이도 이상의 던전에서 등장하는 스텔라의 교환소에서 사용할 수 있습니다. 최대 {0}개까지 보유할 수 있습니다.",
                Client.Game.GetSoulCrystalMaxCount()
            ),
            ChristmasSock => Lines("이벤트 아이템을 모아서 선물상자를 열 수 있습니다.", EndsWithFestival),
            GuildPoint => Local.Format(
                "미션과 기부를 통해 획득한 길드 포인트입니다. 소모하여 크리스탈 능력을 사용할 수 있습니다."
            ),
            GuildHonor => Local.Format(
                "길드를 위한 활약을 하면 획득할 수 있는 재화입니다. 길드를 탈퇴해도 유지됩니다."
            ),
            SymbolOfConquest => Local.Format(
                "차원의 전장 전투에서 건물 공격에 사용되는 문장입니다. 새로운 전장이 시작할 때마다 재충전됩니다."
            ),
            SymbolOfProtection => Local.Format(
                "차원의 전장 전투에서 건물 방어에 사용되는 문장입니다. 새로운 전장이 시작할 때마다 재충전됩니다."
            ),
            PieceOfConquest => Sentences(
                "ZP-94 행성에서 획득한 조각으로 차원의 정복 문장을 1개 추가합니다. 전장이 종료되면 효과는 사라집니다.",
                "차원의 전장이 시작되면 사용할 수 있습니다."
            ),
            PieceOfNepenthes => Sentences(
                "식물 행성에서 획득한 조각으로 함정을 설치하고 자유롭게 위치를 변경할 수 있습니다.",
                "함정은 상대 영웅이 근접하면 작동하고 랜덤 적에게 날아가서 자폭을 하게 됩니다.",
                "공격당한 영웅 1명은 10초간 행동 제어 상태가 됩니다.",
                "설치된 함정은 전장이 종료되면 사라집니다."
            ),
            PieceOfTalaria => Local.Format(
                "올림푸스 행성에서 획득한 조각으로 차원의 전장에서 어디든 공격할 수 있게 됩니다. 전장이 종료되면 효과는 사라집니다."
            ),
            PieceOfBlessing => Local.Format(
                "아스가르드 행성에서 획득한 조각으로 사망한 영웅 1명을 랜덤으로 부활 시킵니다."
            ),
            Orichalcum => Sentences(
                "두 가지의 힘을 하나로 합친 금속으로 유물을 영구적으로 강화할 수 있습니다.",
                "에고 유물함에게 장비를 흡수하면 획득할 수 있습니다."
            ),
            EgoDigest => Sentences(
                "오리할콘 획득량을 100개 증가시키는 재화입니다.",
                "장비 흡수 시 200개의 오리할콘 획득 단위마다 사용 가능합니다."
            ),
            DefenseAuraTicket => Local.Format("오라를 획득할 수 있습니다."),
            DefenseGold => Local.Format("오라 강화에 사용됩니다."),
            AuraDice => Local.Format("다양한 오라를 획득할 수 있습니다."),
            DefenseEnergy => Local.Format("스테이지 도전하는데 필요합니다."),
            IDefenseAura aura => GetAuraDescription(aura),
            BingoTicket => Local.Format("티켓을 사용하여 빙고 한 칸을 열 수 있습니다."),
            Leaf => Local.Format("꽃잎을 모아서 보상을 교환할 수 있습니다."),
            ChaosOfTowerTicket => Sentences("혼돈의탑 도전에 사용되는 티켓입니다.", "최대 3개까지 보유할 수 있습니다."),
            ReforgingStone => Sentences(
                "고급 등급 이상의 코어를 분해하면 얻을 수 있는 재료입니다.",
                "코어 부옵션을 변경하는데 사용합니다."
            ),
            CoreStone => Sentences("코어를 분해하면 얻을 수 있는 재료입니다.", "코어를 강화하는데 사용됩니다."),
            Dice => Lines("주사위 조각을 모아서 주사위를 굴릴 수 있습니다.", EndsWithFestival),
            Medal => Lines(
                "미션을 진행해서 길드 훈장을 획득할 수 있습니다.",
                "길드 훈장 10를 사용해서 게이지를 채울 수 있습니다."
            ),
            Snowflake => Local.Format("눈꽃송이를 모아서 선물상자를 획득할 수 있습니다."),
            _ => "",
        };

    /// <summary>What an aura gives at the player's level of it. One that is not owned counts as level 0.</summary>
    public static string GetAuraDescription(IKey aura)
    {
        var auraBase = DataBase.Instance.DefenseAuraBases[aura.Key];
        var level = Client.Game.Defense.Auras.GetValueOrDefault(auraBase.Code);
        var value = (float)
            Math.Round((auraBase.BaseValue + auraBase.UpgradeValue * (level - 1)) * auraBase.DisplayMultiplier, 2);

        var text = Local.Format(auraBase.Description, value.ToString().AddColorTag(AuraValueColor));
        var percent = text.IndexOf('%');
        return percent < 0 ? text : text[..percent] + "%".AddColorTag(AuraValueColor) + text[(percent + 1)..];
    }

    static string Lines(params string[] sentences) => string.Join('\n', sentences.Select(Local.Localize));

    static string Sentences(params string[] sentences) => string.Join(' ', sentences.Select(Local.Localize));

    static string Capped(string sentence, int maxCount) =>
        Local.Format(sentence) + "\n" + Local.Format("최대 {0}개까지 보유할 수 있습니다.", maxCount);
}
