using Vantrel.Engine.Interaction;
using Vantrel.Model.Data;
using static Vantrel.UI.Tutorials.TutorialPositionType;

namespace Vantrel.UI.Tutorials;

/// <summary>
/// The game's tutorials, each as an object for the layout of the screen that shows it. Every one is a single step, so
/// that none is ever left half done in the way of the others.
/// </summary>
public static class Lessons
{
    /// <summary>
    /// Opens by itself with the first deployment, once no sheet or tab covers the field that it explains.
    /// </summary>
    public static SceneObject FirstBattle()
    {
        TutorialController? controller = null;
        controller = new TutorialController(
            new TutorialModel(
                TutorialCode.FirstBattle,
                TutorialHeroCode.Lunella,
                Say(
                    "몬스터예요! 영웅을 끌어서 자리를 정해 주세요. 튼튼한 영웅은 앞에, 궁수와 마법사는 뒤에요.",
                    Bottom
                ),
                Say("전투가 시작되면 저희가 알아서 싸울게요. 준비되면 신호만 주세요!", Bottom)
            ),
            isAuto: true,
            // It stands in the middle of the field, where nothing else takes taps.
            condition: () => Input.HitTop(controller!.Object.ScreenBox.Center) is null
        );
        return controller.ToObject();
    }

    /// <summary>Its screen names the icon to tap through <see cref="TutorialController.RefreshActionButton"/>.</summary>
    public static SceneObject EquipDetail() =>
        Lesson(
            TutorialCode.EquipDetail,
            TutorialHeroCode.Tanya,
            Say("우와, 장비를 주웠네! 좋은 장비가 있어야 더 깊이 내려갈 수 있어."),
            Point("눌러 봐! 어떤 능력이 붙었는지 같이 보자.")
        );

    /// <summary>A hidden hint that blocks nothing. Its screen moves it onto the icon to drag.</summary>
    public static SceneObject DragEquip() =>
        DragHint.Build(TutorialHeroCode.Tanya, "장비를 영웅에게 끌어다 놓으면 장착돼!");

    public static SceneObject HeroStat(Func<Component> heroButton) =>
        Lesson(
            TutorialCode.HeroStat,
            TutorialHeroCode.Misterious,
            Say("레벨이 올라 능력치 포인트를 얻었군. 능력치가 높아야 더 좋은 장비를 들 수 있다네."),
            Point("영웅을 눌러 포인트를 나누어 주게.", heroButton)
        );

    public static SceneObject FirstEvent(Func<Component> recordButton) =>
        Lesson(
            TutorialCode.FirstEvent,
            TutorialHeroCode.Khaladria,
            Say("숨겨진 장소로구나. 이런 곳에서는 네 선택이 운명을 바꾼단다.", Top),
            Point("서두를 것 없다. 일지에 기록해 두면 언제든 돌아와 고를 수 있지.", recordButton, Top)
        );

    public static SceneObject Rebirth(Func<Component> rebirthButton) =>
        Lesson(
            TutorialCode.Rebirth,
            TutorialHeroCode.Vantrel,
            Say("멀리도 왔군요. 길이 너무 험해지면 제가 시간을 되돌려 드릴게요."),
            Say("환생하면 1층부터 다시 시작하지만, 타임스톤을 얻어 영웅을 영원히 강화할 수 있어요."),
            Point("얼마나 받을 수 있는지 살펴보세요. 결정은 나중에 해도 돼요.", rebirthButton)
        );

    public static SceneObject HeroCard() =>
        Lesson(
            TutorialCode.HeroCard,
            TutorialHeroCode.Lunella,
            Say("어서 오세요! 던전에서는 이 덱에 있는 영웅들을 만나게 돼요."),
            Say("처음이니 제가 미리 골라 뒀어요. 바로 던전에 입장해요!")
        );

    public static SceneObject HeroDeck() =>
        Lesson(
            TutorialCode.HeroDeck,
            TutorialHeroCode.Vantrel,
            Say("돌아왔군요. 떠나기 전에 영웅을 골라 타임스톤으로 강화하세요. 그 힘은 환생해도 남아요.")
        );

    public static SceneObject FloorPath() =>
        Lesson(
            TutorialCode.FloorPath,
            TutorialHeroCode.Lunella,
            Say("이 층의 지도예요. 어떤 방이 기다리는지 미리 보고 길을 정하세요.", Bottom)
        );

    public static SceneObject Journal() =>
        Lesson(
            TutorialCode.Journal,
            TutorialHeroCode.Khaladria,
            Say("던전에서 기록한 장소는 모두 이 일지에 남는단다.")
        );

    /// <summary>Takes the place of <see cref="Journal"/> when a recorded room is waiting.</summary>
    public static SceneObject JournalRoom() =>
        Lesson(
            TutorialCode.Journal,
            TutorialHeroCode.Khaladria,
            Say("던전에서 기록한 장소는 모두 이 일지에 남는단다."),
            Say("아직 끝내지 않은 곳이 있구나. 원할 때 다시 찾아가 보렴.")
        );

    public static SceneObject Torment() =>
        new TutorialController(
            new TutorialModel(
                TutorialCode.Torment,
                TutorialHeroCode.Stella,
                Say("지옥의 문이 열렸네요. 그곳의 강한 몬스터는 영혼의 결정을 남긴답니다."),
                Say("결정을 가져오면 고행의 두루마리와 바꿔 드릴게요. 더 큰 시련에는 더 큰 보상이 따르죠.")
            )
            {
                ConditionCode = TutorialCode.TormentAnimation,
            }
        ).ToObject();

    static SceneObject Lesson(
        TutorialCode code,
        TutorialHeroCode speaker,
        params IReadOnlyList<TutorialScript> pages
    ) => new TutorialController(new TutorialModel(code, speaker, pages)).ToObject();

    static TutorialScript Say(string sentence, TutorialPositionType position = Middle) =>
        new(TutorialType.Normal, sentence, position);

    static TutorialScript Point(
        string sentence,
        Func<Component>? control = null,
        TutorialPositionType position = Top
    ) => new(TutorialType.Action, sentence, position) { ActionButton = () => control?.Invoke().Object };
}
