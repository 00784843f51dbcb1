namespace Tidewick.Tools;

/// <summary>One case of <c>bench</c>. Every class that implements it is run.</summary>
public interface IBenchmark
{
    IEnumerable<Figure> Measure();
}

/// <summary>Something measured, the most it may be, and the floor or the reason behind that limit.</summary>
public sealed record Figure(string What, double Value, double Limit, string Unit, string Basis = "")
{
    public bool IsMet => Value <= Limit;

    public static Figure Against(string what, double value, double floor, double times, string unit = "ms") =>
        new(what, value, floor * times, unit, $"{times} x {floor:0.###} {unit}");

    public override string ToString() =>
        $"{(IsMet ? "ok  " : "MISS")} {What}: {Value:0.###} {Unit}, at most {Limit:0.###} {(Basis == "" ? "" : $"({Basis})")}";
}
