/*
 * Components that templates in these tests name as elements: a probe that takes values, a target
 * for references to find, and two classes whose shared simple name makes it ambiguous.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Templates;

public enum ProbeMode { Off, Slow, Fast }

/// <summary>
/// Names can be combined with commas: "A,C" gives 1 | 4 = 5.
/// </summary>
[Flags]
public enum ProbeFlags { None = 0, A = 1, B = 2, C = 4 }

/// <summary>Component with one authored member of each kind the loader parses.</summary>
public sealed class TplProbe : Component
{
    /// <summary>
    /// Counts awakes over all instances, so a test must reset it before relying on exact numbers.
    /// </summary>
    public static int Awakes;
    [Authored] public bool Flag;
    [Authored] public int Count;
    [Authored] public float Speed { get; set; }
    [Authored] public string Label = "";
    [Authored] public ProbeMode Mode;
    [Authored] public ProbeFlags Flags;
    [Authored] public Vector2 Offset;
    [Authored] public Vector3 Spin;
    [Authored] public Color Tint = Color.White;
    [Authored] public Rect Area;
    [Authored] public Sprite? Icon;
    [Authored] public Sprite? Picture;
    [Authored] public Font? Face;
    [Authored] public List<int> Steps = new();
    [Authored("need")] public float m_NeedTime;
    /// <summary>
    /// Private on purpose of the check: the loader and Instantiate must both reach it, and Secret
    /// lets tests read the result.
    /// </summary>
    [Authored] private int m_Secret = 0;
    public int Secret => m_Secret;
    [Authored] public GameObject? Target;
    [Authored] public RectTransform? Panel;
    [Authored] public TplTarget? Other;
    [Authored] public List<TplTarget> Others = new();
    public Action? Callback;
    public override void Awake() => Awakes++;
}

public sealed class TplTarget : Component
{
    [Authored] public int Id;
}

public static class TplDupA { public sealed class TplDup : Component { } }
public static class TplDupB { public sealed class TplDup : Component { } }
