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

    // ---- Talvi (id 3): the spin, its push wave, the flurry's aura and blades, the two icons. ----
    TalviSpin1,
    TalviSpin2,
    TalviWave1,
    TalviWave2,
    TalviAura,
    TalviBlades1,
    TalviBlades2,
    TalviSpinIcon,
    TalviComboIcon,

    // ---- Luteva (id 16): three notes of her tune and its icon. ----
    LutevaNote1,
    LutevaNote2,
    LutevaNote3,
    LutevaTuneIcon,

    // ---- Bastow (id 19): the fire spirit's flames, the great gyrall and its burst, the two icons. ----
    BastowFlames1,
    BastowFlames2,
    BastowGyrall1,
    BastowGyrall2,
    BastowGyrallBurst,
    BastowFlameIcon,
    BastowGyrallIcon,

    // ---- Gorvath (id 34): the guardian giant's two strides, its fist, the two icons. ----
    GorvathGiant1,
    GorvathGiant2,
    GorvathFist,
    GorvathGiantIcon,
    GorvathHitIcon,

    // ---- Sefrin (id 8): the paper dart, the paper storm and its blades, the two icons. ----
    SefrinDart,
    SefrinStorm1,
    SefrinStorm2,
    SefrinBlade,
    SefrinDartIcon,
    SefrinStormIcon,

    // ---- Pelmar (ids 13 and 27): the portal, the slowing kunai and its seal, the void cut, the icons. ----
    PelmarPortal1,
    PelmarPortal2,
    PelmarKunai,
    PelmarSeal,
    PelmarVoidCut,
    PelmarPortalIcon,
    PelmarKunaiIcon,
    PelmarCutIcon,

    // ---- Kits D: Grusk (ids 28 and 33), Dromek (26), Morrik (2 and 14), Kelvar (31). ----
    GruskGuard1,
    GruskGuard2,
    MorrikPalm,
    MorrikPalmIcon,
}
