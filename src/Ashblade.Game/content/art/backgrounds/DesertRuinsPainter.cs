namespace Ashblade.Game.Content.Art;

internal static class DesertRuinsPainter
{
    public static void Draw(Backdrop b) => DuskBambooForestPainter.Draw(b);
}
