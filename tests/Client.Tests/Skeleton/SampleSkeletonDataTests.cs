/*
 * Checks the shipped skeleton table against the shipped art and role tables, so a broken row is
 * found here and not on screen. One test builds six decorations by id and asks for their idle
 * animation; the other looks up the figure of the roles in the two monster tables. Both create a
 * headless host first and then load the skeleton table, on which the look-ups depend.
 */
using Client;

namespace Client.Tests.Skeleton;

public class SampleSkeletonDataTests
{
    [Fact]
    public void The_shipped_decorations_build_from_the_shipped_table()
    {
        EngineHost.CreateHeadless();
        var csv = Resources.LoadBytes("csvData/skeleton_anim_data_table.csv")!;
        SkeletonAnimTableManager.Instance.Load("skeleton_anim_data_table", csv);
        var parent = new GameObject("Parent");
        foreach (uint id in new uint[] { 10033, 10034, 10035, 10036, 10037, 10038 })
        {
            var armature = SkeletonAnimExtend.BuildSkeletonAnimById(id, parent, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
            // The pattern fails for null as well as for an empty armature, so the armature can be
            // used on the next line.
            Assert.True(armature is { IsEmpty: false }, "decoration " + id);
            Assert.True(armature!.HasAnimation(SkeletonAnimExtend.AnimationName(AnimatorState.Idle)));
        }
    }

    [Theory]
    [InlineData("monster_data")]
    [InlineData("monster_male_data")]
    public void Every_role_but_the_protagonist_names_a_figure_the_shipped_table_has(string roles)
    {
        EngineHost.CreateHeadless();
        SkeletonAnimTableManager.Instance.Load("skeleton_anim_data_table", Resources.LoadBytes("csvData/skeleton_anim_data_table.csv")!);
        // Both cases load into the same singleton, so the rows of the other file are cleared to
        // keep them out of this result.
        RoleTableManager.Instance.ClearTable();
        RoleTableManager.Instance.Load(roles, Resources.LoadBytes("csvData/" + roles + ".csv")!);
        // the protagonist is dressed from the player's clothes, not a figure row
        var missing = RoleTableManager.Instance.Where(p => p.Value.RoleType != MonsterType.PROTAGONIST && !SkeletonAnimTableManager.Instance.TryGetValue(p.Value.SkeletonAnimId, out _))
            .Select(p => p.Key + " " + p.Value.RoleName + " figure " + p.Value.SkeletonAnimId).ToList();
        // The list holds key, name and figure id as text, so a failure names the rows to mend.
        Assert.Empty(missing);
    }
}
