using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Sandbox;

/// <summary>
/// One server district of the list the sandbox serves. <see cref="Port"/> null means the district's
/// own account server in the sandbox (its game token binds the game session to the district); <see cref="NumbersAsText"/> writes the numeric keys as decimal text (the list
/// format allows both).
/// </summary>
public sealed record SandboxDistrict(int ChannelId, string Name, int Id, int Index, int MaintainState,
    int? Port = null, string? Ip = null, bool NumbersAsText = false)
{
    /// <summary>
    /// The districts a player meets: twelve of channel 0 (open ones, one full, one under
    /// maintenance, one taking reservations; more than one page of ten, the newest open) and one
    /// each of channels 1 and 2. A full district is crowded, not closed: it still lets players in.
    /// </summary>
    public static IReadOnlyList<SandboxDistrict> Defaults { get; } =
    [
        new(0, "本地1区", 1, 1, 0),
        new(0, "本地2区", 2, 2, 0),
        new(0, "本地3区", 3, 3, 3),
        new(0, "本地4区", 4, 4, 2),
        new(0, "本地5区", 5, 5, 1),
        new(0, "本地6区", 6, 6, 0),
        new(0, "本地7区", 7, 7, 0),
        new(0, "本地8区", 8, 8, 0),
        new(0, "本地9区", 9, 9, 0),
        new(0, "本地10区", 10, 10, 0),
        new(0, "本地11区", 11, 11, 0),
        new(0, "本地12区", 12, 12, 0),
        new(1, "演示1区", 101, 1, 0),
        new(2, "审核1区", 201, 1, 0),
    ];

    /// <summary>
    /// The list as the client reads it: a JSON array of objects with the seven keys. Only the
    /// districts of <paramref name="channel"/> when one is given.
    /// </summary>
    public static string ToJson(IEnumerable<SandboxDistrict> districts, int? channel, string defaultIp, Func<int, int> accountPortOf)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartArray();
            foreach (var d in districts)
            {
                if (channel != null && d.ChannelId != channel) continue;
                w.WriteStartObject();
                Number(w, "ChannelId", d.ChannelId, d.NumbersAsText);
                w.WriteString("Name", d.Name);
                w.WriteString("Ip", d.Ip ?? defaultIp);
                Number(w, "Id", d.Id, d.NumbersAsText);
                Number(w, "Port", d.Port ?? accountPortOf(d.Id), d.NumbersAsText);
                Number(w, "Index", d.Index, d.NumbersAsText);
                Number(w, "MaintainState", d.MaintainState, d.NumbersAsText);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    private static void Number(Utf8JsonWriter w, string name, int value, bool asText)
    {
        if (asText) w.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
        else w.WriteNumber(name, value);
    }
}
