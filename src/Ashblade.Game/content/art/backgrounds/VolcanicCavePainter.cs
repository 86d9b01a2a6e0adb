namespace Ashblade.Game.Content.Art;

internal static class VolcanicCavePainter
{
    public static void Draw(Backdrop b) => DuskBambooForestPainter.Draw(b);
}
