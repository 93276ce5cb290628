using Sandbox;

namespace Smoke;

public static partial class RoadRecord
{
    /// <summary>The entrances that gate the servants' bonds, treasures, star and break, and the pieces' evolution.</summary>
    private const uint BondsEntrance = 10035, TreasuresEntrance = 10036, StarBreakEntrance = 10037, EvolutionEntrance = 10060;

    public sealed partial class Look
    {
        /// <summary>
        /// The servants' dot, worked out from what the server holds of the role (its servants, palace, loose treasures and bag) by its
        /// tables: a palace ready for its next level; a servant of the line-up that can level, star, break through, raise a piece or
        /// a gem, or evolve a piece with what the role holds; a bond of the line-up whose partner the role owns; an empty treasure
        /// slot of the line-up that a loose treasure fits. Unknown where the server holds no servant tables.
        /// </summary>
        private bool? ServantDue()
        {
            var servants = _features.Get<SandboxServants>();
            var tables = servants.Tables;
            if (tables.Roles.Count == 0 || tables.Costs.ExpLevels.Count == 0) return null;
            var state = servants.ServantsOf(_role.Id);
            bool palace = Open(PalaceEntrance) && servants.PalaceReady(_role.Id);
            var lineUp = state.Servants.Where(s => s.Position != SandboxServant.NotPlaced).ToList();
            var lead = state.Servants.FirstOrDefault(s => tables.Roles.TryGetValue(s.Id, out var r)
                && r.Type == SandboxServantTables.Protagonist);
            bool upgrade = palace || lineUp.Any(s => CanUpgrade(tables, s, lead));
            bool bonds = Open(BondsEntrance) && (palace || lineUp.Any(s => s != lead && BondReady(tables, state, s)));
            bool treasures = Open(TreasuresEntrance) && Open(PalaceEntrance)
                && lineUp.Any(s => Enumerable.Range(1, 5).Select(slot => (byte)slot)
                    .Any(slot => !s.Worn.ContainsKey(slot) && state.Loose.Any(t => t.Slot == slot)));
            return upgrade || bonds || treasures;
        }

        /// <summary>Whether one servant of the line-up can level, star or break through (with their entrance open), or raise or evolve
        /// a piece or raise a gem, with what the role holds.</summary>
        private bool CanUpgrade(SandboxServantTables tables, SandboxServant s, SandboxServant? lead)
        {
            var costs = tables.Costs;
            if (CanLevel(costs, s, lead)) return true;
            if (!tables.Roles.TryGetValue(s.Id, out var role)) return false;
            if (Open(StarBreakEntrance) && (CanStar(costs, role, s) || CanBreak(costs, role, s))) return true;
            for (int p = 0; p < s.Pieces.Length; p++)
            {
                var piece = s.Pieces[p];
                uint type = (uint)p + 1;
                // a piece one level up: below its servant's level and the cap, the next level in its job's table, its silver held
                if (s.Level >= piece.Level + 1 && piece.Level < costs.EquipmentCap
                    && costs.EquipmentSilver.TryGetValue((role.Job, piece.Level + 1), out var silver) && p < silver.Length
                    && Holding(SandboxBag.SilverItem) >= silver[p]) return true;
                // an evolution: the row of its evolution level now, another after it, the piece's level and its items
                if (Open(EvolutionEntrance) && costs.Evolutions.ContainsKey((type, piece.Evolution + 1))
                    && costs.Evolutions.TryGetValue((type, piece.Evolution), out var step) && piece.Level >= step.Level
                    && Holds(step.Items))
                    return true;
                if (!tables.Sockets.TryGetValue((role.Job, type), out var sockets)) continue;
                for (int g = 0; g < piece.Gems.Length && g < sockets.Length; g++)
                {
                    uint level = piece.Gems[g];
                    if (!costs.GemKinds.TryGetValue((role.Job, sockets[g]), out var kind) || level >= kind.LevelMax || s.Level < level + 1)
                        continue;
                    // the next level's money: 500 for each level reached after it, and 500
                    if (MoneyItem(kind.MoneyType) is { } money && Holding(money) >= 500 * (level + 1) + 500
                        && Holding(kind.Material) >= kind.MaterialCount) return true;
                }
            }
            return false;
        }

        /// <summary>A level up with the experience pills held: the pills of the level's row, each stack by its pill's experience,
        /// reach that row's need while a next row exists; never past the leading role's level, never the leading role itself.</summary>
        private bool CanLevel(SandboxUpgradeCosts costs, SandboxServant s, SandboxServant? lead)
        {
            if (lead == null || s == lead || lead.Level < s.Level + 1 || !costs.ExpLevels.ContainsKey(s.Level + 1)
                || !costs.ExpLevels.TryGetValue(s.Level, out var row))
                return false;
            ulong exp = 0;
            foreach (uint item in row.Items.Distinct())
            {
                if (Holding(item) == 0) continue;
                if (!costs.ItemExp.TryGetValue(item, out uint each)) return false;
                exp += (ulong)Holding(item) * each;
            }
            return exp >= row.NeedExp;
        }

        /// <summary>A star more: the next row of its prototype's star table and its items.</summary>
        private bool CanStar(SandboxUpgradeCosts costs, SandboxServantTables.Role role, SandboxServant s) =>
            costs.Stars.TryGetValue(role.PrototypeId, out var rows) && rows.TryGetValue(s.StarLevel + 1, out var next) && Holds(next.Items);

        /// <summary>A break-through: the stars at their last row, the next break row's level, awakening and items.</summary>
        private bool CanBreak(SandboxUpgradeCosts costs, SandboxServantTables.Role role, SandboxServant s) =>
            costs.Breaks.TryGetValue(role.PrototypeId, out var rows) && rows.TryGetValue(s.BreakLevel + 1, out var next)
            && costs.Stars.TryGetValue(role.PrototypeId, out var stars) && stars.Count > 0 && s.StarLevel >= stars.Count - 1
            && s.Level >= next.Level && s.AwakenLevel >= next.AwakenLevel && Holds(next.Items);

        /// <summary>A bond of the servant not active yet whose partner, by the bond table, the role owns.</summary>
        private static bool BondReady(SandboxServantTables tables, ServantState state, SandboxServant s) =>
            s.Bonds.Any(b => !b.Value && tables.Bonds.TryGetValue((s.Id, b.Key), out var slot) && state.Find(slot.Partner) != null);

        private bool Holds(IReadOnlyList<(uint Item, uint Count)> items) => items.All(i => Holding(i.Item) >= i.Count);

        /// <summary>The item a gem's money type is kept as: silver, gold, the lamp oil.</summary>
        private static uint? MoneyItem(uint type) => type switch
        {
            1 => SandboxBag.SilverItem,
            2 => SandboxBag.GoldItem,
            3 => SandboxBag.LampItem,
            _ => null,
        };
    }
}
