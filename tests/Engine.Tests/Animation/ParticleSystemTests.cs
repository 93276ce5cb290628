using Engine;

namespace Engine.Tests.Animation;

public class ParticleSystemTests
{
    [Fact]
    public void AOneShotStopsAfterDelayAndDuration_AndPlayReachesChildren()
    {
        var host = EngineHost.CreateHeadless();
        var root = new GameObject("Effect_101");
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
        host.StepSeconds(0.7f);
        Assert.False(main.IsPlaying);

        main.Play();
        Assert.True(child.IsPlaying);
        foreach (var p in root.GetComponentsInChildren<ParticleSystem>(true)) p.ScalingMode = ParticleScalingMode.Hierarchy;
        Assert.Equal(ParticleScalingMode.Hierarchy, child.ScalingMode);
        root.SetActive(false);
        Assert.False(child.IsPlaying);
    }
}
