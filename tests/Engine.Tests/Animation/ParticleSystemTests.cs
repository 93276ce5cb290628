/*
 * Checks ParticleSystem and its ParticleSystemRenderer by stepping a headless host and reading
 * particle counts, state flags, positions and mesh vertices. Build makes the host, canvas and
 * effect, and its callback sets the values while the object is inactive, because enabling the
 * object starts the play. The expected counts come from rate × time, bursts and lifetimes. Two
 * tests also measure allocated bytes; they build the system inside the measured delegate and keep
 * it in an outer variable for the checks that follow.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

/// <summary>Particle emission, lives and movement on the test clock (1/30 s a frame).</summary>
public class ParticleSystemTests
{
    /// <summary>
    /// The object is switched off before the component is added, so setup has run by the time the
    /// first enable starts the play. The returned host is the one whose steps move this system's
    /// clock.
    /// </summary>
    private static (EngineHost Host, ParticleSystem System) Build(Action<ParticleSystem> setup)
    {
        var host = EngineHost.CreateHeadless();
        var canvas = Canvas.CreateRoot();
        var go = new GameObject("Effect", canvas.Transform);
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        setup(ps);
        go.SetActive(true);
        return (host, ps);
    }

    /// <summary>
    /// The test fixes Duration at 1 s, so a looping row repeats each second. The row stepping 2.05
    /// s ends just inside the third cycle: bursts at 0, 1 and 2 s give 3 × 12 = 36, and none has
    /// reached its 10 s life.
    /// </summary>
    public static TheoryData<float, int, float, bool, float, int> Counts => new()
    {
        // rate, burst, lifetime, loop, seconds stepped, particles alive then
        { 30f, 0, 10f, false, 0.5f, 15 },     // one a frame for half a second
        { 10f, 0, 10f, false, 2f, 10 },       // a one-shot of 1 s emits its 10 and stops
        { 10f, 0, 0.5f, true, 3f, 5 },        // steady state: rate × lifetime
        { 0f, 12, 10f, false, 0.1f, 12 },     // a burst at the start
        { 0f, 12, 10f, true, 2.05f, 36 },     // a burst at the start of each 1 s cycle
        { 0f, 12, 0.3f, false, 0.5f, 0 },     // the burst has died
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Emission_rate_bursts_and_lifetimes_decide_how_many_particles_live(float rate, int burst, float life, bool loop, float seconds, int alive)
    {
        var (host, ps) = Build(p => { p.RateOverTime = rate; p.BurstCount = burst; p.StartLifetime = life; p.Loop = loop; p.Duration = 1f; });
        host.StepSeconds(seconds);
        Assert.Equal(alive, ps.ParticleCount);
    }

    [Theory]
    [InlineData(60f, 0, 2f, true)]   // 120 alive once the first lives end
    [InlineData(0f, 40, 3f, true)]   // bursts of 40 each second, three alive at once
    [InlineData(90f, 10, 5f, false)] // a one-shot of 1 s: 100 alive till they die
    public void A_play_makes_room_for_the_particles_it_keeps_alive_so_its_frames_allocate_nothing(float rate, int burst, float life, bool loop)
    {
        ParticleSystem ps = null!;
        // The delegate returns only the bytes of the inner stepping, so building the system and
        // its first frame are left out of the figure held to zero.
        LeastBytes.AtMost(0, () =>
        {
            (var host, ps) = Build(p => { p.RateOverTime = rate; p.BurstCount = burst; p.StartLifetime = life; p.Loop = loop; p.Duration = 1f; });
            host.Step();
            // the most alive at once: the first lives about to end
            return LeastBytes.Of(() => host.StepSeconds(life * 0.95f));
        });
        // Zero bytes would prove nothing for an almost empty system. In the second row, 2.85 s
        // covers the bursts at 0, 1 and 2 s, so 3 × 40 = 120 are alive.
        Assert.True(ps.ParticleCount > 20, $"{ps.ParticleCount} alive");
    }

    [Fact]
    public void A_one_shot_ends_its_emission_after_delay_and_duration_and_lives_until_its_particles_die()
    {
        var (host, ps) = Build(p => { p.RateOverTime = 30; p.StartDelay = 0.5f; p.Duration = 1f; p.Loop = false; p.StartLifetime = 1f; });
        host.StepSeconds(0.4f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        // Emission runs from 0.5 s to 1.5 s. The clock now stands at 1.6 s, so emission is over
        // while the later particles still have part of their 1 s life left.
        host.StepSeconds(1.2f);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        // The last particles were emitted by 1.5 s and die by about 2.5 s; the clock is now at 2.7
        // s.
        host.StepSeconds(1.1f);
        Assert.False(ps.IsAlive);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Stop_lets_the_particles_finish_and_clear_removes_them()
    {
        var (host, ps) = Build(p => { p.RateOverTime = 30; p.StartLifetime = 1f; });
        host.StepSeconds(0.5f);
        int before = ps.ParticleCount;
        ps.Stop();
        // The oldest particle is now about 0.8 s old, short of its 1 s life, so an unchanged count
        // shows that Stop ended emission without removing anything.
        host.StepSeconds(0.3f);
        Assert.Equal(before, ps.ParticleCount);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        host.StepSeconds(0.2f);
        // 30 a second for 0.2 s gives 6, which holds only if Clear left nothing behind and Play
        // starts emitting again after Stop.
        Assert.Equal(6, ps.ParticleCount);
    }

    [Fact]
    public void Particles_move_at_their_speed_fall_with_gravity_and_change_size_and_colour_over_life()
    {
        // A single particle with no spread has a path that can be worked out by hand. It is read 1
        // s into its 2 s life, and the ranges leave room for movement being added up frame by
        // frame.
        var (host, ps) = Build(p =>
        {
            p.BurstCount = 1; p.RateOverTime = 0; p.Loop = false; p.StartLifetime = 2f;
            p.StartSpeed = 30f; p.Direction = 0f; p.Spread = 0f; p.Gravity = new Vector2(0, -60f);
            p.StartSize = 10f; p.EndSize = 30f; p.StartColor = new Color(1, 0, 0, 1); p.EndColor = new Color(0, 0, 1, 0);
        });
        host.StepSeconds(1f);
        var particle = ps.Particles[0];
        Assert.InRange(particle.Position.X, 28f, 31f);       // 30 units a second to the right
        Assert.InRange(particle.Position.Y, -32f, -28f);     // half of 60 × 1² down
        Assert.InRange(ps.SizeOf(particle), 19f, 21f);       // half way from 10 to 30
        // Red and alpha both run from 1 to 0, so each is near 0.5 at half life.
        var c = ps.ColorOf(particle);
        Assert.InRange(c.r, 0.45f, 0.55f);
        Assert.InRange(c.a, 0.45f, 0.55f);
    }

    [Fact]
    public void World_space_particles_stay_where_they_were_emitted_and_local_ones_follow_the_object()
    {
        // With no start speed, the particle's place can differ from the object's only through the
        // object's own move below.
        var (host, world) = Build(p => { p.BurstCount = 1; p.RateOverTime = 0; p.StartSpeed = 0; p.StartLifetime = 5; p.SimulationSpace = ParticleSimulationSpace.World; });
        host.StepSeconds(0.1f);
        world.Transform.AnchoredPosition += new Vector2(100, 0);
        host.Step();
        var renderer = world.GetComponent<ParticleSystemRenderer>()!;
        var mesh = renderer.GetMesh();
        Assert.True(mesh.VertexCount >= 4);
        // Vertices 0 and 2 lie on opposite sides of the quad, so their mean X is its middle. The
        // mesh is in the object's space: after the object moves 100 right, a particle left in
        // place is at -100.
        float centre = (mesh.Vertices[0].Position.X + mesh.Vertices[2].Position.X) / 2;
        Assert.InRange(centre, -101f, -99f);                 // left behind, seen from the moved object
    }

    [Fact]
    public void The_renderer_draws_one_quad_per_particle_with_a_soft_dot_when_no_picture_is_given()
    {
        var (host, ps) = Build(p => { p.RateOverTime = 30; p.StartLifetime = 10f; });
        host.StepSeconds(0.2f);
        // Build adds only the ParticleSystem, so a renderer found here was brought along by it.
        var renderer = ps.GetComponent<ParticleSystemRenderer>();
        Assert.NotNull(renderer);
        Assert.False(renderer!.RaycastTarget);
        host.Step();
        Assert.Equal(ps.ParticleCount * 4, renderer.GetMesh().VertexCount);
        var dot = Assert.IsType<Texture2D>(renderer.MainTexture);
        Assert.False(dot.IsPlaceholder);
        // The dot is 32 pixels wide with 4 bytes a pixel, alpha last: index 2115 is the alpha at
        // column 16, row 16, nearly opaque, and index 3 is that of the corner pixel, fully clear.
        Assert.True(dot.Pixels![(16 * 32 + 16) * 4 + 3] > 240);
        Assert.Equal(0, dot.Pixels![3]);
        // A sprite that is only a placeholder counts as no picture, so the shared dot is used
        // again.
        renderer.Sprite = TemplateValues.PlaceholderSprite("missing");
        Assert.Same(ParticleSystemRenderer.SoftDot, renderer.MainTexture);
    }

    [Fact]
    public void Disabling_the_object_stops_and_clears_and_enabling_plays_again()
    {
        var (host, ps) = Build(p => { p.RateOverTime = 30; p.StartLifetime = 10f; });
        host.StepSeconds(0.3f);
        ps.GameObject.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        ps.GameObject.SetActive(true);
        host.StepSeconds(0.1f);
        // 0.1 s at 30 a second gives 3: the new play counts from nothing and does not resume the 9
        // from before.
        Assert.Equal(3, ps.ParticleCount);
    }

    [Fact]
    public void An_effect_shown_again_plays_as_it_did_before_without_allocating()
    {
        ParticleSystem ps = null!;
        int first = 0;
        Vector2[] shown = [];
        LeastBytes.AtMost(0, () =>
        {
            (var host, ps) = Build(p => { p.RateOverTime = 30; p.StartLifetime = 10f; p.Spread = 90f; p.SpeedVariation = 0.5f; p.StartSpeed = 40f; });
            host.StepSeconds(0.3f);
            first = ps.ParticleCount;
            shown = new Vector2[first];
            for (int i = 0; i < first; i++) shown[i] = ps.Particles[i].Position;

            // One unmeasured hide and show comes first, so work done only on the first replay does
            // not count in the measured one below.
            ps.GameObject.SetActive(false);
            ps.GameObject.SetActive(true);
            host.StepSeconds(0.3f);

            long before = GC.GetAllocatedBytesForCurrentThread();
            ps.GameObject.SetActive(false);
            ps.GameObject.SetActive(true);
            host.StepSeconds(0.3f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(first, ps.ParticleCount);
        // Positions must match exactly although spread and speed variation scatter the particles,
        // so each enable has to repeat the same random sequence.
        for (int i = 0; i < first; i++) Assert.Equal(shown[i], ps.Particles[i].Position);
        Assert.True(shown.Distinct().Count() > 1, "the particles were not scattered");
    }

    [Fact]
    public void AOneShotStopsAfterDelayAndDuration_AndPlayReachesChildren()
    {
        var host = EngineHost.CreateHeadless();
        var root = new GameObject("Effect_101");
        // The root is already active, so adding the component starts the play; the loop, duration
        // and delay set straight after must still apply to it.
        var main = root.AddComponent<ParticleSystem>();
        main.Loop = false;
        main.Duration = 0.5f;
        main.StartDelay = 0.2f;
        var sparks = new GameObject("Sparks", root.Transform);
        sparks.SetActive(false); // as a template builds it: authored values before enabling
        var child = sparks.AddComponent<ParticleSystem>();
        child.PlayOnEnable = false;
        sparks.SetActive(true);

        Assert.True(main.IsPlaying);   // plays on enable
        Assert.False(child.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(main.IsEmitting); // still in its delay
        // The clock reaches 0.8 s, past the 0.2 s delay plus 0.5 s duration.
        host.StepSeconds(0.7f);
        Assert.False(main.IsPlaying);

        // The child does not play on enable, so it can only have been started by its parent's
        // Play.
        main.Play();
        Assert.True(child.IsPlaying);
        foreach (var p in root.GetComponentsInChildren<ParticleSystem>(true)) p.ScalingMode = ParticleScalingMode.Hierarchy;
        Assert.Equal(ParticleScalingMode.Hierarchy, child.ScalingMode);
        root.SetActive(false);
        Assert.False(child.IsPlaying);
    }
}
