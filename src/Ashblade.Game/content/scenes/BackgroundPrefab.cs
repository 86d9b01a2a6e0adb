/*
 * Builds a stage's scrolling background by preparing one tile template, placing a live copy of it
 * at the player's X, and handing both to the generator. The template has to be complete before it
 * is copied.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Art;

namespace Ashblade.Game.Content.Scenes;

/// <summary>The endless background of a stage: the tile template, a first tile under the player and the generator.</summary>
public static class BackgroundPrefab
{
    public static GeneratorBackgroundScript Create(Transform player)
    {
        Sprite[] themes = BackgroundSprites.All();
        GameObject tile = GameObject.CreateTemplate("Background");
        SpriteRenderer renderer = tile.AddComponent<SpriteRenderer>();
        // Theme 0 is the starting picture, so the theme array must hold at least one sprite.
        renderer.Sprite = themes[0];
        renderer.SortingLayerName = GameLayers.SORTING_BACKGROUND;
        tile.AddComponent<BackgroundScript>().sprites = themes;

        GameObject first = SceneObjects.Instantiate(tile, new Vector3(player.Position.X, BackgroundSprites.TileCentreY, 0f), Quaternion.Identity);
        var generatorObject = new GameObject("BackgroundGenerator");
        GeneratorBackgroundScript generator = generatorObject.AddComponent<GeneratorBackgroundScript>();
        generator.background = tile;
        generator.player = player;
        // The list starts with the tile already under the player, at the same height the generator
        // is given.
        generator.currentBackgrounds = [first];
        generator.backGroundY = BackgroundSprites.TileCentreY;
        return generator;
    }
}
