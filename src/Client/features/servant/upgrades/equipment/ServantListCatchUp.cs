namespace Client;

/// <summary>How a shown servant screen catches up with the servant data: its list notice asks for the pending re-sort, the re-sort notice rebuilds the screen's list.</summary>
internal static class ServantListCatchUp
{
    /// <summary>True when <paramref name="code"/> was one of the two (and was answered).</summary>
    public static bool Handle(DialogServantData data, DialogServantDataType code, Action<List<ServantData>> rebuild)
    {
        switch (code)
        {
            case DialogServantDataType.List:
                data.UpdateServantListSort();
                return true;
            case DialogServantDataType.ListSort:
                rebuild(data.ListServantData);
                return true;
            default:
                return false;
        }
    }
}
