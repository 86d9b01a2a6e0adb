namespace Ashblade.Game.Content.Scenes.Duel;

/// <summary>The Duel's own pictures, on an atlas of their own.</summary>
public enum DuelSprite
{
    /// <summary>The centre skill's long cut, a pale crescent streaking toward +x.</summary>
    Cut,

    /// <summary>The super state's aura behind the body.</summary>
    Aura,

    /// <summary>The automatic defence's shield flash in front of the body.</summary>
    Shield,

    /// <summary>The thrown blade, flying toward +x.</summary>
    Blade,

    /// <summary>The centre button's icon.</summary>
    CenterIcon,

    /// <summary>The throw button's icon.</summary>
    ThrowIcon,
}
