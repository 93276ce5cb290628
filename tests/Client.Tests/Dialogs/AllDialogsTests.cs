/*
 * Turns each concrete dialog and row class of the client assembly into a test case of its own. The
 * static arrays hold the scanned types, the theories pass their full names, and each test finds
 * its type again by name. DialogTemplateCheck does the building and returns a list of problems,
 * which must be empty and otherwise becomes the failure message.
 */
using Client;
using Engine;

namespace Client.Tests.Dialogs;

/// <summary>Every dialog and list-row class of the client builds from its template and finds every control it looks up; every dialog passes the screen check.</summary>
public class AllDialogsTests
{
    private static readonly Type[] s_dialogs = DialogTemplateCheck.DialogClasses(typeof(ZRUIDialogBase).Assembly).ToArray();
    private static readonly Type[] s_rows = DialogTemplateCheck.RowClasses(typeof(ZRUIDialogBase).Assembly).ToArray();

    public static TheoryData<string> Dialogs => new(s_dialogs.Select(t => t.FullName!));
    public static TheoryData<string> Rows => new(s_rows.Select(t => t.FullName!));

    [Fact]
    public void The_scan_finds_the_dialogs_and_rows()
    {
        Assert.Contains(typeof(DialogMain), s_dialogs);
        Assert.Contains(typeof(ListViewPush), s_rows);
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Dialog_builds_from_its_template(string className)
    {
        var host = EngineHost.CreateHeadless();
        // Loading afresh empties the missing-id record, so ids missed by an earlier case are not
        // blamed on this dialog.
        DialogTemplateCheck.LoadLanguageTable();
        var problems = DialogTemplateCheck.CheckDialog(s_dialogs.Single(t => t.FullName == className), host);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Row_builds_from_its_template(string className)
    {
        EngineHost.CreateHeadless();
        DialogTemplateCheck.LoadLanguageTable();
        // The dialogs go along because a row without a template of its own is looked for inside
        // theirs.
        var problems = DialogTemplateCheck.CheckRow(s_rows.Single(t => t.FullName == className), s_dialogs);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
