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
            Assert.True(armature is { IsEmpty: false }, "decoration " + id);
            Assert.True(armature!.HasAnimation(SkeletonAnimExtend.AnimationName(AnimatorState.Idle)));
        }
    }
}
