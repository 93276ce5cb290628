using static Client.JumpSteps;

namespace Client;

/// <summary>The navigation's own jump rows: the execute ids that do nothing.</summary>
public sealed class NavigationFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        var nothing = new JumpRow(0, null, JumpOutcome.Nothing, null);
        r.JumpExecute(nothing, 0, 3, 4, 5, 6, 7, 9, 500000, 500001, 500031, 500041, 500044, 500047, 500093);
        r.JumpExecute(nothing, Range(500050, 500061));
        r.JumpExecute(nothing, Range(500067, 500086));
    }
}
