namespace Ashblade.Game.Content.Skills;

/// <summary>The skill objects' pictures and the skill buttons' icons that <see cref="SkillArt"/> paints.</summary>
public enum SkillSprite
{
    /// <summary>A fireball, burning toward +x, two flicker frames.</summary>
    FireBall1,
    FireBall2,

    /// <summary>A water dragon rushing toward +x, two frames of its swimming wave.</summary>
    WaterDragon1,
    WaterDragon2,

    /// <summary>A snake rearing up toward +x, mouth closed and open.</summary>
    Snake1,
    Snake2,

    /// <summary>The button icons of the three skills.</summary>
    FireIcon,
    WaterDragonIcon,
    SnakeIcon,

    /// <summary>Vashtel's great sword flying point first toward +x, two frames of its glinting trail, and its icon.</summary>
    GreatSword1,
    GreatSword2,
    GreatSwordIcon,

    /// <summary>Sarnov's wooden double, one of the sticks it bursts into, and the one-button icon.</summary>
    WoodDouble,
    WoodStick,
    WoodDoubleIcon,

    /// <summary>A fireball falling straight down, two flicker frames, and the extra skill's icon (four of them raining).</summary>
    DropFire1,
    DropFire2,
    FireRainIcon,
}
