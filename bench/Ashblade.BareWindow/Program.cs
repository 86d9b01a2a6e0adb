using Ashblade.BareWindow;

// The floor the game's start-up and memory are measured against: a MonoGame DesktopGL window of the game's
// size that draws one textured quad a frame and exits. "--frames N" draws N frames (default 1).
int frames = 1;
if (args.Length == 2 && args[0] == "--frames" && int.TryParse(args[1], out int n) && n > 0)
{
    frames = n;
}
else if (args.Length != 0)
{
    Console.Error.WriteLine("usage: Ashblade.BareWindow [--frames N]");
    return 2;
}
using var game = new BareGame(frames);
game.Run();
Console.WriteLine(PeakMemory.Line());
return 0;
