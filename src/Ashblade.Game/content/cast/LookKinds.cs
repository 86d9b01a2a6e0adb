namespace Ashblade.Game.Content.Cast;

/// <summary>What an actor wears on its head: the first shape cue of its silhouette.</summary>
public enum HeadgearKind
{
    Bald,
    Hood,
    Headband,
    Kasa,
    Topknot,
    HornedHelmet,
    Ponytail,
    Bun,
    Helmet,
    Kabuto,
    FeatherCrest,
}

/// <summary>What covers (or does not cover) the face.</summary>
public enum FaceKind
{
    Bare,
    ClothMask,
    OniMask,
    Beard,
}

/// <summary>What trails behind the neck and flutters in the run.</summary>
public enum BackKind
{
    Plain,
    Scarf,
    LongScarf,
    SmokyScarf,
    Cloak,
}

/// <summary>What the hand holds, drawn along the hand's +x from the grip.</summary>
public enum WeaponKind
{
    None,
    Katana,
    ShortBlade,
    TwinBlades,
    Staff,
    Spear,
    Claws,
    Fan,
    Scythe,
    Axe,
    Bow,
    LongBow,
    Club,
    Shield,
}

/// <summary>How wide the body is drawn; joints stay the same so every build shares the clips.</summary>
public enum BodyBuild
{
    Lean,
    Normal,
    Heavy,
}

/// <summary>Which rig (and so which clip set) an actor uses.</summary>
public enum RigKind
{
    Humanoid,
    Boss,
    BombBird,
}
