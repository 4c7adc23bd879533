using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Vantrel.Content.Battles;
using Vantrel.Content.DefenseMode;
using Vantrel.Content.Economy;
using Vantrel.Content.Equipment;
using Vantrel.Content.Events;
using Vantrel.Content.Progression;
using Vantrel.Model;

namespace Vantrel.Content;

/// <summary>The game's static data, put together from the topics of this project.</summary>
public static partial class GameData
{
    private static readonly Version Release = new(1, 72, 0);

    private static readonly Action<ContentBuilder>[] Topics =
    [
        BattleData.Add,
        DifficultyData.Add,
        GateData.Add,
        GradeSkillData.Add,
        AttributeData.Add,
        EquipLineData.Add,
        EquipSetData.Add,
        CoreData.Add,
        PotionData.Add,
        MerchantData.Add,
        EventData.Add,
        QuestData.Add,
        PassData.Add,
        GuideMissionData.Add,
        RankData.Add,
        MarketData.Add,
        GuildLifeData.Add,
        AuraData.Add,
        DefenseHeroes.Add,
        DefenseStages.Add,
        DefenseEconomy.Add,
        FestivalCalendar.Add,
    ];

    private static readonly Lazy<(DataBase Data, Task<Version> Version)> Installed = new(() =>
    {
        var data = Compose().Data;
        DataBase.Initialize(data);

        // Installing links the records but leaves the document's text as composing made it, so the hash taken from
        // the installed registry is the one a registry fresh from composing gives.
        return (data, Task.Run(() => data.Version = VersionOf(data)));
    });

    /// <summary>A fresh registry, not yet installed. The last part of its version is a hash of the content.</summary>
    public static DataBase Build()
    {
        var data = Compose().Data;
        data.Version = VersionOf(data);
        return data;
    }

    /// <summary>
    /// A fresh registry with the festivals of a moment, linked but installed nowhere, and returned before its version
    /// is known: the task completes once the registry holds it, and nothing may read the version before.
    /// </summary>
    public static (DataBase Data, Task<Version> Version) BuildAhead(DateTime calendarTime, bool opensEveryFestival)
    {
        var data = Compose(calendarTime, opensEveryFestival).Data;
        DataBase.Use(data).Dispose();
        return (data, Task.Run(() => data.Version = VersionOf(data)));
    }

    /// <summary>Builds and installs the registry, once for the process, and returns it with its version.</summary>
    public static DataBase Install()
    {
        var (data, version) = Installed.Value;
        version.GetAwaiter().GetResult();
        return data;
    }

    /// <summary>
    /// Builds and installs the registry, once for the process, and returns it before its version is known: hashing
    /// the content takes as long again as composing it. The task completes once the registry holds its version, and
    /// nothing may read the version before.
    /// </summary>
    public static (DataBase Data, Task<Version> Version) InstallAhead() => Installed.Value;

    /// <summary>All records and texts, without a version.</summary>
    public static ContentBuilder Compose() => Compose(Clock.UtcNow, opensEveryFestival: false);

    private static ContentBuilder Compose(DateTime calendarTime, bool opensEveryFestival)
    {
        var content = new ContentBuilder { CalendarTime = calendarTime, OpensEveryFestival = opensEveryFestival };
        foreach (var add in Topics)
            add(content);
        content.WriteLanguages();
        return content;
    }

    private static Version VersionOf(DataBase data) => new(Release.Major, Release.Minor, Release.Build, Hash(data));

    private static int Hash(DataBase data)
    {
        var json = ItemId().Replace(DataBase.SerializeToJson(data), "${rest}").ReplaceLineEndings("\n");
        return BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(json))) & int.MaxValue;
    }

    /// <summary>The id of an inventory item among the rewards, which is new in every build.</summary>
    [GeneratedRegex(
        """
"Id": "([\w-]{22})"(?<rest>[^{}]*?)"Key": "\1"
"""
    )]
    private static partial Regex ItemId();
}
