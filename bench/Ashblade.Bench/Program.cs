using Ashblade.Bench;

// Whole-process measurements of the game: each row runs in this fresh process, so "first" figures include
// the one-time work a player's first launch pays. Content runs first for that reason; the draw rows come
// last because they bring up a graphics device. "scale" prints the crowd table alone, "launch" and "draw"
// their rows alone, "launch start-up" only the start-up rows, "frames" the engine frame rows.
var rows = new List<BenchRow>();
if (args is ["scale"])
{
    rows.AddRange(ScaleBench.Run(Console.Out));
    BenchTable.Print(rows, Console.Out);
    return 0;
}
if (args is ["launch", "start-up"])
{
    BenchTable.Print([.. LaunchBench.Run(startUpOnly: true)], Console.Out);
    return 0;
}
if (args is ["frames"])
{
    // The engine frame rows alone (the busy wave's first pass is then this process's first play).
    BenchTable.Print([.. FrameBench.Run()], Console.Out);
    return 0;
}
if (args is ["launch"])
{
    // Only the launch rows (start-up, first Play, peak memory) beside the bare window.
    BenchTable.Print([.. LaunchBench.Run()], Console.Out);
    return 0;
}
if (args is ["draw"])
{
    // Only the draw rows: the busy wave and the small quads, each beside the bare sprite-batch loop.
    BenchTable.Print([.. DrawBench.Run()], Console.Out);
    return 0;
}
rows.AddRange(ContentBench.Run());
rows.AddRange(FrameBench.Run());
rows.AddRange(SceneSwitchBench.Run());
rows.AddRange(SaveBench.Run());
rows.AddRange(LaunchBench.Run());
rows.AddRange(DrawBench.Run());
BenchTable.Print(rows, Console.Out);
return 0;
