/*
 * Turns CSV text into UTF-8 bytes and loads it into the shared name, name range and taboo word
 * tables, where code reading those instances finds it.
 */
using System.Text;

namespace Client.Tests.Role;

/// <summary>Loads small name, range and taboo tables from text.</summary>
internal static class RoleTestTables
{
    public static void Names(string csv) => NameTableManager.Instance.Load("name_data", Encoding.UTF8.GetBytes(csv));

    public static void Ranges(string csv) => NameRaneTableManager.Instance.Load("name_range_data", Encoding.UTF8.GetBytes(csv));

    public static void Taboo(params string[] words)
    {
        var sb = new StringBuilder("编号,关键字\n");
        // Ids count from 1 in argument order; words go in unquoted.
        for (int i = 0; i < words.Length; i++) sb.Append(i + 1).Append(',').Append(words[i]).Append('\n');
        TabooNameTableManager.Instance.Load("taboo_name_data", Encoding.UTF8.GetBytes(sb.ToString()));
    }
}
