/*
 * Plays from a fresh menu into the game scene once for each of two characters, then checks that
 * the sprites the scene can draw sit on textures the menu paints ahead. MenuDriver clicks through
 * to the scene, and SpritesReachableFrom walks the live objects breadth first, using HeldObjects
 * to read component fields by reflection so that templates not yet placed are found too. The
 * textures of those sprites are compared with the set from SceneArt.GamePages for the same
 * character.
 */
using System.Collections;
using System.Reflection;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Scenes.Menu;

namespace Ashblade.Game.Tests.Menus;

/// <summary>The first Play from the menu: what the loading frames ready before the game scene starts.</summary>
[Collection(WorldCollection.Name)]
public sealed class FirstPlayTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_picture_the_game_scene_and_the_templates_it_can_place_draw_is_among_the_art_the_menu_paints_ahead(int characterId)
    {
        // The id is stored before the menu loads, and the scene awaited below is the one built for
        // that same id.
        MenuDriver menu = MenuDriver.Start(() => Preferences.SetInt("currentId", characterId));
        menu.Click(MenuNames.PLAY_BUTTON);
        menu.Run(1);
        menu.Click(MenuNames.SELECT_PLAY_BUTTON);
        Assert.True(menu.RunUntilScene(GameScene.BuildIndex(characterId)), "the game scene never started");
        menu.Run(1);

        HashSet<Image> ahead = SceneArt.GamePages(characterId);
        // Misses are gathered rather than asserted one by one, so a failure names each sprite and
        // its texture once, in a stable order.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Sprite sprite in SpritesReachableFrom(menu.World.Objects))
        {
            // The backdrop is the scene's own pick, painted on a worker when the scene wakes; an ad's portrait is
            // one of the menu's, painted while the menu shows.
            if (sprite.IsPrepared && !sprite.Name.StartsWith("background/", StringComparison.Ordinal)
                && !sprite.Name.StartsWith("ad-portrait-", StringComparison.Ordinal) && !ahead.Contains(sprite.Texture))
            {
                missing.Add($"{sprite.Name} on {sprite.Texture.Name}");
            }
        }
        Assert.Empty(missing);
    }

    /// <summary>
    /// The sprites of every renderer and image on the scene's objects, their children and every object or
    /// component their components hold in a field (templates, lists of templates), followed to the end.
    /// </summary>
    private static HashSet<Sprite> SpritesReachableFrom(IReadOnlyList<GameObject> roots)
    {
        var sprites = new HashSet<Sprite>();
        var seen = new HashSet<GameObject>();
        var queue = new Queue<GameObject>(roots);
        while (queue.Count > 0)
        {
            GameObject go = queue.Dequeue();
            // Objects and components can point back at one another, so an object already visited
            // is skipped; without this the queue might never empty.
            if (!seen.Add(go))
            {
                continue;
            }
            for (int i = 0; i < go.Transform.ChildCount; i++)
            {
                queue.Enqueue(go.Transform.GetChild(i).GameObject);
            }
            // Inactive children count as well, since something hidden now may be drawn later.
            // Children are also queued above, so a component can be met twice, which the set of
            // sprites absorbs.
            var components = new List<Component>();
            go.GetComponentsInChildren(components, includeInactive: true);
            foreach (Component component in components)
            {
                if (component is SpriteRenderer { Sprite: Sprite drawn })
                {
                    sprites.Add(drawn);
                }
                if (component is UiImage { Sprite: Sprite shown })
                {
                    sprites.Add(shown);
                }
                foreach (object held in HeldObjects(component))
                {
                    switch (held)
                    {
                        case GameObject template:
                            queue.Enqueue(template);
                            break;
                        case Component part:
                            queue.Enqueue(part.GameObject);
                            break;
                        case Sprite sprite:
                            sprites.Add(sprite);
                            break;
                    }
                }
            }
        }
        return sprites;
    }

    /// <summary>
    /// Yields the objects, components and sprites a component holds directly or as items of an
    /// array or generic collection. Null items match no pattern and are passed over, and so are a
    /// dictionary's key and value pairs.
    /// </summary>
    private static IEnumerable<object> HeldObjects(Component component)
    {
        // Climbs from the runtime type to just below Component, because GetFields on a derived
        // type leaves out the private fields of its bases. DeclaredOnly keeps an inherited field
        // from being read again at each level.
        for (Type? type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                object? value = field.GetValue(component);
                if (value is GameObject or Component or Sprite)
                {
                    yield return value;
                }
                else if (value is IEnumerable items and not string && (field.FieldType.IsArray || field.FieldType.IsGenericType))
                {
                    foreach (object? item in items)
                    {
                        if (item is GameObject or Component or Sprite)
                        {
                            yield return item;
                        }
                    }
                }
            }
        }
    }
}
