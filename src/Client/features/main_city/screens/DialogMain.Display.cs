using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogMain
{
    /// <summary>The model's place under the role panel and its scale (z scale 0).</summary>
    public static readonly Vector3 RoleSkinPosition = new(-234.71f, -484.9f, 0), RoleSkinScale = new(96, 96, 0);

    private static string Decimal(uint value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The three currencies grouped by thousands; a silver gain plays the silver effect, measured from the last silver shown.</summary>
    public void UpdateMoney()
    {
        var u = UserInfo.Instance;
        m_TxtGoldNumber.Content = CommonVariable.FormatThousandth(u.dwUserGold);
        m_TxtPointNumber.Content = CommonVariable.FormatThousandth(u.dwUserPoint);
        m_TxtSilverNumber.Content = CommonVariable.FormatThousandth(u.dwUserSilver);
        if (lastSilver < u.dwUserSilver) ZRParticleSystemManager.PlayParticle(m_ImgSilver.Transform, DialogPublicUI.SilverGainEffect, false);
        lastSilver = u.dwUserSilver;
    }

    /// <summary>Name, level, job icon and the avatar.</summary>
    public void UpdatePlayer()
    {
        var u = UserInfo.Instance;
        m_TxtUserName.Content = u.strName;
        m_TxtLv.Content = Decimal(u.dwUserLevel);
        CommonVariable.SetOccupationSmallIcon(m_ImgJob, (uint)u.Occupation, true);
        UpdateAvatar();
    }

    public void UpdateAvatar()
    {
        var u = UserInfo.Instance;
        CommonVariable.SetAvatar(m_BtnHeadAvatar.Transform, u.UserAvatarId, u.UserAvatarFrameId, true);
        CommonVariable.SetLvFrameImg(m_ImgLvFrame, u.UserAvatarFrameId);
    }

    /// <summary>The VIP picture "vip" + level from the VIP atlas; without that picture the level is written instead.</summary>
    public void UpdateVip()
    {
        string sprite = "vip" + Decimal(UserInfo.Instance.dwUserVipLevel);
        ImageExtend.SetRes(m_ImgVip, UtilityConfig.VIPSpritePath, "DialogVIP", sprite, true);
        if (m_BtnUserVip.Transform.FindDeep("VipTxt")?.GameObject.GetComponent<Text>() is { } fallback)
            fallback.Content = m_ImgVip.Sprite == null ? sprite.ToUpperInvariant() : string.Empty;
    }

    /// <summary>The official position and the title icon named by its id.</summary>
    public void UpdateOffical()
    {
        var u = UserInfo.Instance;
        m_TxtOfficalGrade.Content = u.OfficialPosition;
        ImageExtend.SetRes(m_ImgOfficalTitle, OfficialRankAtlasPath, "DialogOfficialRankVIP", Decimal(u.officialNameIconId));
    }

    /// <summary>The official-rank atlas: the shared prefix with the resource-folder prefix removed, then its folder.</summary>
    public static string OfficialRankAtlasPath =>
        UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty, StringComparison.Ordinal) + "Texture/UI/DialogOfficialRankVIP/DialogOfficialRankVIP";

    /// <summary>The bar fills by experience over the level's need (empty when the need is 0); the text is "now/need" without grouping.</summary>
    public void UpdateExpBar()
    {
        var u = UserInfo.Instance;
        m_ImageCurExp.FillAmount = u.i64MaxExp == 0 ? 0f : (float)u.i64NowExp / u.i64MaxExp;
        m_TxtExp.Content = Decimal(u.i64NowExp) + "/" + Decimal(u.i64MaxExp);
    }

    public void UpdateEmbattleCombatPower() => m_EmbattleCombatPower.Content = Decimal(UserInfo.Instance.EmbattleCombatPower);

    /// <summary>Brings an existing adventure panel to the front and shows it; the screen never makes one.</summary>
    public void UpdateAdventure() => AdventureScreens.RaisePanel();

    /// <summary>The player's own model under the role panel, idle, on the turntable that a drag over it spins.</summary>
    public void CreateRoleSkin()
    {
        m_RoleSkin = ChangeSkinSystem.Instance.Create();
        if (m_RoleSkin == null) return;
        m_RoleSkin.Transform.SetParent(m_Role, false);
        m_RoleSkin.Transform.LocalPosition = RoleSkinPosition;
        m_RoleSkin.Transform.LocalScale = RoleSkinScale;
        m_RoleSkin.PlayerAnimatorState(AnimatorState.Idle);
        if (m_RoleTurntable == null) return;
        m_RoleTurntable.SetPlayer(m_RoleSkin.GameObject);
        m_RoleTurntable.InitPanDetector();
        m_RoleTurntable.TouchEventGate(true);
    }

    /// <summary>The four clouds (those with their pictures) drift right from where the layout puts them, then loop from their restart places.</summary>
    public void MoveCloud()
    {
        StartCloud(m_Cloud1, 1920, 140, new Vector3(-1920, 370, 0));
        StartCloud(m_Cloud2, 2640, 150, new Vector3(-1192, 231.5f, 0));
        StartCloud(m_Cloud3, 1220, 80, new Vector3(-2620, 280, 0));
        StartCloud(m_Cloud4, 1874, 70, new Vector3(-1920, 450, 0));
    }

    /// <summary>A cloud without its picture stays away: a plain box drifting over the screen would read as a control.</summary>
    private void StartCloud(RectTransform cloud, float targetX, float seconds, Vector3 restart)
    {
        if (cloud.GameObject.GetComponent<Image>() is { } image) image.Enabled = image.Sprite is { IsPlaceholder: false };
        // its endless drift waits paused beside the crossing, so that the crossing's end on a screen at rest makes nothing
        var drift = cloud.TweenLocalMoveX(1920, 140, true).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).Pause();
        m_ListCloudTween.Add(drift);
        m_ListCloudTween.Add(cloud.TweenLocalMoveX(targetX, seconds, true).SetEase(Ease.Linear).OnComplete(() => CloudAction(cloud, restart, drift)));
    }

    /// <summary>From the restart place to x 1920 over 140 s, without end.</summary>
    public static void CloudAction(RectTransform cloud, Vector3 startPos, Tween drift)
    {
        if (cloud.GameObject.IsDestroyed) return;
        cloud.LocalPosition = startPos;
        drift.Play();
    }
}
