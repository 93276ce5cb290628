using System.Globalization;

namespace Client;

// The dialogue player's stage for a line: the narration panels, the speakers' sides and name plates,
// the first-appearance card, and the prologue's hooks.
public sealed partial class Dialogue
{
    public const uint DarkNarrationEffect = 700000;

    private TalkTableData? memberLastDialogue1, memberLastDialogue2;
    private bool memberIsConversation1, memberIsConversation2;

    /// <summary>Stages the current line that is not a choice: its narration panel or its speaker's side.</summary>
    public void DealWithDialogueCharacter(bool isAnim)
    {
        var line = memberCurDialogue;
        if (line == null || line.IsOption) return;
        memberFacePlateDialogueAnswers.GameObject.SetActive(false);
        memberImageLittleAside.GameObject.SetActive(false);
        memberImageExclaimMark.GameObject.SetActive(false);
        memberImageDarkAsideBackground.GameObject.SetActive(false);
        memberImageAsideBg.GameObject.SetActive(false);
        switch (line.Station)
        {
            case 0:
                ClearHolders();
                if (memberCurDialogueGroupSheetData != null)
                    ImageExtend.SetResSingle(memberImageAside, PathAside, memberCurDialogueGroupSheetData.TalkPictureId.ToString(CultureInfo.InvariantCulture));
                memberImageAsideBg.GameObject.SetActive(true);
                EmptySides();
                break;
            case 1:
            case 2:
                StageSide(line);
                break;
            case 3:
                ClearHolders();
                EmptySides();
                break;
            case 4:
                memberImageDarkAsideBackground.GameObject.SetActive(true);
                ZRParticleSystemManager.PlayParticle(memberImageDarkAsideBackground.RectTransform, DarkNarrationEffect, true);
                break;
        }
        if (line.IsFirstNpcPresentation && isAnim && NpcInfoManager.Instance.TryGetValue(line.TalkServantId, out var npc)
            && LogCharacterAppearance(npc.DataID))
            NpcPresentationDlg.OnShow(npc.DataID);
    }

    /// <summary>The speaker's side: its name plate and name, the other side's plate hidden when empty, and who spoke last.</summary>
    private void StageSide(TalkTableData line)
    {
        bool left = line.Station == 1;
        var (plate, name) = left ? (memberImageWestBackground, memberTxtWestNpcName) : (memberImageEastBackground, memberTxtEastNpcName);
        var otherPlate = left ? memberImageEastBackground : memberImageWestBackground;
        plate.GameObject.SetActive(true);
        if ((left ? memberLastDialogue2 : memberLastDialogue1) == null) otherPlate.GameObject.SetActive(false);
        var held = left ? memberLastDialogue1 : memberLastDialogue2;
        if (held == null || held.TalkServantId != line.TalkServantId)
        {
            name.Content = SpeakerName(line);
            if (left) memberLastDialogue1 = line;
            else memberLastDialogue2 = line;
        }
        memberIsConversation1 = left;
        memberIsConversation2 = !left;
    }

    /// <summary>The player's name for the player's own lines; an NPC's name from its line, else from its role.</summary>
    private static string SpeakerName(TalkTableData line)
    {
        if (line.TalkServantId == 0) return UserInfo.Instance.strName ?? string.Empty;
        if (line.TalkServantName.Length > 0) return line.TalkServantName;
        if (NpcInfoManager.Instance.TryGetValue(line.TalkServantId, out var npc) && RoleTableManager.Instance.TryGetValue(npc.DataID, out var role))
            return role.Name;
        GameDebugLog.Log("Npc信息获得异常，检查叙说者id是否为当前点击的ID。");
        return string.Empty;
    }

    private void EmptySides()
    {
        memberImageCrudeWestNpc.GameObject.SetActive(false);
        memberImageCrudeEastNpc.GameObject.SetActive(false);
        memberImageWestBackground.GameObject.SetActive(false);
        memberImageEastBackground.GameObject.SetActive(false);
        ForgetSides();
    }

    private void ForgetSides()
    {
        memberLastDialogue1 = memberLastDialogue2 = null;
        memberIsConversation1 = memberIsConversation2 = false;
    }

    /// <summary>Stops the typing, the tween list and the continue mark.</summary>
    public void RecycleAllAnime()
    {
        memberDialogueContentAnime?.Recycle();
        memberDialogueContentAnime = null;
        KillTweenList();
        memberButtonTapGoOn.Transform.KillTweens(false);
    }

    /// <summary>True when this player meets the NPC of this role for the first time (recorded on the device).</summary>
    private static bool LogCharacterAppearance(uint id)
    {
        var preference = PlayerPreference.Instance;
        bool first = PreferenceRecords.LogCharacterAppearance(preference.NpcPresentationRecord, UserInfo.Instance.dwUserOnlyId ?? string.Empty, id, out var record);
        if (first) preference.NpcPresentationRecord = record;
        return first;
    }

    // ---- the prologue's staging: its openings and closings play no animation here ----

    public void PreDialogueManGuide(uint talkGroupId, Action callBack) => callBack?.Invoke();

    public void PreDialogueWomanGuide(uint talkGroupId, Action callBack) => callBack?.Invoke();

    public void DialogueOverGuide(uint talkGroupId, Action callBack) => callBack?.Invoke();

    private void DisplayLookingGlassCharacter(bool isTween) { }

    private void AfterBattleWithAunt() { }

    private void WhenVoiceFinish() { }

    private void WhenDialogueSubstanceOver(bool isTween) { }
}
