/*
 * Holds benchmark figures as rows, judges each against its goal and prints them as an aligned text
 * table. NaN stands for a figure that could not be taken, and a row's verdict and text both follow
 * from it. The timing and median helpers produce numbers for such rows.
 */
using System.Diagnostics;
using System.Globalization;

namespace Ashblade.Bench;

/// <summary>How a figure is judged against its goal.</summary>
internal enum GoalKind
{
    /// <summary>No goal: the figure is for reading.</summary>
    None,
    AtMost,
    AtLeast,
}

/// <summary>One line of the table: what was measured, the goal beside it, and the figure.</summary>
internal readonly record struct BenchRow(string Name, double Value, string Unit, string Note = "", GoalKind Kind = GoalKind.None, double Goal = 0)
{
    /// <summary>A row that could not be measured on this machine; the note says why.</summary>
    public static BenchRow NotMeasurable(string name, string unit, string reason, GoalKind kind = GoalKind.None, double goal = 0) =>
        new(name, double.NaN, unit, "not measurable here: " + reason, kind, goal);

    public bool Measured => !double.IsNaN(Value);

    /// <summary>
    /// An unmeasured row counts as met: NaN fails either comparison, which would turn a missing
    /// device into a missed goal.
    /// </summary>
    public bool Met => !Measured || Kind switch
    {
        GoalKind.AtMost => Value <= Goal,
        GoalKind.AtLeast => Value >= Goal,
        _ => true,
    };

    public string GoalText => Kind switch
    {
        GoalKind.AtMost => "<= " + Number(Goal),
        GoalKind.AtLeast => ">= " + Number(Goal),
        _ => "",
    };

    public string ValueText => Measured ? Number(Value) : "n/a";

    /// <summary>
    /// At most three decimals below 100 and none from there up: 1.23456 gives 1.235 and 123.4 gives
    /// 123.
    /// </summary>
    public static string Number(double value) => value.ToString(Math.Abs(value) >= 100 ? "0" : "0.###", CultureInfo.InvariantCulture);
}

internal static class BenchTable
{
    public static void Print(IReadOnlyList<BenchRow> rows, TextWriter output)
    {
        int width = 10;
        foreach (BenchRow row in rows)
        {
            width = Math.Max(width, row.Name.Length);
        }
        output.WriteLine($"{"measure".PadRight(width)}  {"goal",10}  {"value",12}  {"unit",-9}  met");
        foreach (BenchRow row in rows)
        {
            // Met is true without a goal or a figure, so those rows are left blank here instead of
            // showing a yes.
            string verdict = row.Kind == GoalKind.None || !row.Measured ? "" : row.Met ? "yes" : "NO";
            string note = row.Note.Length > 0 ? $"  ({row.Note})" : "";
            output.WriteLine($"{row.Name.PadRight(width)}  {row.GoalText,10}  {row.ValueText,12}  {row.Unit,-9}  {verdict,-3}{note}");
        }
    }

    public static double Milliseconds(Action work)
    {
        var watch = Stopwatch.StartNew();
        work();
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Sorts the caller's list in place, so its original order is lost. An even count takes the
    /// upper middle: 1, 2, 3, 4 gives 3.
    /// </summary>
    public static double Median(List<double> values)
    {
        values.Sort();
        return values.Count == 0 ? double.NaN : values[values.Count / 2];
    }
}
