/*
 * Plays through the photo screens in two rounds: the player's own album, where a photo is
 * composed, taken, viewed and deleted, then a friend's album, where a photo is liked and commented
 * on. WalkPhotos yields the steps, and the helpers below it either act on a screen or describe it.
 * The describing ones return null until the screen is complete, so the same call serves as a
 * step's condition and as the text printed after it. Counts are noted before an action and
 * compared afterwards, which ties the taking and the deleting together. The friend's round relies
 * on the person card helpers of the shared Leg class.
 */
using System.Collections.Immutable;
using System.Numerics;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>
    /// The names follow the order in which WalkPhotos yields its steps, and must be changed
    /// together with them.
    /// </summary>
    public static ImmutableArray<string> PhotoSteps =>
    [
        "photo album", "photo studio", "photo composed", "photo attendant", "photo taken", "photo details", "photo comments",
            "photo deleted", "back from the album",
        "friend's album", "friend's photo liked", "friend's photo commented", "back from the photos",
    ];

    /// <summary>The name, bubble text and comment the photo walk types.</summary>
    public const string PhotoName = "春日", PhotoBubbleText = "好风光", PhotoComment = "拍得真好";

    private sealed partial class PhotosLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => PhotoSteps;

        protected override IEnumerable<Step> Walk() => WalkPhotos();

        /// <summary>
        /// EnterAlbum uses the building's id twice: to tap it on the court, and to check that the
        /// building now open is the right one.
        /// </summary>
        private const uint PhotoLevel = 11, PhotoBuilding = 1001;
        private const int PhotoNpc = 3;

        /// <summary>
        /// Read through the dialog lookup each time, since the walk closes the album and opens it
        /// again for the friend.
        /// </summary>
        private static DialogMyPhoto Album => Dialog<DialogMyPhoto>();

        private static DialogPhotograph Studio => Dialog<DialogPhotograph>();

        private static DialogAddAttendantAndComment AttendantPopup => Dialog<DialogAddAttendantAndComment>();

        /// <summary>
        /// The photos: the own album from the court, the studio (a name, a background, a frame, a bubble
        /// with its text, a sticker, an attendant, the model turned and resized), the photo taken and
        /// shown, its details and comments, back; then a friend's album from the card, a like and a
        /// comment on the friend's photo, back.
        /// </summary>
        private IEnumerable<Step> WalkPhotos()
        {
            // with at most one photo neither arrow has a page to turn to: both are drawn faint
            yield return Step("photo album",
                Then(LiftByGm(PhotoLevel), Until(EnterAlbum)),
                () => AlbumShows() != null && (Album.photoItemList.Count > 1
                    || new[] { Album.leftBtn, Album.rightBtn }.All(static b => !b.Interactable
                    && b.GameObject.GetComponent<CanvasGroup>() is { Alpha: < 0.5f })),
                "the own album from the court, its arrows faint with no page to turn to",
                shows: Opens<DialogMyPhoto>());
            options.Print("smoke: album shows " + AlbumShows());

            // An empty own album is entered through its own start button, an album with photos
            // through the one in the lower panel. The choice is made once, from the state the step
            // before left.
            var start = Album.IsOwn && Album.photoItemList.Count == 0 ? "GoToPhotographBtn" : "DownPanel/PhotographBtn";
            yield return Step("photo studio",
                Press<DialogMyPhoto>(start),
                () => StudioShows() != null,
                "the studio with its tabs and the dressed model");
            options.Print("smoke: studio shows " + StudioShows());

            yield return Step("photo composed",
                Compose(),
                () => Composed() != null,
                "a name, a background, a frame, a bubble with its text and a sticker");
            options.Print("smoke: composed " + Composed());

            yield return Step("photo attendant",
                AddAttendantAndPose(),
                () => Posed() != null,
                "an attendant figure and the model turned and resized",
                shows: () => Control<DialogPhotograph>("Left/AttendantPanel/AttendantView"));
            options.Print("smoke: posed " + Posed());

            string[] takenTips = [DialogPhotograph.TakeTip];
            // Noted before the photo is taken and used by two steps: with 0 photos here, taking
            // must give 1 and deleting must bring back 0. The walk therefore works with photos
            // already in the album.
            int before = Album.photoItemList.Count;
            // AlbumShows is asked before the count, because it gives null while the list is
            // awaited or its rows do not yet match the data. The tip is checked as well, so a
            // longer list alone is not enough.
            yield return Step("photo taken",
                Press<DialogPhotograph>("Down/PhotographBtn"),
                () => !Shown<DialogPhotograph>() && AlbumShows() != null && Album.photoItemList.Count == before + 1
                    && TipShown(DialogPhotograph.TakeTip),
                "the photo in the album after the server's list, with the success tip",
                shows: () => Album.GameObject,
                tips: takenTips);
            options.Print("smoke: album shows " + AlbumShows());

            // The new photo is taken to be the last row, which TapLastPhoto pages to before it
            // opens the details.
            yield return Step("photo details",
                Press(() => TapLastPhoto()),
                () => PhotoDetailsShow() != null,
                "the photo's details drawn large",
                tips: takenTips);
            options.Print("smoke: details show " + PhotoDetailsShow());

            yield return Step("photo comments",
                Press<DialogMyPhoto>("PhotoDetailsPanel/SeeCommentBtn"),
                () => CommentListShown(),
                "the own photo's comment list",
                tips: takenTips);

            string[] deletedTips = [DialogMyPhoto.DeleteTip];
            // The comment box and the details are closed first, as the delete button belongs to
            // the album's lower panel. LeftDetails taps only closing controls and turns no page,
            // so the album stays where TapLastPhoto left it. The count must fall back to the
            // number noted before the photo was taken.
            yield return Step("photo deleted",
                Then(
                    Until(LeftDetails),
                    Press<DialogMyPhoto>("DownPanel/DeleteBtn"),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn))),
                () => !Shown<DialogCommonConfirm>() && Album.IsOwn && Album.photoItemList.Count == before && AlbumShows() != null
                    && TipShown(DialogMyPhoto.DeleteTip),
                "the photo taken deleted after the server's list, with the success tip",
                shows: () => Album.GameObject,
                tips: deletedTips);
            options.Print("smoke: album after the delete shows " + AlbumShows());

            // There is no action here: LeftAlbum is the condition and makes the closing taps
            // itself while it is polled.
            yield return Step("back from the album", null, LeftAlbum, "the main screen after the album", tips: deletedTips);

            // The card is awaited until it shows the friend's own data, so the photo button is not
            // pressed on a card that is still filling. The condition demands at least one photo,
            // on which the next steps rely when they read row 0.
            yield return Step("friend's album",
                Then(
                    Until(EnterFriends),
                    Press(PressCardFriendHead),
                    Until(() => PersonCardShows() != null),
                    Press(() => Tap(PersonCard.Transform.FindDeep("PhotoBtn")?.GameObject, "DialogPersonInfo/PhotoBtn"))),
                () => FriendAlbumShows() != null,
                "the friend's album from the card with the stored photo",
                shows: Opens<DialogMyPhoto>());
            options.Print("smoke: friend's album shows " + FriendAlbumShows());

            string[] likedTips = [DialogMyPhoto.LikeTip];
            // The row is kept so that the press and the condition look at the same one.
            var photo = Album.photoItemList[0];
            // Read before the press, because the step compares against it: with 2 likes here, the
            // row's text must become "3".
            int likes = photo.photoInfo!.DotFabulousDic.Count;
            // The expected number is written in the invariant culture, so the comparison does not
            // depend on the machine's settings. The button must be off as well as the number
            // raised.
            yield return Step("friend's photo liked",
                Press(() => Tap(photo.saluteBtn.GameObject, "DialogMyPhoto/SaluteBtn")),
                () => photo.saluteNumText.Content == (likes + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
                    && !photo.saluteBtn.Interactable && TipShown(DialogMyPhoto.LikeTip),
                "the like counted and the button off after the server's push",
                shows: () => photo.saluteNumText.GameObject,
                tips: likedTips);

            string[] commentedTips = [DialogMyPhoto.CommentTip];
            // Details, comment box, typing and confirming must come in this order, since each
            // control lies in the panel opened before it. The condition looks for the text in the
            // photo's data, and reads row 0 anew behind a count check, so an emptied list gives
            // false.
            yield return Step("friend's photo commented",
                Then(
                    Press(() => Tap(Album.photoItemList[0].photoBgBtn.GameObject, "DialogMyPhoto/PhotoBgBtn")),
                    Press<DialogMyPhoto>("PhotoDetailsPanel/CanCommentBtn"),
                    Press(() => TypeInto<DialogMyPhoto>("PhotoDetailsPanel/CommentPanel/CommentBox/CanCommentImage/CanCommentInputField",
                        PhotoComment)),
                    Press<DialogMyPhoto>("PhotoDetailsPanel/CommentPanel/CommentBox/CanCommentImage/DetermineCommentButton")),
                () => TipShown(DialogMyPhoto.CommentTip) && Album.photoItemList.Count > 0
                    && Album.photoItemList[0].photoInfo!.CommentList.Any(c => c.CommentContent == PhotoComment),
                "the comment kept by the server and its tip",
                shows: () => Album.GameObject,
                tips: commentedTips);

            // Uses the same LeftAlbum as the own album's return; the friend screen is among the
            // screens it backs out of.
            yield return Step("back from the photos", null, LeftAlbum, "the main screen after the friend's album", tips: commentedTips);
        }

        /// <summary>Court, the building, its photo keeper.</summary>
        private bool EnterAlbum()
        {
            if (Shown<DialogMyPhoto>()) return true;
            // Each call does one thing and answers false. From the main screen successive calls
            // tap the court button, the building and the keeper, until the album is shown. The
            // level-up pop-up is tested before the other screens so that it is closed first.
            if (Shown<DialogUpgrade>()) Tap<DialogUpgrade>("Panel/CloseBtn");
            else if (Shown<DialogBuilding>())
            {
                // The keeper's number is used only once the open building's id matches.
                if (DataOf<DialogCourtData>().CurrentBuildingID == PhotoBuilding) TapNpc(PhotoNpc);
            }
            else if (Shown<DialogCourt>()) TapBuilding(PhotoBuilding);
            else if (Shown<DialogMain>()) Tap<DialogMain>("Region0/CourtBtn");
            return false;
        }

        /// <summary>The album's title, hint and rows, once its list arrived and its rows were built.</summary>
        private static string? AlbumShows()
        {
            // The rows are not read while the list is still on its way, as they could belong to an
            // earlier state.
            if (!Shown<DialogMyPhoto>() || Album.AwaitingList) return null;
            var a = Album;
            int held = DataOf<DialogTakePhotoData>().photoDic.Count;
            // The data and the drawn rows are compared by count: with 2 photos held and 1 row
            // built, the album is not ready and the answer is null.
            if (a.photoItemList.Count != held) return null;
            // With no photo the text is the title, the hint and the count; with two it is the
            // title, both names with their days, and the count.
            return a.playerPhotoNameText.Content + ": " + (held == 0 ? a.remindText.Content
                : string.Join(", ", a.photoItemList.Select(r => r.photoNameText.Content + " " + r.dayTimeText.Content)))
                + " " + a.pictureNumText.Content;
        }

        /// <summary>
        /// Builds on AlbumShows, so the list has arrived and its rows are built. The owner's name
        /// is checked too, which keeps the own album from passing for the friend's.
        /// </summary>
        private static string? FriendAlbumShows() =>
            AlbumShows() is { } shown && !Album.IsOwn && Album.PlayerName == CardFriend && Album.photoItemList.Count > 0 ? shown : null;

        /// <summary>The studio's tabs and the dressed model, once the model is dressed.</summary>
        private static string? StudioShows()
        {
            // All five tabs are awaited because Compose presses tabs by index, up to 4.
            if (!Shown<DialogPhotograph>() || Studio.m_RoleSkin == null || Studio.listViewToggleList.Count != 5) return null;
            return string.Join(" ", Studio.listViewToggleList.Select(t => t.Caption));
        }

        /// <summary>Tabs pressed and entries chosen: the second background, the frame, a bubble typed into, a sticker.</summary>
        private IEnumerable<int> Compose() => Then(
            Press(() => TypeInto<DialogPhotograph>("NameBar/NameInputField", PhotoName)),
            Press(() => TapTab(0)), Press(() => TapEntry(1)), Until(() => Studio.selectImageId == 10005),
            Press(() => TapTab(4)), Press(() => TapEntry(0)), Until(() => Studio.selectframe.Length > 0),
            Press(() => TapTab(1)), Press(() => TapEntry(0)), Until(() => Studio.bubbleDic.Count == 1),
            Press(TypeBubble),
            Press(() => DragWidget(PhotoType.bubble, new Vector2(-380, 260))),
            Press(() => TapTab(2)), Press(() => TapEntry(0)), Until(() => Studio.stickerDic.Count == 1),
            Press<DialogPhotograph>("Right/SelectPanel/MaskBtn"),
            Press(() => DragWidget(PhotoType.stickers, new Vector2(260, 180))));

        /// <summary>
        /// Index 0 leads to the backgrounds, 1 to the bubbles, 2 to the stickers and 4 to the
        /// frames, as the waits in Compose show. A tab that is not there yet gives false instead of
        /// an index error.
        /// </summary>
        private bool TapTab(int index) =>
            Studio.listViewToggleList.Count > index && Tap(Studio.listViewToggleList[index].toggleBtn.GameObject, "DialogPhotograph/tab "
                + index);

        /// <summary>
        /// The index counts within the entries of the tab pressed last, so TapTab has to come
        /// first: entry 1 after tab 0 selects background 10005, while entry 0 after tab 4 sets the
        /// frame.
        /// </summary>
        private bool TapEntry(int index) =>
            Studio.functionItemList.Count > index && Tap(Studio.functionItemList[index].pictureImage.GameObject, "DialogPhotograph/entry "
                + index);

        private bool TypeBubble()
        {
            var widget = Studio.widgetControllers.Values.FirstOrDefault(w => w.photoType == PhotoType.bubble);
            // The tap puts the input into the bubble's field, so the text may be typed only after
            // it succeeded. A missing bubble or a failed tap gives false and nothing is typed.
            if (widget == null || !Tap(widget.inputField.GameObject, "DialogPhotograph/bubble text")) return false;
            _hands.TypeOver(PhotoBubbleText);
            return true;
        }

        private bool DragWidget(PhotoType kind, Vector2 by)
        {
            // Takes the first widget of the kind. Compose places one bubble and one sticker, so
            // the kind alone is enough to find it.
            var widget = Studio.widgetControllers.Values.FirstOrDefault(w => w.photoType == kind);
            return widget != null && Drag(widget.childImage.GameObject, "DialogPhotograph/" + kind, null, by);
        }

        private static string? Composed()
        {
            var st = Studio;
            var bubble = st.bubbleDic.Values.FirstOrDefault();
            var sticker = st.stickerDic.Values.FirstOrDefault();
            // The tests run in an order that keeps the later ones from meeting null: a missing
            // bubble already differs from the expected text, and the sticker is checked for null
            // before its position is read. An X position of 0 is taken as not dragged yet. The
            // selection panel must be closed too, which Compose does before the last drag.
            if (st.nameInputField.Text != PhotoName || st.selectImageId != 10005 || st.selectframe.Length == 0
                || bubble?.inputFieldContent != PhotoBubbleText
                || sticker == null || sticker.stickerPosition_X == 0 || bubble.bubblePosition_X == 0
                    || st.selectPanel.GameObject.ActiveSelf) return null;
            return $"{st.nameInputField.Text}: background {st.selectImageId}, frame {st.selectframe}, bubble {bubble.name} "
                + $"\"{bubble.inputFieldContent}\", sticker {sticker.name} at ({sticker.stickerPosition_X:0}, "
                + $"{sticker.stickerPosition_Y:0})";
        }

        /// <summary>The attendant panel, the popup, a companion close enough
        /// ticked and confirmed; the model pressed, turned and resized.</summary>
        private IEnumerable<int> AddAttendantAndPose() => Then(
            Press<DialogPhotograph>("Left/ShowAttendantBtn"),
            Press<DialogPhotograph>("Left/AttendantPanel/AddAttendantBtn"),
            Until(() => Shown<DialogAddAttendantAndComment>() && AttendantPopup.itemList.Any(CloseEnough)),
            Press(() => Tap(AttendantPopup.itemList.First(CloseEnough).selectToggle.GameObject, "DialogAddAttendantAndComment/tick")),
            Press<DialogAddAttendantAndComment>("AttendantBgImage/DownBtnPanel/SureBtn"),
            Until(() => Studio.selectBonesDic.Count == 1),
            Press(() => Tap(Studio.model.GameObject, "DialogPhotograph/Model")),
            Until(() => Studio.clickPersonShow.GameObject.ActiveSelf),
            Press<DialogPhotograph>("Down/ClickPersonShow/TurnToToggle"),
            Press(() => Drag(Control<DialogPhotograph>("Down/ClickPersonShow/Slider"), "DialogPhotograph/Slider", null,
                new Vector2(60, 0))));

        /// <summary>
        /// The needed intimacy is inclusive: 30 of 30 passes, 29 does not. The companion must also
        /// have an entry in the photo size table. AddAttendantAndPose first waits until some row
        /// passes this test and only then takes the first such row, so that search finds one.
        /// </summary>
        private static bool CloseEnough(DialogAddAttendantAndComment.Item row) => row.intimacy >= row.needIntimacy
            && PhotoSizeTableManager.Instance.Any(p => p.Value.attendantId == row.tableData?.CompanionNPCPhotoID);

        private static string? Posed()
        {
            var st = Studio;
            // A rotation other than 0 shows that the turn toggle worked, and a scale other than
            // the default that the slider moved. Exactly one attendant is demanded, which also
            // makes the First() below certain to find it.
            if (Shown<DialogAddAttendantAndComment>() || st.selectBonesDic.Count != 1 || st.modelRotation_Y == 0
                || st.modelScale_X == DialogPhotograph.DefaultModelScale) return null;
            var b = st.selectBonesDic.Values.First();
            return $"attendant {b.bonesId} at ({b.bonesPosition_X:0}, {b.bonesPosition_Y:0}) size {b.bonesScale_X:0}; model turned, size "
                + $"{st.modelScale_X:0}";
        }

        private bool TapLastPhoto()
        {
            var rows = Album.photoItemList;
            if (rows.Count == 0) return false;
            // Turns one page and answers false whatever the tap returned, so the photo is opened
            // only by a later call that finds the last page showing. Pages count from 0: with
            // three photos the page must reach 2.
            if (Album.m_ZRPageView.CurPage != rows.Count - 1) return Tap(Album.rightBtn.GameObject, "DialogMyPhoto/RightBtn") && false;
            return Tap(rows[^1].photoBgBtn.GameObject, "DialogMyPhoto/PhotoBgBtn");
        }

        private static string? PhotoDetailsShow()
        {
            var a = Album;
            // The panel may be up before its photo is set, so both are needed before the text is
            // built.
            if (!a.photoDetailsPanel.GameObject.ActiveSelf || a.PhotoInfo == null) return null;
            // Reports what is drawn rather than what is stored: the frame reads "none" while its
            // image is hidden, and attendants and widgets are counted as children of their panels.
            return $"{a.PhotoInfo.photoName}: likes {a.commentSaluteNumText.Content}, frame "
                + $"{(a.commentPhotoFrameImage.GameObject.ActiveSelf ? a.PhotoInfo.frame : "none")}, "
                + $"{a.detailBones.ChildCount} attendant(s), {a.detailBubbleAndStickerPanel.ChildCount} widget(s)";
        }

        /// <summary>
        /// The comment box also has a part for writing, used on the friend's photo; testing the
        /// reading part tells the list from it.
        /// </summary>
        private static bool CommentListShown() => Album.CommentPanel.GameObject.ActiveSelf && Album.SeeCommentImage.GameObject.ActiveSelf;

        /// <summary>The comment box, then the detail panel; true once the album's page shows alone.</summary>
        private bool LeftDetails()
        {
            // With the album closed there is nothing left to close, and LeftAlbum depends on this
            // answer to go on to the screens behind it.
            if (!Shown<DialogMyPhoto>()) return true;
            // The comment panel lies inside the details panel, so it is closed first.
            // ActiveInHierarchy is used because the panel's own flag can stay set while the
            // details around it are hidden; ActiveSelf would then keep tapping a button that is
            // not on screen.
            if (Album.CommentPanel.GameObject.ActiveInHierarchy)
                Tap<DialogMyPhoto>("PhotoDetailsPanel/CommentPanel/CommentBox/Button_Close");
            else if (Album.photoDetailsPanel.GameObject.ActiveSelf) TapMask<DialogMyPhoto>("PhotoDetailsPanel/DetailsMaskButton");
            else return true;
            // A tap was just made, so the next call has to look whether the panel really went.
            return false;
        }

        /// <summary>The comment box, the detail panel, then the album through the top bar.</summary>
        private bool LeftAlbum()
        {
            // Until the inner panels are gone, BackFrom is not reached and the top bar stays
            // untouched.
            if (!LeftDetails()) return false;
            // The list covers both ways in: building and court for the own album, the friend
            // screen for the friend's.
            return BackFrom(() => Shown<DialogMyPhoto>(), () => Shown<DialogBuilding>(), () => Shown<DialogCourt>(),
                () => Shown<DialogGoodFriend>());
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        /// <summary>
        /// Only the latest tip counts, and its text must match exactly. A tip that a newer one has
        /// replaced no longer satisfies a step.
        /// </summary>
        protected static bool TipShown(string tip) => LastTip == tip;
    }
}
