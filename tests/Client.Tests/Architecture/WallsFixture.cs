/*
 * Sample types that are there to be inspected, not run. `Namer` mentions the `In...` types, each
 * through a different language construct, so a search for named types can be checked construct by
 * construct. The attributed classes vary the reason text and the `User` value independently of
 * each other.
 */
namespace Client.Tests.Architecture.WallsFixture;

// Types one class names in each way the walls test must see.
#pragma warning disable CA1812
public class Base;
public sealed class InField;
public sealed class InSignature;
public sealed class InLocal;
public sealed class InLambda { public static int Count => 0; }
public sealed class InGenericArgument;
public sealed class InTypeOf;
public sealed class InCall { public static void Run() { } }
public sealed class InNested;
/// <summary>
/// The counter-case: `Namer` does not mention it, so a search that reports it finds too much.
/// </summary>
public sealed class NotNamed;
[AttributeUsage(AttributeTargets.Method)]
public sealed class InAttribute : Attribute;

public sealed class Namer : Base
{
    private InField? _field;

    public InField? Field => _field;

    public void Take(InSignature value) => _ = value;

    [InAttribute]
    public Type Run()
    {
        // Appears as the type of a local and nowhere else in `Namer`; no instance is made.
        InLocal? local = null;
        _ = local;
        // The lambda is never invoked, so `InLambda` can be found in its body but not by running
        // `Run`.
        Func<int> later = () => InLambda.Count;
        _ = later;
        _ = new List<InGenericArgument>();
        InCall.Run();
        _field = null;
        return typeof(InTypeOf);
    }

    private sealed class Inner { public static Type Of() => typeof(InNested); }
}

// Faces with reasons, for the check that a reason's user names its face.
[FeatureFace("held by the city's stroll", User = "city")]
public sealed class HeldByItsUser;
[FeatureFace("held by the chat's rows", User = "chat")]
public sealed class HeldByAnotherThanItsUser;
[FeatureFace("needed by the bag")]
public sealed class NeighbourInWordsOnly;
[FeatureFace("its kinds are read by name from the server's answer")]
public sealed class StatedCause;
[FeatureFace("held by the hall", User = "hall")]
public sealed class UserIsNoFeature;
public sealed class CityStroll;
public sealed class ChatRows;
#pragma warning restore CA1812
