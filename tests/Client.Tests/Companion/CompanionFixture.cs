using Client.Tests.MainCity;

namespace Client.Tests.Companion;

/// <summary>The companion tests' set-up: tables loaded afresh from their shipped files, and the main screen with them, a female role and the companion data reset.</summary>
internal static class CompanionFixture
{
    /// <summary>Loads each table afresh from its shipped file.</summary>
    public static void LoadShipped(params (IConfigTable Table, string Name)[] tables)
    {
        foreach (var (table, name) in tables)
        {
            table.ClearTable();
            table.Load(name, Resources.LoadBytes("csvData/" + name + ".csv")!);
        }
    }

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
