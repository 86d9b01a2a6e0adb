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
}
