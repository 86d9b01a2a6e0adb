using Ashblade.Engine;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The parts of a character's game scene that need no running scene, made on the loading frames before the
/// switch: the player's kit with its animator controller, the enemies' templates and the bosses'. The build
/// takes what was made for its character (once) and makes the rest itself, so a scene readied ahead starts
/// exactly like one built in a single frame.
/// </summary>
public static class GameScenePreparation
{
    /// <summary>The first loading frame makes the kit (its move set is usually made on a worker by then) and these enemy types.</summary>
    private const int HALF_OF_THE_ENEMIES = 4;

    private static int _characterId = -1;
    private static PlayerKit? _kit;
    private static List<GameObject?>? _enemies;
    private static List<GameObject?>? _bosses;

    /// <summary>The steps of a background load of <paramref name="characterId"/>'s scene, one per loading frame.</summary>
    public static IReadOnlyList<Action> Steps(int characterId) =>
    [
        () =>
        {
            Forget();
            _characterId = characterId;
            PlayerKit kit = SkillKits.For(characterId);
            _ = KitControllers.For(characterId, kit);
            _kit = kit;
            _enemies = new List<GameObject?>(EnemyTemplates.LAST_TYPE);
            AddEnemies(_enemies, HALF_OF_THE_ENEMIES);
        },
        () =>
        {
            if (_characterId == characterId && _enemies is not null)
            {
                AddEnemies(_enemies, EnemyTemplates.LAST_TYPE);
            }
        },
        () =>
        {
            if (_characterId == characterId)
            {
                _bosses = BossTemplates.CreateAll();
            }
        },
    ];

    /// <summary>Adds the templates of the next types up to <paramref name="lastType"/> to a list that holds type t at t − 1.</summary>
    private static void AddEnemies(List<GameObject?> enemies, int lastType)
    {
        for (int type = enemies.Count + 1; type <= lastType; type++)
        {
            enemies.Add(EnemyTemplates.Create(type));
        }
    }

    /// <summary>True once every part of <paramref name="characterId"/>'s scene is readied and not yet taken.</summary>
    public static bool IsReadied(int characterId) =>
        _characterId == characterId && _kit is not null && _enemies is { Count: EnemyTemplates.LAST_TYPE } && _bosses is not null;

    /// <summary>The kit readied for <paramref name="characterId"/>, or a new one (and nothing readied for another character is kept).</summary>
    public static PlayerKit TakeKit(int characterId)
    {
        if (_characterId != characterId)
        {
            Forget();
        }
        PlayerKit? kit = _kit;
        _kit = null;
        return kit ?? SkillKits.For(characterId);
    }

    /// <summary>The enemy templates readied for the scene being built, or new ones.</summary>
    public static List<GameObject?> TakeEnemies()
    {
        List<GameObject?>? enemies = _enemies;
        _enemies = null;
        if (enemies is null)
        {
            return EnemyTemplates.CreateAll();
        }
        AddEnemies(enemies, EnemyTemplates.LAST_TYPE);
        return enemies;
    }

    /// <summary>The boss templates readied for the scene being built, or new ones.</summary>
    public static List<GameObject?> TakeBosses()
    {
        List<GameObject?>? bosses = _bosses;
        _bosses = null;
        return bosses ?? BossTemplates.CreateAll();
    }

    /// <summary>Drops whatever was readied (a build for another character, or none, follows).</summary>
    public static void Forget()
    {
        _characterId = -1;
        _kit = null;
        _enemies = null;
        _bosses = null;
    }
}
