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

    // ---- Pelko (id 6): the puppet's two strides, its flame and smoke, the puppet bomb and its burst, the icon. ----
    PelkoPuppet1,
    PelkoPuppet2,
    PelkoFire,
    PelkoSmoke,
    PelkoBomb,
    PelkoBlast,
    PelkoPuppetIcon,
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
    // Kits A: Tavren, Aunwen, Ilvera, Oakren, Quillan.

    /// <summary>Tavren: the cut, clone and guard icons; the cut's arc, the rolling smoke, the clone's rush and the guard's ring, all toward +x.</summary>
    TavrenCutIcon,
    TavrenCloneIcon,
    TavrenGuardIcon,
    TavrenSlash,
    TavrenSmoke1,
    TavrenSmoke2,
    TavrenCloneRush,
    TavrenGuardRing,

    /// <summary>Ilvera: the sword, bloom and thorn-wall icons; the thrown blade (toward +x), the bloom's two frames and the thorn wall.</summary>
    IlveraSwordIcon,
    IlveraBloomIcon,
    IlveraThornIcon,
    IlveraBlade,
    IlveraBloom1,
    IlveraBloom2,
    IlveraThorns,

    /// <summary>Quillan: the two dragon icons and the clam icon; the black water dragon's two frames (toward +x), the clam shut and open, its jet.</summary>
    QuillanDragonIcon,
    QuillanBralokIcon,
    QuillanClamIcon,
    BlackDragon1,
    BlackDragon2,
    Clam1,
    Clam2,
    ClamJet,

    /// <summary>Oakren: the spike, golem and cocoon icons; the wood spikes, the golem walking and cutting (toward +x), the bark cocoon.</summary>
    OakrenSpikeIcon,
    OakrenGolemIcon,
    OakrenCocoonIcon,
    WoodSpikes,
    WoodGolem1,
    WoodGolem2,
    BarkCocoon,

    /// <summary>Aunwen: the wind and mirror icons; a wind blade (toward +x), the dome, a mirror, a shard and a needle (toward +x).</summary>
    AunwenWindIcon,
    AunwenMirrorIcon,
    WindBlade,
    IceDome,
    IceMirror,
    IceShard,
    IceNeedle,
    // ---- Kits D: Grusk (ids 28 and 33), Dromek (26), Morrik (2 and 14), Kelvar (31). ----
    GruskGuard1,
    GruskGuard2,
    MorrikPalm,
    MorrikPalmIcon,
    // ---- Kits D: the slow motion (Orlena 18, Vessor 20 and 30), Orlena's flare and fox, Vessor's flame, fireball and birds. ----

    /// <summary>The slow motion: the red wash over the field, the ring about the player while it lasts, and its icon.</summary>
    CrimselWash,
    SlowMotionRing,
    CrimselIcon,

    /// <summary>Orlena: the sun flare's two frames (toward +x) and icon; the fire fox running (toward +x), its icon.</summary>
    SunFlare1,
    SunFlare2,
    SunFlareIcon,
    FireFox1,
    FireFox2,
    FireFoxIcon,

    /// <summary>Vessor: the black flame's two frames and icon; his held fireball (toward +x) and icon; the bird flock's two frames and the escape's icon; Revka's two-headed charge icon.</summary>
    UmbrelFire1,
    UmbrelFire2,
    UmbrelIcon,
    VessorFireBall1,
    VessorFireBall2,
    VessorFireBallIcon,
    BirdFlock1,
    BirdFlock2,
    BirdEscapeIcon,
    TwoHeadIcon,
    TwoHeadCharge,

    // ---- Kits D: Ondrel (9): the shadow strip, the spikes, the shadow kunai (toward +x), its pool and burst, the two icons. ----
    ShadowStrip,
    ShadowSpike,
    ShadowKunai,
    ShadowPool,
    ShadowBurst,
    OndrelShadowIcon,
    OndrelKunaiIcon,

    // ---- Kits D: Kelvar (31): the seal on the ground round him, the pillars of its blast, the icon. ----
    KelvarSeal,
    KelvarBlast,
    KelvarSealIcon,

    // ---- Tavren 32 (kits C): the charge and decoy icons, the decoy's blast in two frames. ----
    TavrenChargeIcon,
    TavrenDecoyIcon,
    DecoyBlast1,
    DecoyBlast2,

    // ---- Dromek (26): the water body's two frames, the water bomb's two frames, its burst, the bomb icon. ----
    DromekWater1,
    DromekWater2,
    DromekBomb1,
    DromekBomb2,
    DromekBurst,
    DromekBombIcon,

    // ---- Grusk (33): the cleaver (toward +x) and its icon, the club whirl's two frames, the shockwave (toward +x), the whirl icon. ----
    GruskCleaver,
    GruskCleaverIcon,
    GruskWhirl1,
    GruskWhirl2,
    GruskShockwave,
    GruskWhirlIcon,
}
