using System.Collections.Immutable;

namespace Client;

public sealed partial class DialogEmbattle
{
    private static readonly ImmutableArray<EmbattlePositionType> s_order =
    [
        EmbattlePositionType.One, EmbattlePositionType.Two, EmbattlePositionType.Three,
        EmbattlePositionType.Four, EmbattlePositionType.Five, EmbattlePositionType.Six,
    ];

    /// <summary>Puts a placed unit's figure on its station and records the station; an unplaced one changes nothing.</summary>
    public void UpdatePositionType(Servant row)
    {
        var unit = row.ServantData;
        if (unit == null || unit.PositionType == EmbattlePositionType.None || row.Character == null) return;
        var area = Station(unit.PositionType);
        row.Character.Transform.SetParent(area, false);
        row.Character.Transform.Position = area.Position;
        dicEmbattle[unit.PositionType] = unit.Id;
    }

    /// <summary>
    /// The placement rule: an unplaced servant may not replace the protagonist; a placed one swaps with
    /// the target's occupant; an unplaced one dropped on another servant's station replaces it. The
    /// whole formation is sent on every change.
    /// </summary>
    public void UpdateEmbattle(Servant row, EmbattlePositionType target)
    {
        var unit = row.ServantData;
        if (unit == null) return;
        var own = unit.PositionType;
        uint occupant = 0;
        bool occupied = target != EmbattlePositionType.None && dicEmbattle.TryGetValue(target, out occupant);
        if (own == EmbattlePositionType.None && occupied && RoleTableManager.Instance.TryGetIsProtagonist(occupant))
        {
            row.HideCharacter();
            return;
        }
        dicEmbattle.Remove(own);
        if (own != EmbattlePositionType.None && occupied) dicEmbattle[own] = occupant;
        if (target != EmbattlePositionType.None) dicEmbattle[target] = unit.Id;
        SendFormation();
    }

    private void SendFormation()
    {
        var placements = dicEmbattle.Select(static e => new ServantEmbattleData { PositionType = e.Key, ServantId = e.Value }).ToList();
        ClientContext.Send(UpdateServantEmbattleWriter.Instance.Writer(placements));
    }

    /// <summary>
    /// Where a dropped figure lands: the first station it is inside (One to Six). The embattle guide
    /// accepts only the station it expects; the protagonist dropped nowhere goes back; any other miss
    /// takes the servant off.
    /// </summary>
    public void OnDrop(Servant row)
    {
        var unit = row.ServantData;
        if (unit == null || row.Character == null) return;
        var figure = row.Character.Transform;
        var guide = GuideSystem.Instance;
        bool hit = false;
        foreach (var station in s_order)
        {
            if (!IsPointIn(Station(station), figure)) continue;
            hit = true;
            bool accepted = !guide.IsEmbattleGuide() || (station is EmbattlePositionType.One or EmbattlePositionType.Three && guide.GuideEmbattle(station));
            if (!accepted) break;
            UpdateEmbattle(row, station);
            ZRParticleSystemManager.PlayParticle(Station(station), StationEffect + (uint)station, false);
            return;
        }
        if (!hit && unit.Type == MonsterType.PROTAGONIST)
        {
            // an unplaced one has no station to go back to: its figure would stay where it was dropped
            if (unit.PositionType == EmbattlePositionType.None) row.HideCharacter();
            else UpdatePositionType(row);
            return;
        }
        UpdateEmbattle(row, EmbattlePositionType.None);
        row.HideCharacter();
    }

    /// <summary>The figure's local position inside the station's rectangle, edges included; each test sounds a hit or a miss.</summary>
    public bool IsPointIn(RectTransform station, RectTransform figure)
    {
        bool hit = Inside(station, figure);
        PWAudioPlayer.Instance.PlayUIAudio(hit ? UISoundEnum.Eve_ServantIn : UISoundEnum.Eve_ServantOut);
        return hit;
    }

    private static bool Inside(RectTransform station, RectTransform figure)
    {
        var c = station.LocalPosition;
        var size = station.SizeDelta;
        var p = figure.LocalPosition;
        return c.X - size.X / 2 <= p.X && p.X <= c.X + size.X / 2 && c.Y - size.Y / 2 <= p.Y && p.Y <= c.Y + size.Y / 2;
    }

    /// <summary>The figure under the move panel at the pointer (no move when the point is off the canvas).</summary>
    public void SetMovePanel(RectTransform figure, PointerEventData? eventData)
    {
        figure.SetParent(movePanel, true);
        FollowPointer(figure, eventData);
    }

    public void FollowPointer(RectTransform figure, PointerEventData? eventData)
    {
        if (eventData == null) return;
        var canvas = UITools.Instance.UIRoot ?? movePanel;
        if (RectTransformUtility.ScreenPointToWorldPointInRectangle(canvas, eventData.Position, eventData.PressEventCamera, out var world))
            figure.Position = world;
    }

    /// <summary>The server's answer to a formation: a refusal shows the tip and rebuilds the map from the rows.</summary>
    public void BackEmbattle(bool accepted)
    {
        if (accepted) return;
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(10863));
        dicEmbattle.Clear();
        foreach (var row in listViewServantList)
            if (row.ServantData is { PositionType: not EmbattlePositionType.None } u) dicEmbattle[u.PositionType] = u.Id;
    }
}
