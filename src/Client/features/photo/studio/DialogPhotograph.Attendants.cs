/*
 * Keeps the studio's attendants, pairing a column of heads with the figures in the picture.
 * AddAttendant requests companion data and opens the popup, whose confirmation returns through
 * UpDataAddAttendAndBones; that extends headIdList, redraws the heads and makes the missing
 * figures. DeleteHead undoes this for one id and notes it for the popup. Both paths rebuild the
 * heads before moving the add button, because its place depends on the number of rows.
 */
using System.Numerics;

namespace Client;

public sealed partial class DialogPhotograph
{
    public const float HeadSpacing = 150f;
    /// <summary>
    /// The number of heads at which the add button is hidden after adding.
    /// </summary>
    public const int MaxHeads = 5;
    public const string HeadAtlas = "HeadIcon", CommonAtlas = "Common", HeadFramePrefix = "frame_A_generic_avatar_box_";

    /// <summary>The figure controllers made in this visit, by role id (for the road and tests).</summary>
    public readonly Dictionary<uint, PhotographRole> figureControllers = new();

    private void ShowAttendantPanel()
    {
        showAttendantBtn.GameObject.SetActive(false);
        attendantPanel.GameObject.SetActive(true);
        var at = leftBgImage.Transform.Position;
        // Only X changes, to attendantPosition; the present Y and Z are kept.
        leftBgImage.Transform.Position = new Vector3(attendantPosition, at.Y, at.Z);
    }

    private void HideAttendantPanel()
    {
        attendantPanel.GameObject.SetActive(false);
        showAttendantBtn.GameObject.SetActive(true);
    }

    private void AddAttendant()
    {
        // The popup fills its rows when the companion data comes in as a ROLE event, so the
        // request goes out along with the opening.
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GetCompanionDataWriter(CompanionNPCMessageType.GET_NPCINFO));
        ZRUIHelper.Instance.GetInstance<DialogAddAttendantAndComment>().ShowList(DialogAddAttendantAndComment.AttendantOrCommentType.AddAttendant);
    }

    /// <summary>
    /// The popup's confirmation: new ids join the heads in order, and figures are made for the ids
    /// not shown yet (an id already standing is not made twice).
    /// </summary>
    public void UpDataAddAttendAndBones(List<uint> list)
    {
        var added = new List<uint>();
        foreach (uint id in list)
        {
            // Skips ids that already have a head. With heads 3, 5 and a list of 5, 8, the heads
            // become 3, 5, 8 and 8 alone is considered for a new figure.
            if (headIdList.Contains(id)) continue;
            headIdList.Add(id);
            added.Add(id);
        }
        // Keeps the caller's list itself, not a copy; DeleteHead therefore also removes ids from
        // the popup's selection.
        bonesIdList = list;
        RebuildHeads();
        foreach (uint id in added)
            if (!allBonesDic.ContainsKey(id)) MakeFigure(id);
        MoveAddButton(true);
    }

    private void MakeFigure(uint id)
    {
        bonesPanel.GameObject.SetActive(true);
        // The template is switched on for the copy and off again straight after, so it does not
        // appear as a figure itself.
        bonesTemplate.GameObject.SetActive(true);
        var copy = GameObject.Instantiate(bonesTemplate.GameObject, bonesPanel);
        bonesTemplate.GameObject.SetActive(false);
        copy.SetActive(true);
        var child = copy.Transform.Find("BonesImage");
        // Without a BonesImage child no controller is made for the id.
        if (child == null) return;
        var role = new PhotographRole();
        // The controller receives its studio before SetBones hands it the id, the image object and
        // the panel around it.
        role.Init(this);
        role.SetBones(id, child.GameObject, copy.Transform);
        figureControllers[id] = role;
        bonesList.Add(copy);
    }

    private void RebuildHeads()
    {
        attendantView.RemoveAll();
        attendantItemList.Clear();
        attendantItemTemplate.SetActive(true);
        foreach (uint id in headIdList)
        {
            var row = attendantView.AddItemForUnReUse<AttendantItem>(attendantItemTemplate);
            row.Fill(this, id);
            attendantItemList.Add(row);
        }
        attendantItemTemplate.SetActive(false);
        attendantView.RePostionForUnReUse();
    }

    /// <summary>A head's delete: its figure, record and head go, and the popup will untick it.</summary>
    public void DeleteHead(uint r)
    {
        if (allBonesDic.TryGetValue(r, out var figure))
        {
            // The figure may have been destroyed already; its entry is removed either way so that
            // the id can be given a figure again.
            if (!figure.IsDestroyed) GameObject.Destroy(figure);
            allBonesDic.Remove(r);
        }
        selectBonesDic.Remove(r);
        bonesIdList.Remove(r);
        figureControllers.Remove(r);
        // The column is redrawn and the button moved just when a head was really removed.
        if (headIdList.Remove(r))
        {
            RebuildHeads();
            MoveAddButton(false);
        }
        // The popup reads this list in JudgeIsOn the next time it is shown.
        deleteSelectHeadIdList.Add(r);
    }

    /// <summary>Where the add button stands for the number of heads: one row lower per head after the first; hidden at five after adding.</summary>
    public static (Vector2? At, bool? Shown) AddButtonPlace(int heads, bool afterAdding, Vector2 origin)
    {
        // With the origin at Y 0, two heads give -150, three give -300 and five give -600; one
        // head gives the origin itself.
        Vector2 Row(int n) => new(origin.X, origin.Y - HeadSpacing * (n - 1));
        // A null in the result means leave that property alone. After adding, one head changes
        // nothing, and five place the button at the fifth row but hide it.
        if (afterAdding)
            return heads switch
            {
                >= 2 and <= 4 => (Row(heads), null),
                MaxHeads => (Row(heads), false),
                _ => (null, null),
            };
        // Deleting shows the button again: going from five heads to four puts it at Y -450 below
        // the origin. With no heads left the position is kept, as the step down to one head had
        // already set the origin.
        return heads switch
        {
            >= 2 and <= 4 => (Row(heads), true),
            1 => (origin, true),
            _ => (null, true),
        };
    }

    private void MoveAddButton(bool afterAdding)
    {
        // Counts the built rows and not headIdList, so RebuildHeads has to run first.
        var (at, shown) = AddButtonPlace(attendantItemList.Count, afterAdding, attendantAddBtnOriginalPoint);
        if (at is { } p) addAttendantBtn.Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
        if (shown is { } s) addAttendantBtn.GameObject.SetActive(s);
    }

    /// <summary>An attendant's head in the attendant panel, with its delete button.</summary>
    public sealed class AttendantItem : ZRUIListViewItem
    {
        public Image imageFrame = null!, imagePicture = null!;
        public Button deleteBtn = null!;
        public DialogPhotograph dialogPhotograph = null!;
        public uint selectId;
        public DialogAddAttendantAndComment? dialogAddAttendantAndComment;

        public override void Init()
        {
            base.Init();
            imageFrame = Child<Image>("ImageFrame");
            imagePicture = Child<Image>("ImagePicture");
            deleteBtn = Child<Button>("DeleteBtn");
            // The id is read at the press, so the listener added here works with whatever Fill
            // sets later; a press before Fill does nothing.
            deleteBtn.OnClick.AddListener(() => dialogPhotograph?.DeleteHead(selectId));
            GameObject.SetActive(true);
        }

        public void Fill(DialogPhotograph studio, uint id)
        {
            dialogPhotograph = studio;
            // Set before the role lookup, so a head whose role is missing can still be deleted.
            selectId = id;
            if (!RoleTableManager.Instance.TryGetValue(id, out var role) || role == null) return;
            ImageExtend.SetRes(imagePicture, UtilityConfig.UnitHeadIconSpritePath, HeadAtlas, role.Icon);
            ImageExtend.SetRes(imageFrame, UtilityConfig.CommonSpritePath, CommonAtlas, HeadFramePrefix + role.Quality);
        }
    }
}
