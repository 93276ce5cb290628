using Client.Tests.MainCity;

namespace Client.Tests.Companion;

/// <summary>The companion tests' set-up: the main screen with a female role and the companion data reset.</summary>
internal static class CompanionFixture
{
    /// <summary>
    /// The main screen with a female role, <paramref name="tables"/> run before the stage starts (inside the
    /// stage's host, whose singletons are new); the companion data reset once the screen is up.
    /// </summary>
    public static MainScreenFixture OnMainScreen(Action tables)
    {
        var f = new MainScreenFixture(before: () =>
        {
            tables();
            UserInfo.Instance.Gender = emSexType.Female;
        });
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().Reset();
        return f;
    }
}
