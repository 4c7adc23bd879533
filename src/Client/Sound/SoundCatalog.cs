/*
 * Describes each sound effect as a recipe that lays tones, knocks and noise on a Tape. Five
 * methods list the effects by theme, and the static initializer joins their lists into one
 * dictionary that ignores case. Clip and Loop wrap a recipe in a function that makes a new tape,
 * runs the recipe and masters the result, so no sound is rendered while the catalog is set up. A
 * level within a recipe sets the balance between its layers, while the loudness given to Clip sets
 * the target for the finished sound.
 */
using System.Diagnostics.CodeAnalysis;
using Vantrel.Engine.Sound;
using static Vantrel.Sound.Instrument;

namespace Vantrel.Sound;

/// <summary>Every sound effect, as a recipe that is rendered when the sound is first played.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// The room on the tape, not the length of the sound: samples laid past it are dropped, and
    /// unused silence at the end is trimmed when mastering. ButtonSE ends after about 0.11 seconds,
    /// its 0.05 of note and Wood's 0.06 of release.
    /// </summary>
    const float LongestSeconds = 3;
    /// <summary>
    /// The target that Clip uses when none is given. Like the other two, it is the RMS of the
    /// loudest tenth of a second, and a sound with sharp peaks can end up below it, because the
    /// gain also keeps peaks within Tape's limit.
    /// </summary>
    const float Full = 0.3f;

    /// <summary>For the small sounds of the interface, such as taps and pickups.</summary>
    const float Light = 0.22f;

    /// <summary>For battle sounds that are heard many times a second.</summary>
    const float Soft = 0.14f;

    /// <summary>
    /// A new group of sounds has to be joined here to be found. Names must be unique across all
    /// groups, whatever their case, or ToDictionary throws and the class can't be used.
    /// </summary>
    static readonly Dictionary<string, SoundClip> Clips = Controls()
        .Concat(Rewards())
        .Concat(Crafting())
        .Concat(Field())
        .Concat(Combat())
        .ToDictionary(clip => clip.Name, StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<SoundClip> All => Clips.Values;

    /// <summary>
    /// Finding a clip doesn't render it. An unknown name gives false and a null clip.
    /// </summary>
    public static bool TryGet(string name, [MaybeNullWhen(false)] out SoundClip clip) =>
        Clips.TryGetValue(name, out clip);

    /// <summary>
    /// The two loops must fill their tape of one second evenly to keep their beat across the seam:
    /// HoldSE has 4 notes 0.25 apart, ChargeSE 8 notes 0.125 apart.
    /// </summary>
    static SoundClip[] Controls() =>
        [
            Clip("ButtonSE", t => t.Tone(Wood, 620, 0.05f, glideTo: 880), Light),
            Clip("TabSE", t => t.Notes(Wood, "E5 A5", 0.035f, 0.03f), Light),
            Clip("CloseSE", t => t.Tone(Wood, 700, 0.07f, glideTo: 380), Light),
            Clip("PickUpSE", t => t.Tone(Pure, 380, 0.06f, glideTo: 760), Light),
            Clip("DropDownSE", t => t.Thump(340, 0.06f).Noise(900, 400, 0.05f, level: 0.4f), Light),
            Clip("HeroPickUpSE", t => t.Tone(Pluck, 300, 0.1f, glideTo: 720), Light),
            Clip("HeroDropSE", t => t.Thump(220).Noise(600, 200, 0.12f, level: 0.6f)),
            Clip("StatUpSE", t => t.Notes(Pluck, "G5 D6", 0.04f, 0.04f), Light),
            Loop("HoldSE", t => t.Notes(Pad, "C4 G4 C4 G4", 0.25f, 0.3f)),
            Loop("ChargeSE", t => t.Notes(Flute, "C5 E5 G5 B5 D6 B5 G5 E5", 0.125f, 0.12f)),
        ];

    /// <summary>
    /// Later layers are timed to follow earlier ones. In GetNewHeroSE the single notes start at 0,
    /// 0.11 and 0.22, and the chord, with a gap of 0, takes the next step at 0.33. An Echo stands
    /// last in its recipe, since it repeats only what was laid before it.
    /// </summary>
    static SoundClip[] Rewards() =>
        [
            Clip("GetGoldSE", t => t.Notes(Bell, "B5 E6", 0.06f, 0.05f), Light),
            Clip("GetStuffSE", t => t.Notes(Pluck, "C5 G5", 0.06f, 0.08f)),
            Clip("GetMaterialSE", t => t.Notes(Wood, "A4 E5 A5", 0.05f, 0.06f)),
            Clip("GetGemSE", t => t.Notes(Bell, "E6 G#6 B6", 0.05f, 0.08f)),
            Clip("GetTimeStoneSE", t => t.Notes(Bell, "D6 A5 E6", 0.07f, 0.1f).Echo(0.13f, 0.35f)),
            Clip(
                "GetPaperSE",
                t => t.Noise(2500, 5000, 0.09f, swell: 0.4f).Noise(4500, 2500, 0.14f, 0.1f, swell: 0.3f),
                Light
            ),
            Clip("GetDiamondSE", t => t.Notes(Bell, "G6 C7 E7 G7", 0.04f, 0.08f), Light),
            Clip("GetEnhanceStoneSE", t => t.Notes(Metal, "A5 D6", 0.07f, 0.08f), Light),
            Clip("GetEquipmentSE", t => t.Notes(Metal, "E5 B5", 0.06f, 0.1f).Thump(240)),
            Clip("GetSkinSE", t => t.Notes(Pluck, "F5 A5 C6 E6 G6", 0.06f, 0.3f).Echo(0.15f, 0.3f)),
            Clip("GetPointSE", t => t.Notes(Pure, "C6 G6", 0.05f, 0.06f), Light),
            Clip(
                "GetNewHeroSE",
                t => t.Notes(Horn, "G4 C5 E5", 0.11f, 0.09f).Notes(Horn, "E5 G5 C6", 0, 0.45f, 0.33f, 0.6f)
            ),
            Clip("GetFestivalRewardSE", t => t.Notes(Bell, "C6 E6 G6 E6 C7", 0.08f)),
            Clip("FestivalDiceSE", Rattle),
            Clip("FestivalDiceDoubleSE", t => Rattle(t).Notes(Bell, "G6 C7", 0.1f, at: 0.35f)),
            Clip(
                "FestivalBoxDropSE",
                t => t.Thump(200).Thump(260, 0.07f, 0.17f, 0.5f).Notes(Bell, "A6", 0, level: 0.3f)
            ),
            Clip(
                "TreasureBoxShakeSE",
                t => t.Notes(Wood, "D3 F3 D3 G3", 0.07f, 0.05f).Noise(800, 1200, 0.3f, level: 0.3f)
            ),
            Clip(
                "TreasureBoxOpeningSE",
                t => t.Thump(180).Noise(600, 4000, 0.3f, level: 0.4f).Notes(Bell, "C5 G5 C6 E6 G6", 0.06f, 0.4f, 0.1f)
            ),
            Clip(
                "GoddessAppearSE",
                t => t.Notes(Pad, "D4 A4 E5 F#5", 0.1f, 1).Notes(Bell, "A5 D6 E6 A6", 0.16f, 0.5f, 0.3f, 0.6f)
            ),
        ];

    /// <summary>
    /// Swell and start times work together here. The noise of EquipmentIdentifySE lasts 0.2 seconds
    /// and peaks at 0.8 of that, 0.16, just when its bells come in. EquipmentEnhanceFailSE steps by
    /// 0.16, so its sliding last tone starts at 0.32.
    /// </summary>
    static SoundClip[] Crafting() =>
        [
            Clip(
                "EquipEnchantmentSE",
                t => t.Notes(Bell, "D5 F#5 A#5 D6 F#6", 0.06f).Noise(1500, 6000, 0.5f, level: 0.3f, swell: 0.6f)
            ),
            Clip(
                "EquipmentDisassembleSE",
                t => t.Noise(2500, 500, 0.25f).Notes(Metal, "B5 F5 C#5", 0.06f, 0.05f, level: 0.5f)
            ),
            Clip("EquipmentEnhanceSE", t => t.Notes(Metal, "A5 A5", 0.22f).Thump(200)),
            Clip(
                "EquipmentEnhanceFailSE",
                t => t.Notes(Reed, "E4 Eb4", 0.16f, 0.12f).Tone(Reed, 294, 0.3f, 0.32f, glideTo: 250)
            ),
            Clip(
                "EquipmentEnhanceSuccessSE",
                t => t.Notes(Metal, "C5", 0).Notes(Bell, "G5 C6 E6 G6", 0.07f, 0.35f, 0.08f)
            ),
            Clip("EquipmentEquipSE", t => t.Noise(3000, 1500, 0.06f).Notes(Metal, "D5 A5", 0.05f, 0.06f)),
            Clip(
                "PotionEquipSE",
                t =>
                    t.Tone(Pure, 280, 0.06f, glideTo: 620)
                        .Tone(Pure, 340, 0.06f, 0.11f, glideTo: 780)
                        .Tone(Pure, 420, 0.06f, 0.22f, glideTo: 980)
            ),
            Clip("TraitEquipSE", t => t.Notes(Flute, "A4 E5 B5", 0.06f, 0.15f)),
            Clip(
                "EquipmentIdentifySE",
                t => t.Noise(1200, 5000, 0.2f, level: 0.4f, swell: 0.8f).Notes(Bell, "A5 E6", 0.05f, at: 0.16f)
            ),
            Clip("HeroEnhanceSE", t => t.Notes(Horn, "D4 A4 D5", 0.07f, 0.25f).Notes(Bell, "A6", 0, at: 0.2f)),
            Clip("HeroLevelUpSE", t => t.Notes(Pluck, "C5 E5 G5 C6 E6", 0.065f, 0.3f)),
        ];

    /// <summary>
    /// The drop sounds share one knock and grow with the chime: one note for UncommonDropSE, then
    /// two, four and six. LegendaryDropSE adds its pad before the echo, so that the pad is repeated
    /// too.
    /// </summary>
    static SoundClip[] Field() =>
        [
            Clip("NormalDropSE", t => t.Thump(300, 0.07f), Light),
            Clip("UncommonDropSE", t => Drop(t, "E5"), Light),
            Clip("RareDropSE", t => Drop(t, "E5 B5")),
            Clip("EpicDropSE", t => Drop(t, "E5 B5 E6 G#6")),
            Clip("LegendaryDropSE", t => Drop(t, "E5 G#5 B5 E6 G#6 B6").Notes(Pad, "E4 B4", 0, 0.8f).Echo(0.18f, 0.3f)),
            Clip("GoldDropSE", t => t.Notes(Metal, "E7 B6 D7", 0.05f, 0.02f), Light),
            Clip(
                "MonsterSummonSE",
                t => t.Noise(300, 1400, 0.25f, swell: 0.5f).Tone(Pure, 130, 0.2f, glideTo: 300),
                Light
            ),
            Clip("BossSummonSE", t => t.Thump(110, 0.6f).Notes(Horn, "D2 A2 Eb3", 0.14f, 0.8f).Noise(400, 100, 1.2f)),
            Clip(
                "HeroExtinctionSE",
                t => t.Notes(Flute, "A4 F4 D4 A3", 0.16f, 0.25f).Noise(2000, 300, 0.8f, level: 0.3f)
            ),
            Clip(
                "HeroEscapeSE",
                t => t.Noise(500, 4000, 0.35f, swell: 0.6f).Tone(Flute, 440, 0.3f, level: 0.6f, glideTo: 1300)
            ),
            Clip(
                "BattleStartSE",
                t =>
                    t.Thump(130, 0.25f).Notes(Horn, "D4 A4", 0.13f, 0.25f).Notes(Metal, "D6", 0, at: 0.13f, level: 0.5f)
            ),
        ];

    /// <summary>
    /// Soft / 2 halves the target again, to 0.07, for SwingSE, ArrowSE, BoltSE and StunSE.
    /// ExplosionSE passes no loudness and so gets Full; its swell of 0.01 puts the peak of the
    /// noise 6 milliseconds after the start.
    /// </summary>
    static SoundClip[] Combat() =>
        [
            Clip("SwingSE", t => t.Noise(700, 2600, 0.14f, swell: 0.5f), Soft / 2),
            Clip("HitSE", t => t.Thump(240, 0.05f).Noise(1800, 600, 0.07f), Soft),
            Clip(
                "CriticalSE",
                t => t.Thump(190).Noise(3000, 700, 0.12f).Notes(Metal, "B5", 0, 0.05f, level: 0.4f),
                Soft
            ),
            Clip(
                "ArrowSE",
                t => t.Tone(Wood, 330, 0.04f, glideTo: 240).Noise(4000, 2000, 0.12f, level: 0.5f),
                Soft / 2
            ),
            Clip("BoltSE", t => t.Tone(Pure, 1100, 0.14f, glideTo: 360), Soft / 2),
            Clip("FireSE", t => t.Noise(350, 1300, 0.4f, swell: 0.2f), Soft),
            Clip("IceSE", t => t.Notes(Metal, "B6 F#7 D7", 0.035f, 0.05f).Noise(6000, 4000, 0.2f, level: 0.5f), Soft),
            Clip("HolySE", t => t.Notes(Bell, "A5 C#6 E6", 0.02f), Soft),
            Clip("DarkSE", t => t.Tone(Reed, 190, 0.3f, glideTo: 85).Noise(700, 200, 0.35f, level: 0.6f), Soft),
            Clip("HealSE", t => t.Notes(Flute, "E5 G#5 B5 E6", 0.055f, 0.1f), Soft),
            Clip("ShieldSE", t => t.Tone(Metal, 392, 0.25f).Tone(Flute, 392, 0.2f, level: 0.6f, glideTo: 590), Soft),
            Clip("StunSE", t => t.Notes(Pure, "B6 G6 B6 G6", 0.07f, 0.04f), Soft / 2),
            Clip("ExplosionSE", t => t.Thump(120, 0.35f).Noise(1100, 90, 0.6f, level: 1.4f, swell: 0.01f)),
            Clip("BuffSE", t => t.Tone(Horn, 262, 0.25f, glideTo: 523), Soft),
            Clip(
                "CastSE",
                t => t.Noise(900, 4500, 0.3f, level: 0.5f, swell: 0.8f).Tone(Flute, 400, 0.22f, glideTo: 900),
                Soft
            ),
            Clip("DeathSE", t => t.Tone(Pluck, 360, 0.2f, glideTo: 110).Noise(900, 250, 0.25f, level: 0.5f), Soft),
        ];

    /// <summary>
    /// The last of the five notes starts at 0.24 and has died away by 0.32, so FestivalDiceDoubleSE
    /// can place its chime at 0.35 without an overlap.
    /// </summary>
    static Tape Rattle(Tape tape) => tape.Notes(Wood, "A5 E5 B5 F5 G5", 0.06f, 0.02f);

    /// <summary>
    /// The chime enters at 0.04, while the knock still sounds, and its notes follow 0.07 apart:
    /// four notes start at 0.04, 0.11, 0.18 and 0.25.
    /// </summary>
    static Tape Drop(Tape tape, string chime) => tape.Thump(300, 0.07f).Notes(Bell, chime, 0.07f, 0.25f, 0.04f);

    /// <summary>
    /// The tape is made inside the function, so each rendering starts from silence and from the
    /// same noise seed. A recipe must lay some sound, because mastering takes a maximum over the
    /// samples and throws if there are none.
    /// </summary>
    static SoundClip Clip(string name, Func<Tape, Tape> recipe, float loudness = Full) =>
        new(name, () => recipe(new Tape(LongestSeconds)).Master(loudness));

    /// <summary>
    /// What runs past the one second comes in again at the start. The last note of HoldSE starts at
    /// 0.75 and lasts 0.65 with its release, so its final 0.4 seconds sound under the first notes.
    /// </summary>
    static SoundClip Loop(string name, Func<Tape, Tape> recipe) =>
        new(name, () => recipe(new Tape(1, loops: true)).Master(Soft));
}
