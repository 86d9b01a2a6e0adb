using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The game's physics layers and sorting layers.</summary>
public static class GameLayers
{
    public const int Player = 8;
    public const int Enemy = 9;

    /// <summary>Dead enemies and vanished actors: attackers and bodies ignore it.</summary>
    public const int Dissapear = 10;

    public const int Ground = 11;

    /// <summary>
    /// What enemies look for with their sight and strike rays: the player, and anything that stands in for it,
    /// goes on this layer. Masking the rays keeps a crowd's rays from walking the crowd.
    /// </summary>
    public const int PlayerMask = 1 << Player;

    /// <summary>Skill objects that fall (fireballs from the sky): the one layer besides the player's that meets the ground (12 is the boss gate's).</summary>
    public const int SkillFall = 13;

    public const string SORTING_BACKGROUND = "Background";
    public const string SORTING_EFFECT = "Effect";

    public static void Define()
    {
        Layers.Define(Player, "Player");
        Layers.Define(Enemy, "Enemy");
        Layers.Define(Dissapear, "Dissapear");
        Layers.Define(Ground, "Ground");
        Layers.Define(SkillFall, "SkillFall");
        // Enemies are triggers that never react to one another, alive or dead: a crowd makes no contacts among itself.
        Physics2D.IgnoreLayerCollision(Enemy, Enemy);
        Physics2D.IgnoreLayerCollision(Enemy, Dissapear);
        Physics2D.IgnoreLayerCollision(Dissapear, Dissapear);
        SortingLayers.Define(SORTING_BACKGROUND, "Default", "Character", SORTING_EFFECT, "Foreground");
    }
}
