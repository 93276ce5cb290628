namespace Client;

/// <summary>One server district of the stored recent-server record.</summary>
public sealed record RecentServerRecord(int ChannelId, string Name, string Ip, int Id, int Port, int Index, int State);
