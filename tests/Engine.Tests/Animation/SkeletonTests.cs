using Engine;
using Engine.Tests.Assets;

namespace Engine.Tests.Animation;

public class SkeletonTests
{
    /// <summary>
    /// A playTimes of 0 repeats without end, as idle shows below, while attack runs its 0.5 s twice
    /// unless Play is given a count.
    /// </summary>
    private const string Data = """
        <Skeleton name="role_1001" frameRate="30">
          <Armature name="Armature">
            <Animation name="idle" duration="1" playTimes="0" />
            <Animation name="attack" duration="0.5" playTimes="2">
              <Event time="0.25" name="hit" />
              <Frame time="0" sprite="Texture/Role/attack_0" />
              <Frame time="0.3" sprite="Texture/Role/attack_1" />
            </Animation>
          </Armature>
        </Skeleton>
        """;

    [Fact]
    public void AnArmaturePlaysByNameWithItsCount_ReportingEventsInOrder()
    {
        using var f = new AssetRootFixture();
        f.Write("ResourcesAB/Skeleton/role_1001.skel.xml", Data);
        f.Write("Texture/Role/attack_0.png", ImageBytes.Png(100, 200));
        f.Write("Texture/Role/attack_1.png", ImageBytes.Png(120, 200));
        Assert.NotNull(SkeletonFactory.LoadData("ResourcesAB/Skeleton/role_1001"));
        var parent = new GameObject("Slot");

        var arm = SkeletonFactory.BuildArmature("Armature", parent.Transform, "role_1001");
        Assert.False(arm.IsEmpty);
        Assert.Same(parent.Transform, arm.Transform.Parent);
        var log = new List<string>();
        // Only events with a name get a suffix, so the log tells the data's own "hit" from the
        // plain start and end events.
        arm.Event += (_, e) => log.Add(e.Type + (e.Name.Length > 0 ? ":" + e.Name : ""));

        arm.Play("attack"); // the data's own count: twice
        Assert.Equal("attack_0", arm.GetComponent<Image>()!.Sprite!.Name);
        f.Host.StepSeconds(0.4f);
        Assert.Equal("attack_1", arm.GetComponent<Image>()!.Sprite!.Name);
        // At 1.4 s both 0.5 s rounds are over. The first closes with LoopComplete and the second
        // with Complete alone, so a listener for Complete hears it once per play.
        f.Host.StepSeconds(1f);
        Assert.Equal(new[] { "Start", "Frame:hit", "LoopComplete", "Frame:hit", "Complete" }, log);
        Assert.False(arm.IsPlaying);

        log.Clear();
        arm.TimeScale = 0.5f;
        arm.Play("attack", 1);
        f.Host.StepSeconds(0.6f);
        Assert.True(arm.IsPlaying); // half speed: 0.3 s of 0.5
        // 1.1 s at half speed is 0.55 s of animation, past the 0.5 s of the single round asked
        // for.
        f.Host.StepSeconds(0.5f);
        Assert.Equal("Complete", log[^1]);

        arm.Play("idle");
        // Five seconds at half speed is 2.5 rounds of the 1 s idle, and it plays on.
        f.Host.StepSeconds(5);
        Assert.True(arm.IsPlaying);

        // Clearing the factory also stops armatures already built from its data; the check comes
        // after one more frame.
        SkeletonFactory.Clear();
        f.Host.Step();
        Assert.False(arm.IsPlaying);
        Assert.False(SkeletonFactory.HasData("role_1001"));
    }

    [Fact]
    public void AnAnimationItsDataLacksWarnsOnceAtItsFirstPlayWithALineMadeAheadAndOnlyIfPlayed()
    {
        AssetRootFixture f = null!;
        Armature arm = null!;
        LeastBytes.AtMost(0, () =>
        {
            // The delegate may run more than once, so it first drops the fixture of the run
            // before; each run needs newly loaded data because a missing animation is warned about
            // only once.
            f?.Dispose();
            f = new AssetRootFixture();
            f.Write("ResourcesAB/Skeleton/role_1001.skel.xml", Data);
            Assert.NotNull(SkeletonFactory.LoadData("ResourcesAB/Skeleton/role_1001"));
            arm = SkeletonFactory.BuildArmature("Armature", new GameObject("Slot").Transform, "role_1001");
            // The warning texts are made here, so the first failing Play has no string to build.
            // Readying must log nothing itself, and "die", which is never played, must never show
            // up in the log.
            arm.ReadyMissingWarnings("idle", "hit", "die");
            Assert.DoesNotContain(f.Log, l => l.Message.Contains("no animation"));
            f.Log.Clear();
            // The fixture's own log list would allocate when it grows, so it gets its room before
            // the measured Play.
            f.Log.Capacity = 16;
            return LeastBytes.Of(() => arm.Play("hit", 1));
        });
        // Only the last run's fixture is still open here; this disposes it when the test ends.
        using var last = f;

        Assert.Equal([("armature 'Armature': no animation 'hit'", LogKind.Warning)], f.Log);
        arm.Play("hit", 1);
        // a second armature of the data lacks it too: warned once for both
        SkeletonFactory.BuildArmature("Armature", new GameObject("Slot2").Transform, "role_1001").Play("hit", 1);
        arm.Play("walk", 1); // not made ahead: warned all the same
        Assert.Equal(["armature 'Armature': no animation 'hit'", "armature 'Armature': no animation 'walk'"], f.Log.Select(l => l.Message));
    }

    [Fact]
    public void AMissingDataSetGivesAnEmptyArmatureThatShowsASilhouetteWithItsCallersNameAndStillCompletes()
    {
        using var f = new AssetRootFixture();
        var holder = new GameObject("Holder");
        // A large holder scale shows whether the silhouette and the label cancel it: both are
        // checked below in world units.
        holder.Transform.LocalScale = new System.Numerics.Vector3(240, 240, 1);
        var arm = SkeletonFactory.BuildArmature("court_npc_400001", holder.Transform, "npc_9999");
        Assert.True(arm.IsEmpty);
        Assert.True(f.Logged(LogKind.Warning, "npc_9999"));
        var box = arm.Placeholder!;
        Assert.True(box.Sprite!.IsPlaceholder);
        Assert.Equal(MissingArtKind.Figure, MissingArtLook.KindOf(box, new System.Numerics.Vector2(200, 200)));
        // Width times world scale must give the fixed placeholder width, so the 240 has to be
        // divided out of the size or the scale.
        Assert.Equal(Armature.PlaceholderSize.X, box.Transform.SizeDelta.X * box.Transform.LossyScale.X, 2);
        Assert.Null(arm.NameLabel); // no name given: the art's own name is never shown
        arm.FigureName = "沈砚之";
        f.Host.Step();
        Assert.Equal("沈砚之", arm.NameLabel!.Content);
        Assert.Equal(1f, arm.NameLabel.Transform.LossyScale.X, 3); // drawn at its own size, not the holder's 240
        Assert.InRange(arm.NameLabel.Transform.Position.Y, 0, Armature.PlaceholderSize.Y / 2); // low in the silhouette, which stands on the origin
        // An empty armature has nothing to play, yet it must report Complete once within a frame,
        // so that code waiting for the end of an animation goes on.
        int completes = 0;
        arm.Event += (_, e) => { if (e.Type == ArmatureEventType.Complete) completes++; };
        arm.Play("idle", 1);
        f.Host.Step();
        Assert.Equal(1, completes);
        Assert.Null(arm.GetComponent<Image>());

        f.Write("ResourcesAB/Skeleton/bad.skel.xml", "<Skeleton>\n<Armature name=\"A\"><Animation name=\"x\" speed=\"2\" /></Armature></Skeleton>");
        Assert.Null(SkeletonFactory.LoadData("ResourcesAB/Skeleton/bad"));
        Assert.True(f.Logged(LogKind.Error, "bad.skel.xml:2: unknown attribute 'speed'"));

        arm.Dispose();
        f.Host.Step();
        Assert.True(arm.IsDestroyed);
    }

    /// <summary>
    /// The figure is built without a parent inside an update and only then hung under a holder
    /// scaled by 96, so its size must be worked out again before that same frame ends.
    /// </summary>
    [Fact]
    public void AFigureMadeAndScaledUpDuringAFrameDrawsItsSilhouetteAtItsOwnSizeInThatFrame()
    {
        using var f = new AssetRootFixture();
        Armature? arm = null;
        void Make()
        {
            // Unhooking itself first makes this run in one frame only.
            FrameLoop.Update -= Make;
            arm = SkeletonFactory.BuildArmature("court_npc_400001", null, "npc_9999");
            arm.FigureName = "沈砚之";
            var holder = new GameObject("Holder");
            holder.Transform.LocalScale = new System.Numerics.Vector3(96, 96, 1);
            arm.Transform.SetParent(holder.Transform, false);
        }
        FrameLoop.Update += Make;
        f.Host.Step();
        Assert.Equal(Armature.PlaceholderSize.X, arm!.Placeholder!.Transform.SizeDelta.X * arm.Placeholder.Transform.LossyScale.X, 2);
        Assert.Equal(1f, arm.NameLabel!.Transform.LossyScale.X, 3);
    }

    /// <summary>
    /// Given the box of its figure, a missing figure's silhouette takes the box's rectangle as the box's parent draws
    /// it (the figure's own scale left out), on the origin or on the feet of its area, and follows the scale it is drawn at.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0f, 0f)]
    [InlineData(0.5f, false, 0f, 0f)]
    [InlineData(1f, true, 0.5f, -1f)]
    public void AMissingFigureGivenABoxStandsInAtTheBoxsSize(float outerScale, bool withArea, float feetX, float feetY)
    {
        using var f = new AssetRootFixture();
        var stage = new GameObject("Stage");
        stage.Transform.LocalScale = new System.Numerics.Vector3(outerScale, outerScale, 1);
        var box = new GameObject("Panel", stage.Transform).Transform;
        box.SizeDelta = new System.Numerics.Vector2(200, 250);
        box.LocalScale = new System.Numerics.Vector3(60, 60, 1);
        var arm = SkeletonFactory.BuildArmature("court_npc_400001", box, "npc_9999");
        // The lower middle of this area is (feetX, feetY): for 0.5 and -1 it spans x from -0.5 to
        // 1.5 and starts at y = -1.
        if (withArea) arm.PlaceholderArea = new Rect(feetX - 1, feetY, 2, 3);
        arm.PlaceholderBox = box;
        f.Host.Step();
        var t = arm.Placeholder!.Transform;
        // Both corners go from the silhouette's space to the world and back into the stage's,
        // which removes outerScale; the result must be 200 by 250, without the box's own scale of
        // 60.
        var lo = stage.Transform.InverseTransformPoint(t.TransformPoint(t.Rect.min));
        var hi = stage.Transform.InverseTransformPoint(t.TransformPoint(t.Rect.max));
        Assert.Equal(200f, hi.X - lo.X, 2);
        Assert.Equal(250f, hi.Y - lo.Y, 2);
        // standing on the feet, in the stage's units: the armature's origin, or its area's lower middle
        Assert.Equal(feetX * 60, (lo.X + hi.X) / 2, 2);
        // Feet are given in the box's units, so its scale of 60 applies to them: 0.5 and -1 become
        // 30 and -60 in the stage.
        Assert.Equal(feetY * 60, lo.Y, 2);

        // Without a box the size falls back to the area, 2 × 60 × outerScale wide, or to the fixed
        // placeholder width when there is no area.
        arm.PlaceholderBox = null;
        f.Host.Step();
        Assert.Equal(withArea ? 2f * 60 * outerScale : Armature.PlaceholderSize.X, t.SizeDelta.X * t.LossyScale.X, 2);
    }

    [Fact]
    public void PlacedFramesSizeAndMoveTheImage_TheScaleIsTheObjectsAndTheRestPoseShowsBeforePlaying()
    {
        using var f = new AssetRootFixture();
        // No picture files are written, so both sprites load as placeholders named after the part
        // behind the colon.
        f.Write("ResourcesAB/Skeleton/part.skel.xml", """
            <Skeleton name="part" frameRate="30">
              <Armature name="part" scale="0.5">
                <Animation name="idle" duration="1" playTimes="0">
                  <Frame time="0" sprite="Texture/Role/Parts:dress" pos="0,300" size="300,560" />
                </Animation>
                <Animation name="bow" duration="1" playTimes="1">
                  <Frame time="0" sprite="Texture/Role/Parts:bow" pos="0,250" />
                </Animation>
              </Armature>
            </Skeleton>
            """);
        Assert.NotNull(SkeletonFactory.LoadData("ResourcesAB/Skeleton/part"));
        var arm = SkeletonFactory.BuildArmature("part", new GameObject("Slot").Transform, "part");
        var image = arm.GetComponent<Image>()!;
        Assert.Equal(("dress", true), (image.Sprite!.Name, image.Sprite.IsPlaceholder)); // shown before any play
        // 150 by 280 is the frame's 300 by 560 at the armature's scale of 0.5.
        Assert.Equal(MissingArtKind.Figure, MissingArtLook.KindOf(image, new System.Numerics.Vector2(150, 280)));
        arm.FigureName = "白芷"; // frames without pictures: the caller's name, not the frame's sprite name
        Assert.Equal("白芷", arm.NameLabel!.Content);
        Assert.False(arm.IsPlaying);
        // The size stays in the data's units because the object's own scale of 0.5 shrinks it when
        // drawn. Position is not affected by that scale, so it is multiplied beforehand: 300 × 0.5
        // = 150.
        Assert.Equal(new System.Numerics.Vector2(300, 560), arm.Transform.SizeDelta);
        Assert.Equal(new System.Numerics.Vector2(0, 150), arm.Transform.AnchoredPosition); // in the data's units: scaled
        Assert.Equal(new System.Numerics.Vector3(0.5f, 0.5f, 1f), arm.Transform.LocalScale);

        arm.Play("bow");
        Assert.Equal("bow", image.Sprite!.Name);
        Assert.Equal(new System.Numerics.Vector2(64, 64), arm.Transform.SizeDelta); // no size: the sprite's own
        Assert.Equal(new System.Numerics.Vector2(0, 125), arm.Transform.AnchoredPosition);

        // A scale of 0 is refused at load and reported with its line, so no armature is built from
        // it.
        f.Write("ResourcesAB/Skeleton/flat.skel.xml", "<Skeleton>\n<Armature name=\"A\" scale=\"0\" /></Skeleton>");
        Assert.Null(SkeletonFactory.LoadData("ResourcesAB/Skeleton/flat"));
        Assert.True(f.Logged(LogKind.Error, "flat.skel.xml:2"));
    }
}
