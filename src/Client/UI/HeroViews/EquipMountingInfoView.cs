/*
 * Compares a hero's points before and after wearing a piece of equipment. UpdateUI builds two
 * spawners for the same hero, one as it is and one with the piece swapped in, runs both through
 * GetPoints and gives the differences to the two Side records. The swap exists only in the second
 * spawner.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Helper;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

/// <summary>How a hero's offensive and defensive points would change with a piece of equipment.</summary>
public sealed partial class EquipMountingInfoView : Component
{
    Side offensive = null!;
    Side defensive = null!;

    /// <summary>The points that a hero has in the current room.</summary>
    public static (Fixed Offensive, Fixed Defensive) GetPoints(HeroSpawner spawner)
    {
        // The combat is made with the dungeon's current preparer, so points are comparable only
        // when taken in the same room.
        var combat = spawner.CreateCombat(Client.Game.Dungeon.GetCurrentActivatedCombatPreparer());
        combat.CalculatePoints(spawner.HeroBase, spawner.Hero.Level, out var offensive, out var defensive);
        return (offensive, defensive);
    }

    public void UpdateUI(HeroInfo heroInfo, Equip equip)
    {
        var present = SpawnerFactory.CreateHeroSpawner(heroInfo, Client.Game);
        // Worn pieces of the new one's type make way for it: with types A and B worn, another B
        // gives A and the new B.
        var equips = present.Equips.Where(worn => worn.EquipBase.Type != equip.EquipBase.Type).Append(equip);
        var (before, after) = (GetPoints(present), GetPoints(new HeroSpawner(heroInfo, equips, present.Core)));
        offensive.Show(after.Offensive - before.Offensive);
        defensive.Show(after.Defensive - before.Defensive);
    }

    sealed record Side(SceneObject Group, Image Arrow, Label Text)
    {
        public void Show(Fixed change)
        {
            // Zero counts as a gain, but the group is hidden then, so neither colour nor arrow
            // shows.
            var isGain = change >= Fixed.Zero;
            Group.SetActive(change != Fixed.Zero);
            Text.Text = change.ToShortString(hasSign: true);
            Text.Color = Arrow.Color = isGain ? ColorHelper.SoftGreen : ColorHelper.SoftRed;
            Arrow.Sprite = Glyphs.Get(isGain ? Glyph.ArrowUpBold : Glyph.ArrowDownBold);
        }
    }
}
