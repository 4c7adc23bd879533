/*
 * Fills a content builder with the story events and with one trial scene. Add is the way in: it
 * hands the same ContentBuilder to four private methods, and the class keeps no state of its own.
 * Each event is one AddEvent call that lists opening lines and then choices; a choice holds a
 * price, or null when it is free, and its outcomes, each with a chance, a reward or null, and a
 * closing text. The chances of every choice add up to 100, and a null reward stands only under a
 * free choice, so keep both rules when rebalancing. The trial scene takes another path: AddScene,
 * then a decision joined to it by code.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using static Vantrel.Content.Events.Script;
using static Vantrel.Content.Rewards;
using static Vantrel.Model.Base.EquipGrade;

namespace Vantrel.Content.Events;

/// <summary>
/// The events of unknown rooms. Gold is given as on the first floor and grows from there. A choice is paid
/// for only when it yields something, so every outcome of a paid choice has at least a consolation.
/// </summary>
internal static class EventData
{
    /// <summary>
    /// Each call runs all the registrations again on the builder it is given, since nothing here
    /// remembers an earlier call. Call it once for each builder. The rewards are built inside the
    /// calls, so another builder gets newly made item objects and not those of the last one.
    /// </summary>
    public static void Add(ContentBuilder content)
    {
        AddHolyPlaces(content);
        AddStrangers(content);
        AddFinds(content);
        // This call has no condition around it, so the trial scene goes into the data together
        // with the real events. What sets it apart is the act that AddTrial passes, not a check
        // made here.
        AddTrial(content);
    }

    /// <summary>The scene on which new decisions are tried out in a test room. No room of a run draws it.</summary>
    private static void AddTrial(ContentBuilder content)
    {
        // UndrawnAct is the argument that sets this scene apart from those a run can draw, so
        // putting a real act in its place could bring the scene into play. The room type is an
        // ordinary Unknown and gives no such protection. The scene's code, "XXX", is repeated as
        // ParentCode in the decision below.
        content.AddScene(
            "XXX",
            "Shrine",
            RoomHiddenType.Unknown,
            ScenarioDecisionBase.UndrawnAct,
            ("시험 장면", "Trial Scene"),
            ("시험 방", "The Trial Room"),
            [
                new Line(
                    ("시험용 장면입니다. 아무것도 주지 않습니다.", "A scene for trials. It gives nothing."),
                    false,
                    false
                ),
            ]
        );
        // The decision is put straight into DecisionBases, without the Choose and Gives helpers
        // that the events use, so its codes are written by hand. ParentCode must equal the code
        // given to AddScene, or the decision no longer points at this scene. To try out another
        // decision, add one with the same ParentCode and a Code of its own, such as one ending in
        // 002.
        content.Data.DecisionBases.Add(
            new RandomItemDecisionBase
            {
                Code = "XXX001",
                ParentCode = "XXX",
                Title = content.Text(("지나간다", "Walk on")),
                ItemChances =
                [
                    new RandomItemDecisionBase.ItemChance
                    {
                        // The entry sets a chance and a text but no item, which agrees with the
                        // scene's promise to give nothing. The events write chances as parts of
                        // 100, while this lone entry carries 1. Anyone adding a second entry must
                        // weigh it against that 1: a 70 copied from an event would dwarf it.
                        Chance = 1,
                        Text = content.Text(("아무 일도 일어나지 않습니다.", "Nothing happens.")),
                    },
                ],
            }
        );
    }

    /// <summary>
    /// The split into holy places, strangers and finds only orders the source. No argument of
    /// AddEvent names the group, so an event can move to another of these methods without a change
    /// to its own data.
    /// </summary>
    private static void AddHolyPlaces(ContentBuilder content)
    {
        // Texts come in pairs, Korean first and English second. In Gives both are plain strings,
        // so swapping them still compiles and shows players the wrong language. Read as
        // percentages, 70 and 30 mean that the coins buy a trait die about seven times in ten and
        // 15 diamonds otherwise, so the 40 gold is never spent for nothing. Dusting has null as
        // its price and a single outcome at 100, which makes the two potions certain.
        content.AddEvent(
            "Shrine",
            ("작은 신", "A Minor God"),
            ("한가한 제단", "The Quiet Shrine"),
            [
                Told(
                    "먼지 쌓인 제단에서 누군가 헛기침을 합니다.",
                    "Somebody clears their throat inside a dusty shrine."
                ),
                Said(
                    "신도다! 삼백 년 만이야! 아니, 침착하자. 필멸자여, 무엇을 바치겠느냐?",
                    "A worshipper! The first in three hundred years! No, stay calm. Mortal, what do you offer?"
                ),
            ],
            Choose(
                ("동전을 바친다", "Offer coins"),
                new Gold(40),
                Gives(
                    70,
                    new TraitDice(0, 2),
                    "신이 축복을 내립니다. 오랜만이라 어떤 축복인지는 본인도 모릅니다.",
                    "The god bestows a blessing. It has been a while, and he is not sure which."
                ),
                Gives(
                    30,
                    new Diamond(15),
                    "신이 감격해서 웁니다. 눈물이 꽤 값나가 보입니다.",
                    "The god weeps with gratitude. The tears look rather valuable."
                )
            ),
            Choose(
                ("먼지를 털어 준다", "Dust the altar"),
                null,
                Gives(
                    100,
                    HeroPotions(2),
                    "신이 찬장에서 마실 것을 꺼내 줍니다. 자고 가라는 말은 정중히 거절합니다.",
                    "The god fetches drinks from his cupboard. You politely decline to stay the night."
                )
            )
        );

        // Both choices are free, so risk takes the place of a price: honesty surely pays 45 gold,
        // while the claim brings a weapon 40 times in 100 and nothing in the other 60. The lump on
        // the spirit's forehead sets up the endings about the culprit and about who hit her, so a
        // change to the opening line has to be carried into both choices.
        content.AddEvent(
            "Fountain",
            ("샘의 정령", "Spirit of the Spring"),
            ("정직의 샘", "The Fountain of Honesty"),
            [
                Told(
                    "물속에서 정령이 양손에 무기를 들고 솟아오릅니다. 이마에는 혹이 나 있습니다.",
                    "A spirit rises from the water with a weapon in each hand and a lump on her forehead."
                ),
                Said(
                    "이 번쩍이는 것이 네 것이냐, 이 녹슨 것이 네 것이냐?",
                    "Did you drop this shining one, or this rusty one?"
                ),
            ],
            Choose(
                ("둘 다 아니라고 한다", "Say neither"),
                null,
                Gives(
                    100,
                    new Gold(45),
                    "정직하구나. 정령은 바닥의 동전을 한 줌 주고 범인을 찾으러 갑니다.",
                    "How honest. She hands you some coins from the bottom and goes to find the culprit."
                )
            ),
            Choose(
                ("번쩍이는 쪽이라고 한다", "Claim the shining one"),
                null,
                Gives(
                    40,
                    Gear(Rare, Epic, EquipType.Weapon),
                    "정령은 아직 어지러운 모양입니다. 순순히 건네줍니다.",
                    "She must still be dizzy. She hands it right over."
                ),
                Gives(
                    60,
                    null,
                    "그럼 내 머리를 맞힌 게 너로구나. 일행은 흠뻑 젖은 채 달아납니다.",
                    "So it was you who hit me. The party flees, soaked to the skin."
                )
            )
        );

        // The equipment type follows the story: the sneeze throws a helmet, and the stolen blade
        // is EquipType.Sword, not the wider EquipType.Weapon that the fountain and the smithy use.
        // Change a type and its text in both languages together. Scratching the nose always pays
        // something, on average 3 Uncommon stones (75% of 4) beside the 25% chance of the helmet,
        // while the theft fails half the time with a null reward.
        content.AddEvent(
            "Statue",
            ("영웅의 석상", "A Hero's Statue"),
            ("가려운 석상", "The Itch"),
            [
                Told(
                    "칼을 치켜든 석상이 입술을 움직이지 않고 속삭입니다.",
                    "A statue with a raised sword whispers without moving its lips."
                ),
                Said("사백 년째 코가 가렵네. 부탁이야.", "My nose has itched for four hundred years. Please."),
            ],
            Choose(
                ("코를 긁어 준다", "Scratch its nose"),
                null,
                Gives(
                    75,
                    new EquipStone(Uncommon, 4),
                    "황홀한 한숨과 함께 쓸 만한 돌 조각이 떨어집니다.",
                    "With a blissful sigh it sheds a few useful chips of stone."
                ),
                Gives(
                    25,
                    Gear(Rare, Epic, EquipType.Helmet),
                    "석상이 재채기를 합니다. 투구가 날아와 품에 안깁니다.",
                    "The statue sneezes. Its helmet lands in your arms."
                )
            ),
            Choose(
                ("움직이지 못할 때 칼을 빼낸다", "Take the sword while it can't move"),
                null,
                Gives(
                    50,
                    Gear(Uncommon, Epic, EquipType.Sword),
                    "석상은 드디어 빈손으로 코를 긁습니다. 모두가 행복합니다.",
                    "Its hand free at last, the statue scratches its own nose. Everybody wins."
                ),
                Gives(
                    50,
                    null,
                    "칼도 돌입니다. 석상은 실망했다는 표정을 지으려고 애씁니다.",
                    "The sword is stone too. The statue tries hard to look disappointed in you."
                )
            )
        );

        // Neither wish is free, so no outcome here may be null; that is why the sold-out wish
        // still hands over two potions. The premium wish is the one choice in this class priced in
        // diamonds. It passes the single grade Epic to Gear, where the standard wish passes
        // Uncommon and Rare, so the dearer wish gives up the spread of grades and risks only the
        // 15% that ends in a moon stone.
        content.AddEvent(
            "Well",
            ("소원의 우물", "The Wishing Well"),
            ("소원 요금표", "Wishes, by Tariff"),
            [
                Told(
                    "우물에 동전을 던지려 하자 아래에서 요금표가 올라옵니다.",
                    "You are about to toss in a coin when a price list comes up on the rope."
                ),
                Said(
                    "물가가 올라서요. 일반 소원이세요, 고급 소원이세요?",
                    "Costs have gone up. Will that be a standard wish or a premium?"
                ),
            ],
            Choose(
                ("일반 소원", "Standard wish"),
                new Gold(25),
                Gives(
                    60,
                    Gear(Uncommon, Rare),
                    "소원과 대충 비슷한 것이 올라옵니다.",
                    "Up comes something roughly like what you wished for."
                ),
                Gives(
                    40,
                    HeroPotions(2),
                    "해당 소원은 품절입니다. 사과의 뜻으로 음료를 드립니다.",
                    "That wish is out of stock. Please accept a beverage."
                )
            ),
            Choose(
                ("고급 소원", "Premium wish"),
                new Diamond(40),
                Gives(85, Gear(Epic), "두레박에 리본까지 달려 있습니다.", "The bucket even has a ribbon on it."),
                Gives(
                    15,
                    new MoonStone(1),
                    "우물이 물에 비친 달을 건져 줍니다. 정말로 되는 줄은 몰랐습니다.",
                    "The well fishes out the moon's reflection. You had no idea that worked."
                )
            )
        );

        // The misspelling is the joke and must survive proofreading: the English stone says
        // "night" for "knight", and the Korean one has 가사 for 기사. Each language carries a slip of
        // its own, so neither text can be a literal translation of the other. The mason's 50 gold
        // buys a certain armor. Carving it yourself costs nothing and averages 38.5 gold (55% of
        // 70), with 45% for the second mistake and no reward.
        content.AddEvent(
            "Graveyard",
            ("잠 못 드는 유령", "A Restless Ghost"),
            ("묘비의 오타", "A Grave Error"),
            [
                Told("유령이 자기 묘비 앞을 서성이고 있습니다.", "A ghost paces up and down before his own headstone."),
                Said(
                    "'용감한 기사'가 아니라 '용감한 가사'라고 새겼어. 이러고 어떻게 눈을 감아?",
                    "It says 'Here lies a brave night.' Night! How is anyone to rest under that?"
                ),
            ],
            Choose(
                ("석공을 불러 준다", "Pay for a mason"),
                new Gold(50),
                Gives(
                    100,
                    Gear(Rare, Epic, EquipType.Armor),
                    "유령은 편히 잠듭니다. 이제 필요 없다며 갑옷을 남깁니다.",
                    "He rests in peace, leaving the armor he no longer needs."
                )
            ),
            Choose(
                ("직접 고쳐 새긴다", "Fix it yourself"),
                null,
                Gives(
                    55,
                    new Gold(70),
                    "글씨는 삐뚤지만 맞춤법은 맞습니다. 유령이 노잣돈을 나눠 줍니다.",
                    "Crooked, but correctly spelled. He shares his fare for the ferry."
                ),
                Gives(
                    45,
                    null,
                    "오타가 두 개가 되었습니다. 비명이 세 층 아래까지 들립니다.",
                    "There are now two mistakes. The wailing can be heard three floors down."
                )
            )
        );
    }

    /// <summary>
    /// The gold prices in this method run from 20 for the campfire dinner to 100 for the big bet,
    /// and the gold prices of the other two groups lie between them. A new price outside that span
    /// would be the cheapest or the dearest among the events.
    /// </summary>
    private static void AddStrangers(ContentBuilder content)
    {
        // Three choices are passed here where most events pass two; they are simply further
        // arguments to AddEvent. Borrowing may end in null because nothing is paid up front, and
        // it averages 42 gold (70% of 60). Dinner costs 20 gold, so its only outcome has to hold a
        // reward: four potions at 100.
        content.AddEvent(
            "Campfire",
            ("낯익은 모험가", "A Familiar Adventurer"),
            ("지난번의 나", "Last Time's You"),
            [
                Told(
                    "모닥불 곁의 모험가가 어쩐지 낯익습니다. 당신과 똑같은 곳에 흉터가 있습니다.",
                    "The adventurer by the fire looks familiar. They have your scar, in the same place."
                ),
                Said(
                    "환생을 자주 하면 가끔 겹쳐. 놀라지 말고 앉아.",
                    "Be reborn often enough and you overlap now and then. Don't stare, sit."
                ),
            ],
            Choose(
                ("조언을 구한다", "Ask for advice"),
                null,
                Gives(
                    100,
                    new TimeStone(15),
                    "왼쪽 문은 열지 말라고 합니다. 몇 층인지는 말하지 않고 사라집니다.",
                    "Don't open the left door, they say, and vanish before mentioning which floor."
                )
            ),
            Choose(
                ("돈을 빌린다", "Borrow money"),
                null,
                Gives(
                    70,
                    new Gold(60),
                    "어차피 갚는 것도 받는 것도 당신입니다.",
                    "After all, you only owe it to yourself."
                ),
                Gives(
                    30,
                    null,
                    "거절당했습니다. 당신이 안 갚는다는 걸 잘 아는 사람입니다.",
                    "Refused. They know exactly how good you are for it."
                )
            ),
            Choose(
                ("저녁을 산다", "Buy dinner"),
                new Gold(20),
                Gives(
                    100,
                    HeroPotions(4),
                    "입맛이 이렇게 잘 맞는 사람은 처음입니다. 남은 것을 싸 줍니다.",
                    "You have never met anyone with such good taste. You get the leftovers."
                )
            )
        );

        // The small sums on a loss matter. A choice is charged only when it yields something, so a
        // null in their place would leave the stake unpaid and make losing free. With the 3 gold,
        // a lost small bet costs 27 net. On the written amounts both bets favor the player: the
        // small one returns 42.6 on average for 30 (55% of 75 plus 45% of 3), and the big one 129
        // for 100 (35% of 350 plus 65% of 10).
        content.AddEvent(
            "Gambler",
            ("해골 도박꾼", "The Bony Gambler"),
            ("완벽한 포커페이스", "The Perfect Poker Face"),
            [
                Told(
                    "해골이 컵 세 개를 섞고 있습니다. 표정을 전혀 읽을 수 없습니다.",
                    "A skeleton shuffles three cups. His expression gives nothing away."
                ),
                Said(
                    "소매에 숨긴 건 없어. 보다시피 팔도 거의 없지.",
                    "Nothing up my sleeves. Barely any arms, as you see."
                ),
            ],
            Choose(
                ("조금 건다", "Bet a little"),
                new Gold(30),
                Gives(55, new Gold(75), "맞혔습니다! 해골이 이를 갑니다.", "You win! He grinds his teeth."),
                Gives(
                    45,
                    new Gold(3),
                    "빈 컵입니다. 해골이 차비는 돌려줍니다.",
                    "Empty. He gives you back enough for the way home."
                )
            ),
            Choose(
                ("크게 건다", "Bet a lot"),
                new Gold(100),
                Gives(
                    35,
                    new Gold(350),
                    "대박입니다! 해골의 턱이 말 그대로 떨어집니다.",
                    "Jackpot! His jaw literally drops."
                ),
                Gives(
                    65,
                    new Gold(10),
                    "구슬은 갈비뼈 사이에 있었습니다. 다 보였는데도 놓쳤습니다.",
                    "The ball was in his ribcage. In plain view, the whole time."
                )
            )
        );

        // Helping out is free and could end in null, yet both its outcomes pay: 30 gold at 80,
        // which averages 24, or one coupon at 20. The fine of 45 gold leads to a trait die or to
        // Magic gear. The closing texts speak of a changed person and of a book that bites, so
        // rewards and texts have to be swapped as pairs.
        content.AddEvent(
            "Library",
            ("사서", "The Librarian"),
            ("연체 도서", "Overdue"),
            [
                Told(
                    "던전 한가운데에 도서관이 있습니다. 몬스터들도 이 앞에서는 까치발로 걷습니다.",
                    "There is a library in the middle of the dungeon. Even the monsters tiptoe past."
                ),
                Said(
                    "쉿. 지난 생에 빌려 간 책이 아직 반납되지 않았군요.",
                    "Shh. You still have a book out from a previous life."
                ),
            ],
            Choose(
                ("연체료를 낸다", "Pay the fine"),
                new Gold(45),
                Gives(
                    60,
                    new TraitDice(0, 2),
                    "대출 자격이 회복되었습니다. 한 권 읽고 나니 사람이 달라집니다.",
                    "Borrowing rights restored. One book later, you are a changed person."
                ),
                Gives(
                    40,
                    Gear(Rare, Epic, EquipType.Magic),
                    "사서가 폐기 도서를 줍니다. 가끔 문다고 합니다.",
                    "She gives you something withdrawn from stock. It bites, occasionally."
                )
            ),
            Choose(
                ("책 정리를 돕는다", "Work it off"),
                null,
                Gives(
                    80,
                    new Gold(30),
                    "책갈피로 쓰인 동전이 의외로 많습니다.",
                    "People use a surprising number of coins as bookmarks."
                ),
                Gives(
                    20,
                    new AdsCoupon(1),
                    "백과사전 사이에서 아직 유효한 쿠폰을 찾았습니다.",
                    "Inside an encyclopedia you find a coupon that has not expired."
                )
            )
        );

        // The helmet under the weapon order is meant: the closing text says that the work came out
        // as one. It also keeps the 60 gold from buying nothing, and its grades, Uncommon and
        // Rare, sit below the Rare and Epic of the weapon. The bellows trade amount for grade,
        // with six Common stones at 75 against two Rare ones at 25.
        content.AddEvent(
            "Smithy",
            ("견습 대장장이", "The Apprentice Smith"),
            ("스승님은 외출 중", "The Master Is Out"),
            [
                Told(
                    "대장간에서 망치 소리와 비명이 번갈아 들립니다.",
                    "From the smithy come hammer blows and yelps, in turn."
                ),
                Said(
                    "스승님은 안 계시지만 저도 다 할 줄 알아요! 책으로 두 번이나 읽었어요!",
                    "Master's out, but I know how it's done! I've read the book twice!"
                ),
            ],
            Choose(
                ("무기를 주문한다", "Order a weapon"),
                new Gold(60),
                Gives(
                    65,
                    Gear(Rare, Epic, EquipType.Weapon),
                    "걸작입니다. 만든 사람이 제일 놀랍니다.",
                    "A masterpiece. Nobody is more surprised than its maker."
                ),
                Gives(
                    35,
                    Gear(Uncommon, Rare, EquipType.Helmet),
                    "투구가 나왔습니다. 둘 다 이유는 묻지 않기로 합니다.",
                    "It came out as a helmet. You both agree not to discuss it."
                )
            ),
            Choose(
                ("풀무질을 도와준다", "Work the bellows"),
                null,
                Gives(
                    75,
                    new EquipStone(EquipGrade.Common, 6),
                    "품삯으로 실패작 부스러기를 받습니다. 양이 아주 많습니다.",
                    "You are paid in offcuts from failed attempts. There are plenty."
                ),
                Gives(
                    25,
                    new EquipStone(Rare, 2),
                    "스승님의 비밀 서랍에서 품삯이 나옵니다. 빨리 떠나는 게 좋겠습니다.",
                    "Your wages come out of the master's private drawer. Best leave soon."
                )
            )
        );

        // The opening has three lines instead of two, and the riddle stands last so that the
        // choices follow straight after it. Its answer is spelled out in the ending of the second
        // choice, so a new riddle needs a new answer there in both languages. Which ending comes
        // is left to chance, 60 to 40, as the player types no answer. Wading round is only talk,
        // and no choice offers it.
        content.AddEvent(
            "Bridge",
            ("다리의 트롤", "The Bridge Troll"),
            ("통행료", "The Toll"),
            [
                Told(
                    "트롤이 다리를 막고 있습니다. 개울은 발목 깊이입니다.",
                    "A troll blocks the bridge. The stream beneath is ankle deep."
                ),
                Said(
                    "돈을 내거나 수수께끼를 풀어라. 옆으로 건너는 건... 제발 그러지 마.",
                    "Pay, or answer my riddle. As for wading round... please don't."
                ),
                Said(
                    "물 위에 누워 양 끝을 붙잡고, 모두가 밟고 지나가도 화내지 않는 것은 무엇이냐?",
                    "What lies over the water, holds on at both ends, and never minds being walked all over?"
                ),
            ],
            Choose(
                ("통행료를 낸다", "Pay the toll"),
                new Gold(35),
                Gives(
                    100,
                    Gear(Uncommon, Epic, EquipType.Boots),
                    "개업 이래 첫 손님입니다! 기념품을 받았습니다.",
                    "His first customer ever! You win the opening-day prize."
                )
            ),
            Choose(
                ("수수께끼를 푼다", "Try the riddle"),
                null,
                Gives(
                    60,
                    new Diamond(8),
                    "답은 '다리'였습니다. 트롤이 아는 것은 그것뿐입니다.",
                    "The answer is 'a bridge'. It is the only thing he knows."
                ),
                Gives(
                    40,
                    null,
                    "트롤도 답을 잊었습니다. 어색한 침묵 끝에 그냥 보내 줍니다.",
                    "He has forgotten the answer too. After an awkward silence he waves you on."
                )
            )
        );

        // Tasting is the one choice in this class with three outcomes, and 50, 25 and 25 still
        // make 100. Its trait die takes its second number from TraitBase.MaxTraitPoint, so this
        // free prize moves with that constant, while the dice of the shrine and the library stay
        // at a fixed 2. The odd dates on the bottle are deliberate and go with the TimeWarp
        // reward; the two languages twist them differently.
        content.AddEvent(
            "Cauldron",
            ("늪의 마녀", "The Bog Witch"),
            ("간 좀 봐 줘", "A Second Opinion"),
            [
                Told(
                    "솥에서 보라색 거품이 올라옵니다. 거품 하나가 당신을 쳐다봅니다.",
                    "Purple bubbles rise in the cauldron. One of them looks at you."
                ),
                Said(
                    "비약 아니면 저녁밥인데, 어느 쪽으로 시작했는지 잊어버렸어.",
                    "It's either a potion or my supper. I forget which I started."
                ),
            ],
            Choose(
                ("한 입 맛본다", "Taste it"),
                null,
                Gives(
                    50,
                    HeroPotions(3),
                    "비약입니다! 귀에서 나는 연기는 곧 멈춘다고 합니다.",
                    "Potion! The smoke from your ears should stop shortly."
                ),
                Gives(
                    25,
                    new TraitDice(0, TraitBase.MaxTraitPoint),
                    "어느 쪽도 아닙니다. 무언가 영원히 달라진 기분입니다.",
                    "Neither. You feel that something has changed for good."
                ),
                Gives(25, null, "수프입니다. 소금이 부족합니다.", "Soup. Needs salt.")
            ),
            Choose(
                ("라벨이 붙은 병을 산다", "Buy a labelled bottle"),
                new Gold(60),
                Gives(
                    100,
                    TimeWarp(8),
                    "유통기한이 어제부터 시작해서 그저께 끝납니다.",
                    "It was bottled tomorrow and is best before yesterday."
                )
            )
        );
    }

    /// <summary>
    /// Each event here has one outcome with a null reward, under a free choice: 55 for the chest,
    /// 70 for the mushrooms and 40 for the mirror. The 70 is the highest chance of leaving with
    /// nothing in the class. A further event needs only another AddEvent call, as no list or count
    /// in this class has to be kept in step.
    /// </summary>
    private static void AddFinds(ContentBuilder content)
    {
        // Feeding the chest buys two things for 45 gold: the lower grade rises from Uncommon to
        // Rare, and the 55% risk of nothing is replaced by an equipment box at 15. Gear gets no
        // equipment type in either choice, and the texts name no kind of item, so adding a type
        // calls for no change to them.
        content.AddEvent(
            "Chest",
            ("평범한 상자", "An Ordinary Chest"),
            ("미믹 아님", "Not a Mimic"),
            [
                Told(
                    "보물 상자에 '미믹 아님'이라는 쪽지가 붙어 있습니다. 쪽지가 침에 젖어 있습니다.",
                    "The chest bears a note: NOT A MIMIC. The note is damp with drool."
                ),
                Said("삐걱. 삐걱삐걱. 나무 소리.", "Creak. Creak creak. Wood noises."),
            ],
            Choose(
                ("그냥 연다", "Open it anyway"),
                null,
                Gives(
                    45,
                    Gear(Uncommon, Epic),
                    "정말 상자였습니다. 말을 할 뿐입니다.",
                    "It really is a chest. It just talks."
                ),
                Gives(
                    55,
                    null,
                    "놀랍게도 미믹이었습니다. 손가락은 다 있습니다. 두 번 세어 봤습니다.",
                    "To nobody's surprise, a mimic. You still have all your fingers. You counted twice."
                )
            ),
            Choose(
                ("동전을 먹인다", "Feed it coins"),
                new Gold(45),
                Gives(
                    85,
                    Gear(Rare, Epic),
                    "미믹이 트림을 하며 지난번 손님의 물건을 뱉습니다.",
                    "It burps up something that belonged to its last visitor."
                ),
                Gives(
                    15,
                    EquipBoxes(1),
                    "미믹이 알을 낳았습니다. 알도 상자 모양입니다.",
                    "It lays an egg. The egg is also a chest."
                )
            )
        );

        // Nothing here costs anything, so the choices differ only in reward and risk. Left and
        // right are certain, with two potions or 35 gold, while growing upward averages 6 diamonds
        // (30% of 20) and ends empty 70 times in 100. The tie of six against six is what makes the
        // stranger's vote decide, so keep the two numbers equal in both languages.
        content.AddEvent(
            "Mushroom",
            ("버섯 의회", "The Mushroom Council"),
            ("캐스팅 보트", "The Deciding Vote"),
            [
                Told(
                    "둥글게 모인 버섯들이 구십 년째 회의 중입니다.",
                    "A ring of mushrooms has been in committee for ninety years."
                ),
                Said(
                    "찬성 여섯, 반대 여섯. 외지인이여, 우리는 왼쪽으로 자라야 하는가?",
                    "Six for, six against. Stranger, should we grow to the left?"
                ),
            ],
            Choose(
                ("왼쪽에 투표한다", "Vote left"),
                null,
                Gives(
                    100,
                    HeroPotions(2),
                    "왼쪽파가 축배를 돌립니다. 재료는 묻지 않는 게 예의입니다.",
                    "The winners pass round a toast. It would be rude to ask who is in it."
                )
            ),
            Choose(
                ("오른쪽에 투표한다", "Vote right"),
                null,
                Gives(
                    100,
                    new Gold(35),
                    "오른쪽파가 봉투를 건넵니다. 뇌물은 투표 뒤에 주면 뇌물이 아니랍니다.",
                    "You are slipped an envelope. It isn't a bribe if it comes afterwards, they explain."
                )
            ),
            Choose(
                ("위로 자라자고 제안한다", "Suggest growing upward"),
                null,
                Gives(
                    30,
                    new Diamond(20),
                    "혁명입니다. 당신은 버섯 역사에 길이 남고 상금도 받습니다.",
                    "Revolutionary. You go down in fungal history, with a cash prize."
                ),
                Gives(
                    70,
                    null,
                    "안건이 소위원회로 넘어갑니다. 육십 년 뒤에 다시 오라고 합니다.",
                    "The motion is referred to a subcommittee. Come back in sixty years."
                )
            )
        );

        // The makeover is sold as one thing to draw the eye because the rest is hopeless, which
        // fits EquipType.Accessory and would not fit armor or boots. Praise is free and averages
        // 3.6 diamonds (60% of 6). Its other outcome gives null but still carries a text in both
        // languages, since that line is all the player gets from it.
        content.AddEvent(
            "Mirror",
            ("솔직한 거울", "The Candid Mirror"),
            ("거울아, 거울아", "Mirror, Mirror"),
            [
                Told(
                    "벽에 걸린 거울이 일행을 위아래로 훑어봅니다.",
                    "The mirror on the wall looks the party up and down."
                ),
                Said(
                    "그 차림으로 마왕을 만나러 간다고? 진심이야?",
                    "You're meeting the demon king dressed like that? Really?"
                ),
            ],
            Choose(
                ("코디를 맡긴다", "Accept a makeover"),
                new Gold(55),
                Gives(
                    100,
                    Gear(Rare, Epic, EquipType.Accessory),
                    "나머지는 가망이 없으니 시선이라도 돌리라고 합니다.",
                    "The rest is hopeless, it says, but this should draw the eye."
                )
            ),
            Choose(
                ("거울을 칭찬한다", "Compliment the mirror"),
                null,
                Gives(
                    60,
                    new Diamond(6),
                    "다들 자기 얼굴만 보고 가는데. 거울이 테두리의 보석을 하나 빼 줍니다.",
                    "Everyone else only looks at themselves. It gives you a gem from its frame."
                ),
                Gives(40, null, "알아, 하고 거울이 대답합니다.", "I know, says the mirror.")
            )
        );
    }
}
