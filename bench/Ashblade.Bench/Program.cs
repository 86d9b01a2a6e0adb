using Ashblade.Bench;

// Whole-process measurements of the game: each row runs in this fresh process, so "first" figures include
// the one-time work a player's first launch pays. Content runs first for that reason; the draw rows come
// last because they bring up a graphics device.
var rows = new List<BenchRow>();
rows.AddRange(ContentBench.Run());
rows.AddRange(FrameBench.Run());
rows.AddRange(SceneSwitchBench.Run());
rows.AddRange(SaveBench.Run());
rows.AddRange(StartupBench.Run());
rows.AddRange(DrawBench.Run());
BenchTable.Print(rows, Console.Out);
return 0;
