using System.Globalization;

namespace Bench.Report;

/// <summary>Repeated measurements of one figure: the smallest, the middle and the largest.</summary>
public sealed class Samples
{
    private readonly List<double> _values = [];

    public Samples() { }

    public Samples(IEnumerable<double> values) => _values.AddRange(values);

    public void Add(double value) => _values.Add(value);

    /// <summary>Each value divided by the other's value at the same place (the two were measured in pairs).</summary>
    public Samples DividedPairwiseBy(Samples other) => new(_values.Zip(other._values, (a, b) => a / b));

    public int Count => _values.Count;

    public double Min => _values.Count == 0 ? double.NaN : _values.Min();

    public double Max => _values.Count == 0 ? double.NaN : _values.Max();

    public double Median
    {
        get
        {
            if (_values.Count == 0) return double.NaN;
            var sorted = _values.Order().ToArray();
            var mid = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        }
    }

    /// <summary>"min / median / max" with the given number format.</summary>
    public string Spread(string format) =>
        string.Create(CultureInfo.InvariantCulture, $"{Min.ToString(format, CultureInfo.InvariantCulture)} / {Median.ToString(format, CultureInfo.InvariantCulture)} / {Max.ToString(format, CultureInfo.InvariantCulture)}");
}
