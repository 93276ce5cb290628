/*
 * Shows one opponent in the arena's list and starts the challenge against them. Init finds the
 * child controls and hooks the button, so it has to run before SetInfo writes to them. SetInfo
 * fills the texts and requests the model by role uid, and Place hangs that model in the row. A
 * click passes the whole row to DialogArena.TryChallenge, with the opponent in m_data and the slot
 * in m_PkDataId.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogArena
{
    /// <summary>One opponent: name, place, power, the dressed model and the challenge button.</summary>
    public sealed class ArenaItem : ZRUIListViewItem
    {
        public static readonly Vector3 ModelPosition = new(0, -230, 0);
        public const float ModelScale = 45f;

        public RankInfo? m_data;
        public int m_PkDataId;
        public RoleSkin? m_RoleSkin;

        private RectTransform roleImage = null!;
        private Button challengeBtn = null!;
        private Text nameTxt = null!, rankTxt = null!, fightTxt = null!;

        public Button ChallengeButton => challengeBtn;

        public string ShownName => nameTxt.Content;

        public string ShownRank => rankTxt.Content;

        public string ShownPower => fightTxt.Content;

        public override void Init()
        {
            base.Init();
            roleImage = Child("RawImage_role");
            challengeBtn = Child<Button>("Button_Challenge");
            nameTxt = Child<Text>("Text_Name");
            rankTxt = Child<Text>("Text_rankNumber");
            fightTxt = Child<Text>("Text_FightNum");
            challengeBtn.OnClick.AddListener(OnButton_ChallengeClick);
            GameObject.SetActive(true);
        }

        public void SetInfo(RankInfo record, int slot)
        {
            m_data = record;
            m_PkDataId = slot;
            nameTxt.Content = record.RoleName;
            rankTxt.Content = string.Format(CultureInfo.InvariantCulture, "{0}", record.Ranking);
            fightTxt.Content = record.RoleCombatValue.ToString(CultureInfo.InvariantCulture);
            // Place is handed over as a callback and is also called directly when the returned
            // model already has skins. Running twice for one model does no harm, as it sets the
            // same parent, position and scale again.
            var model = ChangeSkinSystem.Instance.Create(record.RoleUid, Place);
            if (model != null && model.SkinList.Count > 0) Place(model);
        }

        private void Place(RoleSkin skin)
        {
            // The skin or the row may be gone by the time the callback runs; nothing is touched
            // then.
            if (skin.IsDestroyed || roleImage.GameObject.IsDestroyed) return;
            m_RoleSkin = skin;
            skin.GameObject.SetActive(true);
            // False keeps the skin's local values under the new parent. Position and scale are
            // then set relative to the image: 230 units down, 45 times the size in x and y, and 1
            // in z.
            skin.Transform.SetParent(roleImage, false);
            skin.Transform.LocalPosition = ModelPosition;
            skin.Transform.LocalScale = new Vector3(ModelScale, ModelScale, 1);
            skin.PlayerAnimatorState(AnimatorState.Idle);
        }

        public void ShieldChallengeBtn() => ShieldSelectableTools.ShieldSelectable(challengeBtn, ShieldSeconds, ShieldSelectableType.ENABLE);

        public void OnButton_ChallengeClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Arena_Challenge);
            CommonVariable.StartClickScaleTween(challengeBtn, () => ZRUIHelper.Instance.GetInstance<DialogArena>().TryChallenge(this));
        }
    }
}
