using System.Numerics;
using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>The pointer fed to the engine from the window's mouse events, frame by frame.</summary>
public sealed class PointerTrackTests
{
    /// <summary>
    /// Events between frames ("m x y" a move, "d x y" the left button down, "u x y" up; "|" ends a
    /// frame) → the position and button fed each frame ("x,y" up, "x,y*" held).
    /// </summary>
    [Theory]
    // a drag: every move while held reaches the engine, not only the press point
    [InlineData("m 10 10 | d 10 10 | m 40 12 | m 80 15 m 120 18 | u 120 18 |", "10,10 10,10* 40,12* 120,18* 120,18")]
    // a click pressed and released between two frames: held for one frame at the press, then up
    [InlineData("m 5 5 d 5 5 m 9 9 u 9 9 | |", "5,5* 9,9")]
    // a release and a new press between two frames: the release first, the second click next
    [InlineData("d 5 5 | u 5 5 d 7 7 u 7 7 | | |", "5,5* 7,7 7,7* 7,7")]
    // a drag released outside the window
    [InlineData("d 10 10 | m -30 400 | u -40 400 |", "10,10* -30,400* -40,400")]
    public void The_engine_gets_each_frames_pointer(string events, string fed)
    {
        var track = new PointerTrack();
        var frames = new List<string>();
        var words = events.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < words.Length; i++)
        {
            if (words[i] == "|")
            {
                var (at, held) = track.NextFrame();
                frames.Add($"{at.X},{at.Y}" + (held ? "*" : ""));
                continue;
            }
            int x = int.Parse(words[i + 1]), y = int.Parse(words[i + 2]);
            switch (words[i])
            {
                case "m": track.Moved(x, y); break;
                case "d": track.Pressed(x, y); break;
                case "u": track.Released(x, y); break;
            }
            i += 2;
        }
        Assert.Equal(fed, string.Join(" ", frames));
    }

    [Fact]
    public void Before_any_event_the_position_is_unknown()
    {
        var track = new PointerTrack();
        Assert.False(track.Seen);
        track.Moved(3, 4);
        Assert.True(track.Seen);
        Assert.Equal((new Vector2(3, 4), false), track.NextFrame());
    }
}
