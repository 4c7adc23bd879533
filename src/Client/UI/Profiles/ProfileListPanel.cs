/*
 * Shows the selectable portraits and keeps the chosen code in checkProfileIcon until the panel
 * closes. OnCreateView makes one cell per code; a press on a cell comes back through Select, which
 * redraws the cells. Confirm, backdrop and Escape lead to Save, which sends the code and releases
 * the panel in the callback.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.UI.Profiles;

/// <summary>The chooser of the player's portrait. However it is closed, it saves the selection.</summary>
public sealed partial class ProfileListPanel : ComponentView, IEscapable
{
    readonly List<ProfileSimpleView> profileSimpleViews = [];
    SceneObject profileContent = null!;
    Button okButton = null!;
    Button closeButton = null!;
    /// <summary>
    /// Starts as the code given to Create, so closing without a choice sends that code back.
    /// </summary>
    string checkProfileIcon = "";
    ListPayloader<string> ownedIcons = null!;

    public static ProfileListPanel Create(string profileIcon) =>
        CreateView<ProfileListPanel>(
            TemplatePath.UI,
            UICanvas.Instance.OverlayPanel,
            view => view.checkProfileIcon = profileIcon
        );

    public void Escape() => Save();

    protected override void OnCreateView()
    {
        ownedIcons = Client.Game.ProfileIconCodes;
        profileSimpleViews.AddRange(
            GetIconCodes(DataBase.Instance).Select(code => ProfileSimpleView.Create(profileContent, code, Select))
        );
        okButton.Clicked.SetListener(Save);
        closeButton.Clicked.SetListener(Save);
    }

    /// <summary>
    /// A change in the owned icons redraws the cells, since their locks depend on that list.
    /// </summary>
    protected override void OnActiveView(bool active) => ownedIcons.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView() => profileSimpleViews.ForEach(cell => cell.SetProfileView(checkProfileIcon));

    /// <summary>Heroes with their skins by code, and then the bosses as the player meets them.</summary>
    static IEnumerable<string> GetIconCodes(DataBase data)
    {
        var skins = data
            .SkinBases.Values.Where(skin => !string.IsNullOrEmpty(skin.HeroCode))
            .Select(skin => skin.GetFullCode());
        // Union drops duplicate codes, and the sort covers heroes and skins only. Bosses keep
        // their own order, stages before world bosses, and Union shows a boss of several stages
        // once.
        var heroes = skins.Union(DataBase.GetEntityBases<HeroBase>().Select(hero => hero.Code)).Order();
        var bosses = data
            .StageBases.Values.Select(stage => stage.BossCode)
            .Union(data.WorldBossBases.Values.Select(boss => boss.Code));
        return heroes.Concat(bosses.Where(code => !string.IsNullOrEmpty(code)));
    }

    /// <summary>
    /// Redraws the whole list, because the cell chosen before must lose its check as the new one
    /// gains it.
    /// </summary>
    void Select(string profileIcon)
    {
        checkProfileIcon = profileIcon;
        OnUpdateView();
    }

    void Save() => UICanvas.Run(Client.GameHub.SetProfileIcon(checkProfileIcon), () => Assets.ReleaseInstance(this));
}
