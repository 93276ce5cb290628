namespace Client;

/// <summary>Stand-in of the dialogue player's front.</summary>
public static class DialogueHelper
{
    /// <summary>Plays the dialogue of a talk group.</summary>
    public static void OpenMissionSystemDialogueTwo(EFilmType eFilmType, uint talkGroupId, Action? action) =>
        StandinCallLog.Add("DialogueHelper.OpenMissionSystemDialogueTwo(" + eFilmType + ", " + talkGroupId + ")");
}
