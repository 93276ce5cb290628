/*
 * Tests building armatures from skeleton table rows and dropping their cached data.
 * BuildSkeletonAnimById turns an id into a data name and an armature name; the data is loaded once
 * and shared by later builds, either at once or in the background with a callback. The clearing
 * methods drop that data again: all of it, by name, or by a list of skins. SkeletonFixture
 * provides the files and rows, counts the loads in DataLoads and captures the log, where several
 * outcomes can be seen.
 */
using Client;

namespace Client.Tests.Skeleton;

public class SkeletonAnimExtendTests : IDisposable
{
    private readonly SkeletonFixture _f = new();
    private readonly GameObject _parent = new("Parent");

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A type outside the three known ones gives an empty path, not an exception.
    /// </summary>
    [Theory]
    [InlineData(emSkeletonAnimType.NPCANDBOUNDARY, "ResourcesAB/SkeletonAnim/NpcAndBoundary/x_Data")]
    [InlineData(emSkeletonAnimType.FEMALE, "ResourcesAB/SkeletonAnim/Female/x_Data")]
    [InlineData(emSkeletonAnimType.MALE, "ResourcesAB/SkeletonAnim/Male/x_Data")]
    [InlineData((emSkeletonAnimType)7, "")]
    public void Paths_by_type(emSkeletonAnimType type, string path) => Assert.Equal(path, SkeletonAnimExtend.GetPath(type, "x"));

    [Fact]
    public void An_id_without_a_row_builds_nothing_and_logs_the_id()
    {
        Assert.Null(SkeletonAnimExtend.BuildSkeletonAnimById(99, _parent, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false));
        Assert.Contains(_f.Log.Errors, e => e.Contains("获取骼影数据错误SkeletonAnimId == 99", StringComparison.Ordinal));
    }

    [Fact]
    public void Building_at_once_loads_the_data_once_and_plays_nothing()
    {
        int called = 0;
        // Ids 10033 and 10035 both name curtain_l, so two separate armatures share one data object
        // and one load. With the last argument false the callback is not called, and the armature
        // does not play although the flag before it is true.
        var a = SkeletonAnimExtend.BuildSkeletonAnimById(10033, _parent, emSkeletonAnimType.NPCANDBOUNDARY, true, _ => called++, false);
        var b = SkeletonAnimExtend.BuildSkeletonAnimById(10035, _parent, emSkeletonAnimType.NPCANDBOUNDARY, true, _ => called++, false);
        Assert.NotNull(a);
        Assert.NotNull(b);
        Assert.NotSame(a, b);
        Assert.Same(a!.Data, b!.Data);
        Assert.Equal(1, _f.DataLoads);
        Assert.False(a.IsEmpty);
        Assert.False(a.IsPlaying);
        Assert.Equal(0, called);
    }

    [Fact]
    public void Building_in_the_background_calls_back_later_with_the_idle_animation_playing()
    {
        Armature? built = null;
        // The data is not loaded yet, so the call returns null and the armature arrives through
        // the callback within two frames.
        var now = SkeletonAnimExtend.BuildSkeletonAnimById(10034, _parent, emSkeletonAnimType.NPCANDBOUNDARY, true, a => built = a, true);
        Assert.Null(now);
        Assert.Null(built);
        _f.Host.StepFrames(2);
        Assert.NotNull(built);
        Assert.Equal("idle", built!.CurrentAnimation);

        // With the data in, the background form builds at once and also calls back.
        Armature? second = null;
        // Row 10036 uses the curtain_r data that 10034 brought in. The flag before the callback is
        // false this time, so the armature is handed over without playing.
        var direct = SkeletonAnimExtend.BuildSkeletonAnimById(10036, _parent, emSkeletonAnimType.NPCANDBOUNDARY, false, a => second = a, true);
        Assert.NotNull(direct);
        Assert.Same(direct, second);
        Assert.False(direct!.IsPlaying);
    }

    [Fact]
    public void A_row_without_a_data_file_logs_and_draws_nothing()
    {
        // Row 20000 exists but names data without a file. Two warnings are expected, one for the
        // path and one for the armature; the result may be null or empty.
        var a = SkeletonAnimExtend.BuildSkeletonAnimById(20000, _parent, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
        Assert.True(a is null || a.IsEmpty);
        // missing art is a warning, not an error
        Assert.Contains(_f.Log.Warnings, e => e.Contains("未找到此命名 == ResourcesAB/SkeletonAnim/NpcAndBoundary/gone_Data 的骼影文件!", StringComparison.Ordinal));
        Assert.Contains(_f.Log.Warnings, e => e.Contains("没有这个骼影数据文件skeletonAnimData.ArmatureName == gone", StringComparison.Ordinal));
    }

    [Fact]
    public void Clearing_all_spares_the_data_of_armatures_still_on_screen()
    {
        var live = SkeletonAnimExtend.BuildSkeletonAnimById(10033, _parent, emSkeletonAnimType.NPCANDBOUNDARY, false, null, false)!;
        var gone = SkeletonAnimExtend.BuildSkeletonAnimById(10037, _parent, emSkeletonAnimType.NPCANDBOUNDARY, false, null, false)!;
        var goneData = gone.Data!;
        // Destroyed at once and not at the end of the frame, so that the pendant is already gone
        // when ClearAllSkeletonAnim decides what is still in use.
        GameObject.DestroyImmediate(gone.GameObject);
        live.Play("idle", 0);

        SkeletonAnimExtend.ClearAllSkeletonAnim();
        // The name list is emptied for the live armature too. Its data stays undisposed, but it is
        // no longer found in the cache.
        Assert.Empty(SkeletonFactory.DataNames);
        Assert.True(goneData.IsDisposed);
        Assert.False(live.Data!.IsDisposed);
        _f.Host.StepFrames(3);
        Assert.True(live.IsPlaying);
        Assert.Contains(_f.Log.Infos, l => l.Contains("已清除所有骼影！", StringComparison.Ordinal));

        // The next build reads the data again.
        SkeletonAnimExtend.BuildSkeletonAnimById(10033, _parent, emSkeletonAnimType.NPCANDBOUNDARY, false, null, false);
        // The three loads are curtain_l, pendant, and curtain_l again after the clearing.
        Assert.Equal(3, _f.DataLoads);
    }

    [Fact]
    public void Dropping_by_name_and_by_skins()
    {
        // Nothing has been built in this test yet, so the call only logs that the name is empty.
        SkeletonAnimExtend.ClearSkeletonAnimByName("curtain_l", emSkeletonAnimType.NPCANDBOUNDARY);
        Assert.Contains(_f.Log.Infos, l => l.Contains("骼影 curtain_l 为空!", StringComparison.Ordinal));

        var a = SkeletonAnimExtend.BuildSkeletonAnimById(10033, _parent, emSkeletonAnimType.NPCANDBOUNDARY, false, null, false)!;
        SkeletonAnimExtend.BuildSkeletonAnimById(10034, _parent, emSkeletonAnimType.NPCANDBOUNDARY, false, null, false);
        SkeletonAnimExtend.BuildSkeletonAnimById(10037, _parent, emSkeletonAnimType.NPCANDBOUNDARY, false, null, false);
        SkeletonAnimExtend.ClearSkeletonAnimByName("curtain_l", emSkeletonAnimType.NPCANDBOUNDARY);
        // Dropping by name disposes the data even though the armature in a still exists, unlike
        // clearing everything, which spares data in use.
        Assert.True(a.Data!.IsDisposed);
        Assert.Contains(_f.Log.Infos, l => l.Contains("已清空骼影为 curtain_l 的缓存", StringComparison.Ordinal));

        // Id 10034 drops curtain_r. Id 424242 has no row and the data of 10033 is already gone;
        // both are passed over, which leaves the pendant.
        SkeletonAnimExtend.ClearSkeletonAnimBySkinList(new List<Skin> { new() { Id = 10034 }, new() { Id = 424242 }, new() { Id = 10033 } }, emSkeletonAnimType.NPCANDBOUNDARY);
        Assert.Equal(new[] { "pendant" }, SkeletonFactory.DataNames);
    }
}
