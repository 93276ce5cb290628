using System.Reflection;
using Xunit.Sdk;

namespace Client.Tests.Registration;

/// <summary>
/// After every test the client's context holds the game's own feature registry again, so a test that
/// builds a registry of probes leaves no feature missing for a later test that makes no engine host
/// (an answer handed to a feature's service would otherwise vanish).
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class GameFeaturesAfterEachTestAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => ClientContext.Current.Features = ClientFeatures.Registry;
}
