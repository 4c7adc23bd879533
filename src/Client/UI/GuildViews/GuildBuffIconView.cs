using Vantrel.Connection;
using Vantrel.Engine;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Presentation;

namespace Vantrel.UI.GuildViews;

/// <summary>
/// One crystal of the hall. It glows and pulses while its buff runs, showing the time left, and stands dark
/// otherwise; it turns dark by itself when the buff ends.
/// </summary>
public sealed class GuildBuffIconView : Component
{
    public const string OnSkin = "On";
    public const string OffSkin = "Off";

    string code = "";
    Routine? expiry;

    public GuildBuffIconView() { }

    public GuildBuffIconView(string code) => this.code = code;

    public string Code => code;

    /// <summary>"On" while the buff runs, else "Off".</summary>
    public string Skin { get; private set; } = OffSkin;

    public Action? OnGuildUpdated { get; private set; }

    public Label? DescriptionText { get; set; }

    public SceneObject? DescriptionView { get; set; }

    public Label? TimerText { get; set; }

    public SceneObject? TimerView { get; set; }

    public SceneObject? TimerGroup { get; set; }

    /// <summary>The crystal's figure, with the skins "On" and "Off".</summary>
    public Figure? Figure { get; set; }

    public void ReInitialize(BuffBase buffBase)
    {
        if (buffBase.Code != code)
            return;
        DescriptionText?.Text = buffBase.LocalizeText();
        OnGuildUpdated = GuildUpdate;
        GuildUpdate();
    }

    public void GuildUpdate()
    {
        if (!DataBase.Instance.BuffBases.TryGetValue(code, out var record))
            return;

        var running = Client.Guild.Data?.Buff.Values.FirstOrDefault(buff => buff.IsValid(record));
        expiry?.Stop();
        expiry = null;
        Skin = running is null ? OffSkin : OnSkin;
        if (Figure is { } figure && figure.TrySetSkin(Skin))
        {
            // From the set-up pose: a lit crystal floats from rest, a dark one stands at rest.
            figure.Player.Clear();
            if (running is not null)
                figure.Player.Play(GuildCrystalFigure.Motion, loop: true);
            figure.Player.Advance(0);
        }

        TimerGroup?.Opacity = running is null ? 0 : 1;
        if (running is null)
            return;

        TimerText?.Text = running.RemainTimeText();
        var untilEnd = (float)(running.EndTime - DateTimeHelper.ServerNow).TotalSeconds + 1;
        expiry = this.RunAfter(Math.Max(1, untilEnd), GuildUpdate);
    }

    /// <summary>Shows or hides the description and the timer together.</summary>
    public void ClickAction(bool isActive)
    {
        DescriptionView?.SetActive(isActive);
        TimerView?.SetActive(isActive);
    }

    protected override void OnEnabled() => GuildEvents.Listen(true, GuildUpdate);

    protected override void OnDisabled() => GuildEvents.Listen(false, GuildUpdate);
}
