namespace Sandbox.Tests.Features.Pet;

/// <summary>
/// Rolls what it is told, in order, and keeps the bounds it was asked for: <paramref name="rolls"/> for
/// <see cref="NextInt64(long)"/>, <paramref name="percents"/> for <see cref="Next(int)"/>, <paramref name="fractions"/> for
/// <see cref="NextDouble"/>; past the script each gives 0. <see cref="Next(int, int)"/> gives <see cref="Between"/> when set,
/// else its lowest value.
/// </summary>
internal sealed class ScriptedRandom(long[] rolls, int[]? percents = null, double[]? fractions = null) : Random
{
    private int _roll, _percent, _fraction;
    public readonly List<long> Bounds = new();
    public int? Between;

    public ScriptedRandom(params long[] rolls) : this(rolls, null)
    {
    }

    public override long NextInt64(long maxValue)
    {
        Bounds.Add(maxValue);
        return _roll < rolls.Length ? rolls[_roll++] : 0;
    }

    public override int Next(int maxValue)
    {
        Bounds.Add(maxValue);
        return percents != null && _percent < percents.Length ? percents[_percent++] : 0;
    }

    public override int Next(int minValue, int maxValue) => Between ?? minValue;

    public override double NextDouble() => fractions != null && _fraction < fractions.Length ? fractions[_fraction++] : 0;
}
