using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>A role's bag left without a free grid.</summary>
internal static class FullBag
{
    /// <summary>
    /// Takes every stack of <paramref name="dropped"/> out of the entered role's bag and leaves it as many grids as
    /// stacks: a new item then finds no room, while money and more of a held item still fit.
    /// </summary>
    public static void Fill(FeatureRoad road, params uint[] dropped)
    {
        var bags = road.Features.Get<SandboxBag>();
        var tables = road.Server.Options.ItemTables;
        bags.Store.Update(road.RoleId, () => bags.BagOf(road.RoleId), b =>
        {
            var editor = new BagEditor(b);
            foreach (uint item in dropped) editor.TakeItem(item, editor.Held(item));
            editor.Grids = (uint)b.Stacks.Count(s => !tables.IsMoney(s.ItemId) && !dropped.Contains(s.ItemId));
            return editor.Change;
        });
        Assert.All(dropped, item => Assert.False(bags.HasRoomFor(road.RoleId, item)));
    }
}
