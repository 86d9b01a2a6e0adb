namespace Ashblade.Game.Content.Props;

/// <summary>The world props and effect pictures <see cref="PropArt"/> paints.</summary>
public enum PropSprite
{
    Coin,
    KunaiPickup,
    Life,
    Mana,

    /// <summary>A thrown kunai, horizontal, tip towards +x.</summary>
    KunaiProjectile,

    /// <summary>"MISS", drawn with strokes.</summary>
    Miss,

    SoftDot,
    Spark,
    SlashArc,
    Star,
    Smoke,
    Shard,

    StrikeSlash,
    StrikeSparks,
    StrikeStars,
    StrikeMetal,

    /// <summary>An upward arrow over a kunai: more kunai to throw.</summary>
    KunaiRising,
}
