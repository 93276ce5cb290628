/*
 * Checks where a station lies on the field, looked up by camp and number or parsed from a text.
 * Both ways log an error and return the origin when they find no position, so a caller gets a
 * vector in either case.
 */
using System.Numerics;
using Client.Tests.State;

namespace Client.Tests.Battle;

public sealed class CombatStationsTests : IDisposable
{
    private readonly StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Stations three apart share a lane and so a height: 0 and 3 lie at y 100, 2 and 5 at y -380.
    /// Friends stand at negative x, enemies at positive x.
    /// </summary>
    [Theory]
    [InlineData(UnitCamp.Friend, 2, -450, -380)]
    [InlineData(UnitCamp.Enemy, 5, 860, -380)]
    [InlineData(UnitCamp.Friend, 0, -310, 100)]
    [InlineData(UnitCamp.Enemy, 3, 620, 100)]
    public void Battle_station_positions(UnitCamp camp, int station, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), CombatStations.GetCombatStationPos(camp, station));
    }

    [Theory]
    [InlineData("-450,-380", -450, -380, false)]
    [InlineData("12.5,7,9", 12.5, 7, false)]
    [InlineData("12", 0, 0, true)]
    [InlineData("1,x", 0, 0, true)]
    [InlineData("x,1", 0, 0, true)]
    public void A_station_text_is_x_comma_y_and_anything_else_logs_and_gives_the_origin(string text, float x, float y, bool logged)
    {
        Assert.Equal(new Vector2(x, y), CombatStations.GetCombatStationPos(text));
        Assert.Equal(logged ? 1 : 0, _f.Errors("初始化战场站位错误:" + text));
    }

    [Theory]
    [InlineData(UnitCamp.None, 0)]
    [InlineData(UnitCamp.Friend, 9)]
    public void A_station_without_a_position_logs_and_gives_the_origin(UnitCamp camp, int station)
    {
        Assert.Equal(Vector2.Zero, CombatStations.GetCombatStationPos(camp, station));
        Assert.Equal(1, _f.Errors("初始化战场站位错误"));
        // This comes after the count because the malformed text logs an error of its own.
        Assert.Equal(Vector2.Zero, CombatStations.GetCombatStationPos("12"));
    }
}
