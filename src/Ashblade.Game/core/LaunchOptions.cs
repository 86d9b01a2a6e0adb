namespace Ashblade.Game;

/// <summary>Choices made on the command line that the game reads once its scenes start.</summary>
public static class LaunchOptions
{
    /// <summary>The wave level a game scene starts at instead of its own start level; null keeps the scene's.</summary>
    public static int? StartLevel { get; set; }

    public static void Reset() => StartLevel = null;
}
