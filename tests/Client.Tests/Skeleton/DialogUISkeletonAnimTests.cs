/*
 * Checks which curtains and pendants the decoration dialog hangs, where they sit, and which calls
 * take them away again. SkeletonFixture supplies the data sets, the table rows and the dialog's
 * layout from a temporary root. Decorations are asked for on behalf of an owner object, and Clear
 * removes what was added for that owner. After a removal the tests call Settle to run one frame,
 * then count the remaining copies with Live.
 */
using System.Numerics;
using Client;

namespace Client.Tests.Skeleton;

public class DialogUISkeletonAnimTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the temporary asset root and table
    /// are in place when GetInstance fetches the dialog.
    /// </summary>
    private readonly SkeletonFixture _f = new();
    private readonly DialogUISkeletonAnim _deco;
    private readonly GameObject _ownerA = new("OwnerA"), _ownerB = new("OwnerB");

    public DialogUISkeletonAnimTests()
    {
        _deco = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        Assert.Empty(_deco.BindProblems);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looks only at direct children whose name starts with Template and leaves out destroyed ones.
    /// The order is that of the children, which the position checks below rely on.
    /// </summary>
    private static List<GameObject> Live(RectTransform parent) =>
        parent.Children.Select(c => c.GameObject).Where(g => !g.IsDestroyed && g.Name.StartsWith("Template", StringComparison.Ordinal)).ToList();

    private void Settle() => _f.Host.Step();

    [Fact]
    public void Each_owner_clears_only_its_own_decorations()
    {
        _deco.Clear(_ownerA); // never asked: nothing
        _deco.AddBigWindowCurtains(_ownerA.Transform, _ownerA);
        _deco.AddSecondaryWindowCurtains(_ownerB.Transform, _ownerB);
        Assert.Equal(2, Live(_ownerA.Transform).Count);

        _deco.Clear(_ownerA);
        Settle();
        Assert.Empty(Live(_ownerA.Transform));
        Assert.Equal(2, Live(_ownerB.Transform).Count);
        // A second Clear finds nothing of A's left and must not reach B's two curtains.
        _deco.Clear(_ownerA);
        Settle();
        Assert.Equal(2, Live(_ownerB.Transform).Count);
    }

    [Fact]
    public void The_small_window_mirrors_the_right_curtain_for_the_left_side()
    {
        // Both copies use curtain_r. The first hangs at x 460 as it is, the second at x −460
        // turned by −180 degrees about the y axis, which makes it the left side.
        _deco.AddSmallWindowCurtains(_ownerA.Transform, _ownerA);
        var copies = Live(_ownerA.Transform);
        Assert.Equal(2, copies.Count);
        var arms = copies.Select(c => c.GetComponentInChildren<Armature>()!).ToArray();
        Assert.All(arms, a => Assert.Equal("curtain_r", a.ArmatureName));
        Assert.All(arms, a => Assert.Equal(("idle", 0.7f), (a.CurrentAnimation, a.TimeScale)));
        Assert.Equal(new Vector3(460, 320.7f, 0), copies[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(-460, 323.8f, 0), copies[1].Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -180, 0), copies[1].Transform.LocalEulerAngles);
        Assert.Equal(new Vector3(100, 100, 0), copies[1].Transform.LocalScale);
    }

    /// <summary>
    /// After the flag come x and y of the left curtain, then of the right. Unlike the small window,
    /// these use a separate curtain_l, so neither copy is turned.
    /// </summary>
    [Theory]
    [InlineData(true, -803.7f, 435.9f, 867.7f, 431.7f)]
    [InlineData(false, -879.2f, 409.3f, 864.6f, 412.5f)]
    public void Window_curtains_hang_left_and_right_at_their_corners(bool big, float lx, float ly, float rx, float ry)
    {
        if (big) _deco.AddBigWindowCurtains(_ownerA.Transform, _ownerA);
        else _deco.AddSecondaryWindowCurtains(_ownerA.Transform, _ownerA);
        var copies = Live(_ownerA.Transform);
        Assert.Equal(new[] { "curtain_l", "curtain_r" }, copies.Select(c => c.GetComponentInChildren<Armature>()!.ArmatureName));
        Assert.Equal(new Vector3(lx, ly, 0), copies[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(rx, ry, 0), copies[1].Transform.LocalPosition);
        Assert.All(copies, c => Assert.Equal((new Vector3(100, 100, 0), Vector3.Zero), (c.Transform.LocalScale, c.Transform.LocalEulerAngles)));
    }

    [Fact]
    public void A_reused_description_keeps_its_earlier_fields()
    {
        // The parent is B while the owner passed below is A. This shows that Clear goes by the
        // owner, not by where the copy hangs.
        var info = new UISkeletonAnimInfo { Id = 10033, Scale = new Vector2(50, 60), AnimationSpeed = 1.5f, State = AnimatorState.Idle, Parent = _ownerB.Transform };
        _deco.AddAnimation(info, _ownerA);
        // Only the id and, next, the position are changed. Parent, scale 50 by 60 and speed 1.5
        // must carry over to the second copy.
        info.Id = 10034;
        info.Position = new Vector2(7, 8);
        var second = _deco.AddAnimation(info, _ownerA);
        Assert.Same(_ownerB.Transform, second.Transform.Parent);
        Assert.Equal(new Vector3(50, 60, 0), second.Transform.LocalScale);
        Assert.Equal(1.5f, second.GetComponentInChildren<Armature>()!.TimeScale);
        _deco.Clear(_ownerA);
        Settle();
        Assert.Empty(Live(_ownerB.Transform));
    }

    [Fact]
    public void A_single_decoration_is_replaced_by_the_next_of_its_kind()
    {
        _deco.ShowStarPendantLeft(new Vector2(100, 100), Vector2.Zero, _ownerA.Transform);
        var right = _deco.ShowStarPendantRight(new Vector2(100, 100), Vector2.Zero, _ownerA.Transform);
        // The second left pendant replaces the first even though it hangs under another parent, so
        // A is left with the right pendant alone.
        var left = _deco.ShowStarPendantLeft(new Vector2(80, 80), new Vector2(1, 2), _ownerB.Transform);
        Settle();
        Assert.Equal(new[] { right }, Live(_ownerA.Transform));
        Assert.Single(Live(_ownerB.Transform));
        // The field starPendantLight holds the current left pendant; the right one is told apart
        // by its turn of 180 degrees about y.
        Assert.Same(left, _deco.starPendantLight);
        Assert.Equal(new Vector3(0, 180, 0), right.Transform.LocalEulerAngles);
    }

    [Fact]
    public void Decorations_keep_their_data_when_another_dialog_drops_all_skeletal_data()
    {
        _deco.AddSmallWindowCurtains(_ownerA.Transform, _ownerA);
        _deco.AddBigWindowCurtains(_ownerB.Transform, _ownerB);
        // Both windows use curtain_r, so clearing B and then dropping all data could take away
        // what A's curtains still draw with.
        _deco.Clear(_ownerB);
        SkeletonAnimExtend.ClearAllSkeletonAnim();
        Settle();
        var arm = Live(_ownerA.Transform)[0].GetComponentInChildren<Armature>()!;
        Assert.False(arm.Data!.IsDisposed);
        // Playing on for five frames shows that the data is still usable, not just that it is not
        // marked as disposed.
        _f.Host.StepFrames(5);
        Assert.True(arm.IsPlaying);
    }
}
