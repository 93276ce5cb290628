/*
 * Resolves a card's table rows, builds and places the animated model that stands for it, and finds
 * its voice clip. PreSkeletonAnim gives up the old model, loads the template and passes the clone
 * to SetSkeletonAnim, which builds the armature and ends in Place, where the model is left
 * inactive until the reveal switches it on. The flag m_IsLoad ties these steps together: giving a
 * model up lowers it, and the background callbacks check it before they go on.
 */
using System.Numerics;

namespace Client;

public sealed partial class DialogDrawCardResult
{
    public const string ModelTemplate = "SkeletonAnimImg";

    /// <summary>One card to reveal: its servant id, role row and prototype row.</summary>
    public sealed class CardItem
    {
        public uint m_CardId;
        public RoleTableData? RoleTableData;
        public RoleProtoTableData? RoleProtoTableData;

        /// <summary>A draw's card comes from its draw-pool row, a composed card is the id itself.</summary>
        public void SetCardItemDetail(uint id, CardEffectType type)
        {
            if (type == CardEffectType.Single) m_CardId = id;
            else
            {
                // Without a draw-pool row a new item keeps m_CardId at 0 and both rows null;
                // UpdateCardDetail tests each row before it fills the texts from it.
                if (!DrawCardTableManager.Instance.TryGetValue(id, out var row))
                {
                    GameDebugLog.LogError(this + " Couldn't find this id " + id + " in choucards_data");
                    return;
                }
                m_CardId = row.cardsId;
            }
            if (RoleTableManager.Instance.TryGetValueWithType(m_CardId, MonsterType.CARD, out var role))
            {
                RoleTableData = role;
                SetCardItem(role.PrototypeId);
            }
            else GameDebugLog.LogError(this + " Couldn't find this id " + m_CardId + " in monster_data");
        }

        public void SetCardItem(uint protoId)
        {
            if (RoleProtoTableManager.Instance.TryGetValue(protoId, out var proto)) RoleProtoTableData = proto;
            else GameDebugLog.LogError(this + " Couldn't find this id " + protoId + " in monster_proto_data");
        }
    }

    /// <summary>Builds the current card's model; a load that ends after the model was given up is thrown away.</summary>
    public void PreSkeletonAnim(bool isAsync)
    {
        // Giving the old model up also lowers m_IsLoad, so the flag has to be raised after this
        // call to mark the new load as wanted.
        DestoryCurSkeletonAnim();
        m_IsLoad = true;
        ResourceCenter.instance.loadSingleResource(
            new ResourceItem(UtilityConfig.PublicPrefabPath + ModelTemplate, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, isAsync),
            (obj, _, _) =>
            {
                // A lowered flag means the model was given up while this background load ran, so
                // nothing may be attached to the card's parent.
                if (isAsync && !m_IsLoad)
                {
                    DestoryCurSkeletonAnim();
                    return;
                }
                if (!ZRUIHelper.Instance.DialogVisible<DialogDrawCardResult>() || obj is not GameObject template) return;
                // The current card is read when the load ends, so the model belongs to the card
                // shown at that moment and not to the one at the time of the request.
                m_ObjCloneCard = GameObject.Instantiate(template, m_ParentCard, false);
                if (m_ObjCloneCard == null) GameDebugLog.LogError("m_ObjCloneCard is null");
                else if (m_CurCardItem == null) GameDebugLog.LogError("m_CurCardItem is null");
                else SetSkeletonAnim(m_CurCardItem.m_CardId, m_ObjCloneCard, isAsync);
            }, null, null);
    }

    public void SetSkeletonAnim(uint id, GameObject? obj, bool isAsync)
    {
        // An object that already holds an armature, even an inactive one, is left as it is, so a
        // repeated call does not put a second figure on it.
        if (obj == null || obj.GetComponentInChildren<Armature>(true) != null) return;
        if (!RoleTableManager.Instance.TryGetValue(id, out var role))
        {
            GameDebugLog.LogError(GetType().Name + " Couldn't find this id " + id + " in monster_data");
            return;
        }
        // Both rows outlive this call: Voice finds the clip through this one, and
        // DestoryCurSkeletonAnim takes the armature name to clear from the next.
        m_RoleTableData = role;
        m_SkeletonAnimTableData = SkeletonAnimTableManager.Instance.TryGetValue(role.SkeletonAnimId, out var anim) ? anim : null;
        if (isAsync)
        {
            SkeletonAnimExtend.BuildSkeletonAnimById(role.SkeletonAnimId, obj, emSkeletonAnimType.NPCANDBOUNDARY, true, _ =>
            {
                // Building the armature is a second wait after the template's load, so the flag is
                // checked again before the figure is placed.
                if (!m_IsLoad)
                {
                    DestoryCurSkeletonAnim();
                    return;
                }
                Place(obj, role);
            }, true);
            return;
        }
        // the result's name text names the card: a figure without art shows no name of its own
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(role.SkeletonAnimId, obj, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
        if (armature == null)
        {
            GameDebugLog.LogError(GetType().Name + " the card's model has no armature: " + role.SkeletonAnimId);
            return;
        }
        if (!armature.IsEmpty) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
        Place(obj, role);
    }

    private void Place(GameObject obj, RoleTableData role)
    {
        // The clone can be destroyed while its armature is still being built.
        if (obj.IsDestroyed) return;
        if (obj.Transform is RectTransform rt)
        {
            rt.AnchoredPosition = new Vector2(role.DrawCardPosition.X, role.DrawCardPosition.Y);
            rt.SizeDelta = Vector2.Zero;
            rt.LocalScale = new Vector3(role.DrawCardScale, role.DrawCardScale, 0);
        }
        // The figure stays hidden here; UpdateShowCard or OnNoTweenCardDetail switches it on when
        // the card is due.
        obj.SetActive(false);
        m_IsLoad = true;
    }

    /// <summary>Gives the current model up; its animation data leaves the cache unless the pool preview built the same.</summary>
    public void DestoryCurSkeletonAnim()
    {
        m_IsLoad = false;
        m_ParentCard.GameObject.DestroyAllChilds(true);
        m_ObjCloneCard = null;
        // Clearing needs both rows, so without a preview row nothing leaves the cache. With two
        // different armature names only the card's own is cleared; with equal names the data stays
        // for the preview.
        if (m_SkeletonAnimTableData is { } mine && m_DialogDrawCardData.CurSkeletonAnimTableData is { } preview && mine.ArmatureName != preview.ArmatureName)
            SkeletonAnimExtend.ClearSkeletonAnimByName(mine.ArmatureName, emSkeletonAnimType.NPCANDBOUNDARY);
    }

    /// <summary>The card's voice: the clip of the prototype row whose id is the card's role id.</summary>
    private void PlayVoice()
    {
        if (Voice() is { } clip) PWAudioPlayer.Instance.PlayAudio(clip, null, null, true, false);
    }

    private void StopVoice()
    {
        if (Voice() is { } clip) PWAudioPlayer.Instance.ToggleOneSFX(false, clip);
    }

    /// <summary>
    /// The row comes from the last SetSkeletonAnim and not from m_CurCardItem, so until the next
    /// model is built this still answers for the previous card.
    /// </summary>
    private string? Voice()
    {
        if (m_RoleTableData == null)
        {
            GameDebugLog.LogError("此时的卡牌RoleTableData为null");
            return null;
        }
        return RoleProtoTableManager.Instance.TryGetValue(m_RoleTableData.Id, out var proto) ? proto.NpcCV : null;
    }
}
