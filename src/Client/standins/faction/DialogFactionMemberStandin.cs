namespace Client;

/// <summary>
/// Stand-in of what the broadcasts ask of the faction member list until it lands (the real member
/// of the same name takes precedence; delete this file then).
/// </summary>
public static class DialogFactionMemberStandin
{
    private static FactionMemberSortType s_sortType;

    static DialogFactionMemberStandin() => EngineStatics.Register(static () => s_sortType = FactionMemberSortType.OnLine);

    extension(DialogFactionMember dialog)
    {
        /// <summary>The member list's current sort order.</summary>
        public FactionMemberSortType sortType
        {
            get => s_sortType;
            set => s_sortType = value;
        }
    }
}
