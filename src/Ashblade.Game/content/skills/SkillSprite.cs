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

    // Kits C: dashes, charges, the flash step and the speed buffs.

    /// <summary>The streak a dash leaves along its path, bright head toward +x; tinted per character.</summary>
    DashSmear,

    /// <summary>Zorath: the dash and the gyrall icons, and the whirl of the gyrall in two frames.</summary>
    ZorathDashIcon,
    ZorathGyrallIcon,
    Gyrall1,
    Gyrall2,

    /// <summary>Dorvan: the lightning-dash and the red-aura icons, the lightning about him, the aura and a blade.</summary>
    DorvanDashIcon,
    DorvanCrimselIcon,
    Voltane1,
    Voltane2,
    CrimselAura,
    CrimselBlade,

    /// <summary>Gaskel: the silent-dash and the summoned-blade icons, and the great blade, point toward +x.</summary>
    GaskelDashIcon,
    GaskelBladeIcon,
    GaskelBlade,

    /// <summary>
    /// Dunmar: the dash-kick, sky-kick and gate icons, the gate's aura in two frames, the dust of the kick, the
    /// fall out of the sky, and the ground cracking where something lands (Burlo's fists too).
    /// </summary>
    DunmarKickIcon,
    DunmarSkyKickIcon,
    DunmarGateIcon,
    GateAura1,
    GateAura2,
    KickDust,
    SkyFall,
    GroundCrack,

    /// <summary>Moltre: the beast-bomb and the eye icons, the beast rolling toward +x in two frames, and the open eye.</summary>
    MoltreBombIcon,
    MoltreEyeIcon,
    BeastBomb1,
    BeastBomb2,
    TessarEye,

    /// <summary>Burlo: the scroll-dash icon, the scroll he rides, and a giant fist striking down.</summary>
    BurloScrollIcon,
    Scroll,
    BigFist,

    /// <summary>Yorrel: the flash of the strike the flash step arrives with.</summary>
    FlashStrike,
}
