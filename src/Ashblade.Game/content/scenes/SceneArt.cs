using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Props;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Content.Scenes;

/// <summary>What each scene draws, as warm-up jobs: the menu starts the game scene's art while the player looks at it.</summary>
public static class SceneArt
{
    /// <summary>The Duel's pictures and move sets: the stage's props, the hero, the attackers and the Duel's atlas.</summary>
    public static ArtWarmup ForDuel() => ArtWarmup.Start(
    [
        static () => _ = PropArt.All,
        static () => _ = UiSkin.All,
        static () => _ = Duel.DuelArt.Get(Duel.DuelSprite.Cut),
        static () => CastSprites.Character(Duel.DuelPlayer.LOOK_ID),
        static () => CastSprites.Custom(Duel.DuelAttackers.Duellist, bossSize: false),
        static () => CastSprites.Custom(Duel.DuelAttackers.Lancer, bossSize: false),
        static () => CastSprites.Custom(Duel.DuelAttackers.Warlord, bossSize: true),
        static () => Duel.DuelPlayer.Controller(),
    ]);

    /// <summary>
    /// The art of a game scene with character <paramref name="characterId"/> (any other id, such as the tutorial's,
    /// warms the shared art only): the hero, every foe, boss and the bird, the props and the skills, with the move sets of the foes and bosses (the
    /// backdrop is the scene's own pick, painted when it wakes).
    /// </summary>
    public static ArtWarmup ForGame(int characterId)
    {
        var jobs = new List<Action>
        {
            static () => CastAnimations.Controller(RigKind.Humanoid),
            static () => CastAnimations.Controller(RigKind.Boss),
            static () => CastAnimations.Controller(RigKind.BombBird),
            static () => _ = BossControllers.Half,
            static () => _ = BossControllers.Gate,
        };
        // The foes' and bosses' move sets are keyed afresh from their poses: most of a first scene's build.
        foreach (EnemyKind kind in Enum.GetValues<EnemyKind>())
        {
            jobs.Add(() => EnemyControllers.For(kind));
        }
        foreach (BossKind kind in Enum.GetValues<BossKind>())
        {
            jobs.Add(() => BossControllers.For(kind));
        }
        if ((uint)characterId < CharacterLooks.Count)
        {
            // The hero's move set, keyed like the foes' from its poses with its kit's events. The scene's first
            // loading frame makes it if this has not finished, so the loading bar does not wait for it.
            ArtWarmup.Ahead(() => KitControllers.For(characterId, SkillKits.For(characterId)));
        }
        foreach (Func<IReadOnlyList<Image>> pages in GamePictures(characterId))
        {
            jobs.Add(() => pages());
        }
        return ArtWarmup.Start(jobs);
    }

    /// <summary>
    /// The atlas pages a game scene with character <paramref name="characterId"/> draws from, painted (or read
    /// back) if they are not yet: what <see cref="ForGame"/> paints ahead.
    /// </summary>
    public static HashSet<Image> GamePages(int characterId)
    {
        var all = new HashSet<Image>();
        foreach (Func<IReadOnlyList<Image>> pages in GamePictures(characterId))
        {
            all.UnionWith(pages());
        }
        return all;
    }

    /// <summary>Each job paints one atlas of the game scene and gives its pages; the hero's look comes first.</summary>
    private static List<Func<IReadOnlyList<Image>>> GamePictures(int characterId)
    {
        var pictures = new List<Func<IReadOnlyList<Image>>>
        {
            static () => PropArt.AtlasPages,
            static () => BossPropArt.AtlasPages,
            static () => SkillArt.AtlasPages,
            static () => UiSkin.AtlasPages,
            // The blow pips, damage digits, swing crescents and cooldown covers of the fighters and the HUD.
            static () => FeelArt.AtlasPages,
            static () => CastSprites.BombBird().Pages,
            // The twin boss's summoned halves are drawn in a look of their own.
            static () => CastSprites.Boss(BossLooks.OrvikShade).Pages,
            static () => [ReachMarkerArt.Oval.Texture],
        };
        if ((uint)characterId < CharacterLooks.Count)
        {
            pictures.Insert(0, () => CastSprites.Character(characterId).Pages);
        }
        for (int type = EnemyLooks.FirstType; type <= EnemyLooks.LastType; type++)
        {
            int enemy = type;
            pictures.Add(() => CastSprites.Enemy(enemy).Pages);
        }
        foreach (string boss in BossLooks.Names)
        {
            pictures.Add(() => CastSprites.Boss(boss).Pages);
        }
        return pictures;
    }
}
