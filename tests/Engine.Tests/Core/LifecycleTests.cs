/*
 * Pins down when objects and components get their hooks through creation, activation, destruction,
 * cloning, scene changes, removal from the scene and lending. Each test starts a headless host
 * before it makes objects. Tests that compare hooks clear Probe.Log once the setup is done, act,
 * and then compare the "tag.Hook" entries in order. Some effects happen inside the call itself and
 * others only in host.Step, so where a step stands in a test is part of what it checks.
 */
using Engine;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// One static list for all probes, so the order across objects can be read from it. It
        /// outlives a test, which is why a test clears it before relying on its content.
        /// </summary>
        public static readonly List<string> Log = new();
        /// <summary>
        /// Marked Authored, and carried over to a copy by Instantiate, unlike Callback below.
        /// </summary>
        [Authored] public string Tag { get; set; } = "";
        public Action? Callback;
        public override void Awake() => Log.Add($"{Tag}.Awake");
        public override void OnEnable() => Log.Add($"{Tag}.OnEnable");
        public override void Start() => Log.Add($"{Tag}.Start");
        public override void Update() => Log.Add($"{Tag}.Update");
        public override void LateUpdate() => Log.Add($"{Tag}.LateUpdate");
        public override void OnDisable() => Log.Add($"{Tag}.OnDisable");
        public override void OnDestroy() => Log.Add($"{Tag}.OnDestroy");
    }

    /// <summary>
    /// The tag is set only after AddComponent, which has already run Awake and OnEnable on an
    /// active object. Those two are therefore logged as ".Awake" and ".OnEnable"; later hooks carry
    /// the tag.
    /// </summary>
    private static Probe Make(string tag, RectTransform? parent = null)
    {
        var go = new GameObject(tag, parent);
        var p = go.AddComponent<Probe>();
        p.Tag = tag;
        return p;
    }

    [Fact]
    public void CreationHooksOfAFrameRunBeforeAnyStart_AndUpdatesFollowInOrder()
    {
        var host = EngineHost.CreateHeadless();
        Probe.Log.Clear();
        var go = new GameObject("a");
        var a = go.AddComponent<Probe>();
        var b = new GameObject("b").AddComponent<Probe>();
        // Each phase covers both objects in creation order before the next begins: both Starts,
        // then both Updates, then both LateUpdates.
        host.Step();
        // Tags are empty at Awake time (set after AddComponent); the order is what matters.
        Assert.Equal(new[] { ".Awake", ".OnEnable", ".Awake", ".OnEnable", ".Start", ".Start", ".Update", ".Update", ".LateUpdate", ".LateUpdate" }, Probe.Log);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildren_AndInactiveChildrenAreNotAwoken()
    {
        var host = EngineHost.CreateHeadless();
        var parent = Make("p");
        var childGo = new GameObject("c", parent.Transform);
        // Switched off before the component is added, so that the probe's Awake is held back.
        childGo.SetActive(false);
        Probe.Log.Clear();
        var child = childGo.AddComponent<Probe>();
        child.Tag = "c";
        Assert.Empty(Probe.Log);

        parent.GameObject.SetActive(false);
        // No step was needed: the hook runs inside SetActive.
        Assert.Equal(new[] { "p.OnDisable" }, Probe.Log);
        Probe.Log.Clear();
        childGo.SetActive(true); // parent still inactive
        Assert.Empty(Probe.Log);
        parent.GameObject.SetActive(true);
        // The parent comes before the child. The parent was awake already and is only enabled
        // again, while the child is active in the tree for the first time and gets its Awake now.
        Assert.Equal(new[] { "p.OnEnable", "c.Awake", "c.OnEnable" }, Probe.Log);
        host.Step();
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame_ImmediateIsNot()
    {
        var host = EngineHost.CreateHeadless();
        var parent = new GameObject("root");
        var a = Make("a", parent.Transform);
        var b = Make("b", parent.Transform);
        // Gets Start and the first updates out of the way, so that the log below holds only what
        // destruction brings.
        host.Step();
        Probe.Log.Clear();

        // Destroy only queues the object: the child count and the flag stay as they were until the
        // step.
        GameObject.Destroy(a.GameObject);
        Assert.Equal(2, parent.Transform.ChildCount);
        Assert.False(a.IsDestroyed);
        host.Step();
        Assert.True(a.GameObject.IsDestroyed);
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.Contains("a.OnDestroy", Probe.Log);
        // Looks only at the entries from a.OnDestroy on; an update earlier in the same frame is
        // allowed.
        Assert.DoesNotContain("a.Update", Probe.Log.Skip(Probe.Log.IndexOf("a.OnDestroy")));

        // No step follows: the immediate form has detached and destroyed the object by the time it
        // returns.
        GameObject.DestroyImmediate(b.GameObject);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.True(b.IsDestroyed);
    }

    /// <summary>
    /// Has no hooks, so the bytes measured below are the engine's own.
    /// </summary>
    private sealed class Quiet : Component { }

    [Fact]
    public void A_closed_tree_is_destroyed_at_the_frames_end_without_allocating()
    {
        GameObject canvas = null!;
        GameObject inner = null!;
        // Host and tree are built anew inside the delegate, outside the measured span. The two
        // variables live outside so that the objects of the last run can be checked afterwards.
        LeastBytes.AtMost(0, () =>
        {
            var host = EngineHost.CreateHeadless();
            canvas = new GameObject("canvas");
            // a tip: a root with its parts, each part with components, one nested
            GameObject Tip()
            {
                var tip = new GameObject("tip", canvas.Transform);
                tip.AddComponent<Quiet>();
                tip.AddComponent<CanvasGroup>();
                for (int i = 0; i < 3; i++)
                {
                    var part = new GameObject("part", tip.Transform);
                    part.AddComponent<Quiet>();
                    new GameObject("inner", part.Transform).AddComponent<Quiet>();
                }
                return tip;
            }
            var tips = new[] { Tip(), Tip(), Tip() };
            host.Step();
            // The first tip goes before the measuring starts, so that one-time costs of destroying
            // a tree are not counted.
            GameObject.Destroy(tips[0]);
            host.Step();
            // Fetched while the tree still stands: the object two levels below the third tip shows
            // that destruction reaches the whole depth.
            inner = tips[2].Transform.GetChild(2).GetChild(0).GameObject;

            long before = GC.GetAllocatedBytesForCurrentThread();
            // Both ways are measured together, the queued one with the frame that carries it out
            // and the immediate one.
            GameObject.Destroy(tips[1]);
            host.Step();
            GameObject.DestroyImmediate(tips[2]);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.True(inner.IsDestroyed);
        Assert.Equal(0, canvas.Transform.ChildCount);
    }
    [Fact]
    public void A_component_queued_for_destruction_is_not_the_one_get_or_add_hands_out()
    {
        var host = EngineHost.CreateHeadless();
        var go = new GameObject("clock");
        var doomed = go.AddComponent<Probe>();
        GameObject.Destroy(doomed);
        // The doomed component still sits on the object until the frame ends, so the lookup has to
        // pass over queued ones and add a new one.
        var fresh = go.GetOrAddComponent<Probe>();
        Assert.NotSame(doomed, fresh);
        host.Step();
        Assert.True(doomed.IsDestroyed);
        Assert.False(fresh.IsDestroyed);
        // After the step the new component is found again, and no third one is made.
        Assert.Same(fresh, go.GetOrAddComponent<Probe>());
    }

    [Fact]
    public void CopyHasItsOwnStateAndKeepsNoCallbacks()
    {
        EngineHost.CreateHeadless();
        var template = Make("row");
        template.Callback = () => { };
        var inner = new GameObject("Inner", template.Transform);
        // Inactive in the template, to show that the copy takes over each object's own active
        // flag.
        inner.SetActive(false);
        template.Transform.AnchoredPosition = new System.Numerics.Vector2(5, 6);

        var copy = GameObject.Instantiate(template.GameObject);
        var cp = copy.GetComponent<Probe>()!;
        Assert.Equal("row(Clone)", copy.Name);
        Assert.Equal("row", cp.Tag);
        Assert.Null(cp.Callback);
        Assert.Equal(template.Transform.AnchoredPosition, copy.Transform.AnchoredPosition);
        Assert.False(copy.Transform.Find("Inner")!.GameObject.ActiveSelf);

        // Tag, position and the child's active flag are changed on the copy only; the template
        // must show none of it.
        cp.Tag = "changed";
        copy.Transform.AnchoredPosition = System.Numerics.Vector2.Zero;
        copy.Transform.Find("Inner")!.GameObject.SetActive(true);
        Assert.Equal("row", template.Tag);
        Assert.Equal(new System.Numerics.Vector2(5, 6), template.Transform.AnchoredPosition);
        Assert.False(inner.ActiveSelf);
    }

    [Fact]
    public void FindByPathAndSceneLookup()
    {
        EngineHost.CreateHeadless();
        var root = new GameObject("GameMain");
        var bg = new GameObject("NameBG", root.Transform);
        var text = new GameObject("Text_Name", bg.Transform);
        Assert.Same(text.Transform, root.Transform.Find("NameBG/Text_Name"));
        Assert.Null(root.Transform.Find("NameBG/Missing"));
        Assert.Same(root, GameObject.Find("GameMain"));
        Assert.Same(text, GameObject.Find("GameMain/NameBG/Text_Name"));
        // Text_Name is itself still active, but its parent is not. GameObject.Find skips it for
        // that, while Transform.Find walks the tree whatever the active state.
        bg.SetActive(false);
        Assert.Null(GameObject.Find("Text_Name"));
        Assert.Same(text.Transform, root.Transform.Find("NameBG/Text_Name"));
    }

    [Fact]
    public void SceneChangeDestroysSceneObjectsButNotPersistentOnes()
    {
        EngineHost.CreateHeadless();
        var keep = new GameObject("Keep");
        GameObject.DontDestroyOnLoad(keep);
        var gone = new GameObject("Gone");
        SceneManager.LoadScene("Next");
        // Checked without a step: LoadScene destroys the old scene's objects before it returns.
        Assert.False(keep.IsDestroyed);
        Assert.True(gone.IsDestroyed);
        Assert.Equal("Next", SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// Runs once with the object under a parent and once as a root; both must behave the same.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_taken_out_of_the_scene_sleeps_outside_it_through_a_scene_change_and_wakes_under_a_new_parent(bool asChild)
    {
        var host = EngineHost.CreateHeadless();
        var parent = Make("p");
        var kept = Make("k", asChild ? parent.Transform : null);
        host.Step();
        Probe.Log.Clear();

        // Taking the object out disables and detaches it and leaves it with no scene, but does not
        // destroy it.
        kept.GameObject.TakeOutOfScene();
        Assert.Equal(new[] { "k.OnDisable" }, Probe.Log);
        Assert.Null(kept.Transform.Parent);
        Assert.Null(kept.GameObject.Scene);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.DoesNotContain(kept.GameObject, SceneManager.AllObjects());
        // The parent belongs to the old scene and goes with it; the kept object belongs to none
        // and survives.
        SceneManager.LoadScene("Next");
        Assert.True(parent.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        host.Step();
        // Filtered by tag because the parent's own hooks are in the log too. The step added
        // nothing for the kept object, so it gets no updates while outside.
        Assert.Equal(new[] { "k.OnDisable" }, Probe.Log.Where(e => e.StartsWith("k.")));
        Probe.Log.Clear();

        var home = new GameObject("home");
        kept.GameObject.SetActive(true);
        kept.Transform.SetParent(home.Transform, false);
        host.Step();
        Assert.Same(SceneManager.ActiveScene, kept.GameObject.Scene);
        // Neither Awake nor Start appears: both ran before the object was taken out, so waking is
        // only an enable.
        Assert.Equal(new[] { "k.OnEnable", "k.Update", "k.LateUpdate" }, Probe.Log);
    }

    [Fact]
    public void ALentPartGoesHomeWhenItsBorrowerIsDestroyed_AndGoesWithItsHome()
    {
        var host = EngineHost.CreateHeadless();
        var home = Make("home");
        var part = Make("part", home.Transform);
        var row = Make("row", part.Transform);
        var screen = Make("screen");
        var background = Make("bg", screen.Transform);
        // The first argument is the borrower it hangs under from now on, the second the home it
        // returns to. Its child row travels with it.
        part.Transform.LendTo(background.Transform, home.Transform);
        host.Step();
        Probe.Log.Clear();

        // The borrower is bg, but its parent is destroyed: a lent part must be found at any depth
        // of the dying tree.
        GameObject.Destroy(screen.GameObject);
        host.Step();
        Assert.True(screen.GameObject.IsDestroyed);
        Assert.False(part.GameObject.IsDestroyed);
        Assert.False(row.GameObject.IsDestroyed);
        Assert.Same(home.Transform, part.Transform.Parent);
        // Going home is only a move: neither the part nor its child is disabled or destroyed on
        // the way.
        Assert.DoesNotContain(Probe.Log, l => l is "part.OnDisable" or "part.OnDestroy" or "row.OnDisable" or "row.OnDestroy");

        // lent again, then the home goes first: the part stays with the borrower, which takes it along
        var second = Make("second");
        part.Transform.LendTo(second.Transform, home.Transform);
        GameObject.DestroyImmediate(home.GameObject);
        Assert.False(part.GameObject.IsDestroyed);
        GameObject.DestroyImmediate(second.GameObject);
        Assert.True(part.GameObject.IsDestroyed);

        // a lent part destroyed on its own is simply destroyed
        var third = Make("third");
        var other = Make("other", third.Transform);
        // The holder is a root of its own, so home and borrower both outlive the part here.
        other.Transform.LendTo(Make("holder").Transform, third.Transform);
        GameObject.DestroyImmediate(other.GameObject);
        Assert.True(other.GameObject.IsDestroyed);
    }
}
