using System.Diagnostics;

using Ashblade.Bench;

// Whole-process measurements of the game: each row runs in this fresh process, so "first" figures include
// the one-time work a player's first launch pays.
var rows = new List<BenchRow>();
rows.AddRange(ContentBench.Run());
BenchTable.Print(rows, Console.Out);
return 0;

namespace Ashblade.Bench
{
    public readonly record struct BenchRow(string Name, double Value, string Unit, string Note = "");

    internal static class BenchTable
    {
        public static void Print(IReadOnlyList<BenchRow> rows, TextWriter output)
        {
            int width = Math.Max(10, rows.Max(static r => r.Name.Length));
            output.WriteLine($"{"measure".PadRight(width)}  {"value",12}  unit");
            foreach (BenchRow row in rows)
            {
                string note = row.Note.Length > 0 ? $"  ({row.Note})" : "";
                output.WriteLine($"{row.Name.PadRight(width)}  {row.Value,12:0.###}  {row.Unit}{note}");
            }
        }

        public static double Milliseconds(Action work)
        {
            var watch = Stopwatch.StartNew();
            work();
            return watch.Elapsed.TotalMilliseconds;
        }
    }
}
