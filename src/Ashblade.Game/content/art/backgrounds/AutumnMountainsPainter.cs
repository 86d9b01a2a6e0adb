namespace Ashblade.Game.Content.Art;

internal static class AutumnMountainsPainter
{
    public static void Draw(Backdrop b) => DuskBambooForestPainter.Draw(b);
}
