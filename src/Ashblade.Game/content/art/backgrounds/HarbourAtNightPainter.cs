namespace Ashblade.Game.Content.Art;

internal static class HarbourAtNightPainter
{
    public static void Draw(Backdrop b) => DuskBambooForestPainter.Draw(b);
}
