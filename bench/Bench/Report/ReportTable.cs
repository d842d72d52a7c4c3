using System.Globalization;

namespace Bench.Report;

/// <summary>The report's rows as a Markdown table: figure, min / median / max, the reference, the ratio, the goal and whether it is met.</summary>
public sealed class ReportTable
{
    private readonly List<string> _rows = [];
    private int _met;
    private int _missed;

    /// <summary>
    /// A measured figure against a reference; <paramref name="goalRatio"/> and <paramref name="goalValue"/>
    /// bound the ratio and the median (null: no goal). The ratio is of the medians, or, for alternating
    /// pairs, the median of <paramref name="pairRatios"/>: a load spike then falls on both of a pair.
    /// </summary>
    public void Add(string figure, Samples measured, string unit, string format, Samples? reference = null, double? goalRatio = null, double? goalValue = null, string goalText = "", Samples? pairRatios = null)
    {
        var ratio = pairRatios is not null ? pairRatios.Median : reference is null ? double.NaN : measured.Median / reference.Median;
        bool? met = null;
        if (goalRatio is not null || goalValue is not null)
            met = (goalRatio is not { } r || ratio <= r) && (goalValue is not { } v || measured.Median <= v);
        if (met == true) _met++;
        if (met == false) _missed++;
        var refText = reference is null ? "" : $"{reference.Spread(format)} {unit}";
        var ratioText = double.IsNaN(ratio) ? "" : ratio.ToString("F2", CultureInfo.InvariantCulture) + "×";
        _rows.Add($"| {figure} | {measured.Spread(format)} {unit} | {refText} | {ratioText} | {goalText} | {(met is null ? "" : met.Value ? "yes" : "**no**")} |");
    }

    public void Print(TextWriter output)
    {
        output.WriteLine("| figure | min / median / max | reference (min / median / max) | ratio | goal | met |");
        output.WriteLine("|---|---|---|---|---|---|");
        foreach (var row in _rows) output.WriteLine(row);
        output.WriteLine();
        output.WriteLine($"goals met: {_met}, not met: {_missed}");
    }
}
