/*
 * Shows one mounted buff of one side on the map and keeps its lock current.
 * UpdateLogisticsBuffView sets the record, the icon and the lock, while the loader's events, heard
 * from OnEnabled to OnDisabled, refresh the lock through UpdateLock. A press on an unlocked icon
 * opens the detail popup in its INFO mode, which has no mount or dismount button.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Presentation;
using Vantrel.UI.Common.Toast;

namespace Vantrel.UI.GuildWarViews;

/// <summary>A logistics buff of one guild on the guild map, locked once that guild's logistics has fallen.</summary>
public sealed class LogisticsBuffView(GuildWarState guildWarState, Image image, SceneObject lockMark, Button button)
    : Component
{
    LogisticsBuff? logisticsBuff;

    public LogisticsBuff? LogisticsBuff => logisticsBuff;

    public bool IsLocked => lockMark.IsActive;

    /// <summary>
    /// Defense marks the player's own guild here and any other value the opponent's, so
    /// guildWarState picks a side and not the current phase of the war.
    /// </summary>
    GuildWar? War =>
        guildWarState == GuildWarState.Defense ? Client.SocialLoader.MyGuildWar : Client.SocialLoader.OpponentGuildWar;

    public void UpdateLogisticsBuffView(LogisticsBuff? record)
    {
        logisticsBuff = record;
        image.Object.SetActive(record is not null);
        // One logistics building with a DefenseCount below 1 is enough; with no war loaded the
        // comparison gives false and the icon is unlocked.
        lockMark.SetActive(
            War?.Buildings.Any(building => building is { Type: GuildWarBuildingType.Logistics, DefenseCount: < 1 })
                == true
        );
        button.Interactable = guildWarState == GuildWarState.Defense;
        // The table is searched by value to find the key; with no match Key is null and the sprite
        // is cleared.
        var key = record is null
            ? null
            : DataBase.Instance.LogisticsBuffs.FirstOrDefault(entry => entry.Value == record).Key;
        image.Sprite = key is null ? null : GuildWarHelper.GetLogisticsSprite(key);
    }

    protected override void OnWake() => button.Clicked.SetListener(Press);

    protected override void OnEnabled()
    {
        var social = Client.SocialLoader;
        if (social is null)
            return;
        // OnDisabled must remove each handler added here, or the loader would go on calling a
        // disabled icon.
        social.OnMyBuildingUpdated += OnBuildingUpdated;
        social.OnOpponentBuildingUpdated += OnBuildingUpdated;
        social.OnGuildWarUpdated += UpdateLock;
    }

    protected override void OnDisabled()
    {
        var social = Client.SocialLoader;
        if (social is null)
            return;
        social.OnMyBuildingUpdated -= OnBuildingUpdated;
        social.OnOpponentBuildingUpdated -= OnBuildingUpdated;
        social.OnGuildWarUpdated -= UpdateLock;
    }

    void OnBuildingUpdated(GuildWarBuilding building) => UpdateLock();

    void UpdateLock()
    {
        // With no logistics building this is null, the pattern below fails and the lock is off.
        var logistics = War?.Buildings.FirstOrDefault(building => building.Type == GuildWarBuildingType.Logistics);
        lockMark.SetActive(
            Client.SocialLoader.MyGuildWar?.State == GuildWarState.Offense && logistics is { DefenseCount: < 1 }
        );
    }

    void Press()
    {
        if (lockMark.IsActive)
        {
            if (guildWarState == GuildWarState.Defense)
                ToastMessageView.Create(Local.Format("병참이 파괴되었습니다."), UICanvas.Instance.OverlayPanel, 1);
            return;
        }
        if (logisticsBuff is null)
            return;
        var key = DataBase.Instance.LogisticsBuffs.FirstOrDefault(entry => entry.Value == logisticsBuff).Key;
        LogisticsBuffItemDetailView.Create(
            UICanvas.Instance.FullCoverPanel,
            Object,
            LogisticsBuffItemDetailView.Type.INFO,
            key ?? "",
            logisticsBuff,
            null
        );
    }
}
