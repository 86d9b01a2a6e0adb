namespace Ashblade.Game.Content.Art;

internal static class MoonlitRooftopsPainter
{
    public static void Draw(Backdrop b) => DuskBambooForestPainter.Draw(b);
}
