/*
 * Checks the endless background row and the camera that follows the player. Build sets up a
 * camera, a player, seven themes and a generator that starts with one tile; the tests move the
 * player, step the world and read the generator's tile list and outer edges. The row has to cover
 * the view plus a margin on both sides, growing by one tile per step and dropping tiles beyond the
 * margin. The camera test builds its own world and parents the camera to the player.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Presentation;

[Collection(WorldCollection.Name)]
public sealed class BackgroundAndCameraTests
{
    private const float Step = 0.02f; // one frame, one physics step
    /// <summary>
    /// Width of one tile in world units: the 1116 pixel sprite made in Build at 100 pixels a unit.
    /// </summary>
    private const float TileWidth = 11.16f;

    /// <summary>
    /// The objects a test steers or inspects after Build; Themes keeps the sprite order, so a theme
    /// index can be checked against the picture shown.
    /// </summary>
    private sealed class Stage
    {
        public required World World;
        public required GeneratorBackgroundScript Generator;
        public required GameObject Player;
        public required Sprite[] Themes;
    }

    private static Stage Build(int seed = 0)
    {
        World world = GameFixture.NewWorld(seed);
        new GameObject("Camera").AddComponent<Camera>();
        Sprite[] themes = [.. Enumerable.Range(0, 7).Select(i => GameFixture.BlankSprite(1116, 72, $"theme{i}"))];
        // The template is only the pattern for tiles and is not among the world's objects, so
        // counting objects named "Background" counts real tiles.
        GameObject template = GameObject.CreateTemplate("Background");
        template.AddComponent<SpriteRenderer>().Sprite = themes[0];
        template.AddComponent<BackgroundScript>().sprites = themes;
        GameObject first = SceneObjects.Instantiate(template);
        var player = new GameObject("Player");
        var generator = new GameObject("Generator").AddComponent<GeneratorBackgroundScript>();
        generator.background = template;
        generator.player = player.Transform;
        // The row starts with a single tile, from which the generator extends it on both sides.
        generator.currentBackgrounds = [first];
        return new Stage { World = world, Generator = generator, Player = player, Themes = themes };
    }

    /// <summary>
    /// Tile positions are centres, so half a width is added outward at both ends. A single tile at
    /// 0 covers -5.58 to 5.58.
    /// </summary>
    private static (float Left, float Right) Covered(GeneratorBackgroundScript g) =>
        (g.GetMinBackgroundPosition() - g.backgroundWidth / 2f, g.GetMaxBackgroundPosition() + g.backgroundWidth / 2f);

    [Fact]
    public void A_still_player_gets_the_view_plus_the_margin_covered_and_then_nothing_changes()
    {
        Stage s = Build();
        GameFixture.Run(s.World, 10, Step);
        GeneratorBackgroundScript g = s.Generator;
        Assert.Equal(TileWidth, g.backgroundWidth, 3);
        Assert.Equal(12.8f, g.screenWidth, 3);
        (float left, float right) = Covered(g);
        // Half of the 12.8 unit view is 6.4, more than the 5.58 a single tile reaches, so the
        // generator must have added tiles on both sides.
        Assert.True(left <= -6.4f - g.deltaToRemove);
        Assert.True(right >= 6.4f + g.deltaToRemove);
        int tiles = g.currentBackgrounds.Count;
        GameFixture.Run(s.World, 100, Step);
        Assert.Equal(tiles, g.currentBackgrounds.Count);
        // The list and the world must agree; a surplus in the world would be a tile the generator
        // created and lost track of.
        Assert.Equal(tiles, s.World.Objects.Count(o => o.Name == "Background"));
    }

    [Fact]
    public void A_fast_player_makes_the_row_grow_one_tile_per_step_and_old_tiles_go()
    {
        Stage s = Build();
        GameFixture.Run(s.World, 5, Step);
        GeneratorBackgroundScript g = s.Generator;
        var maxima = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            // The player moves two tile widths per step while the row gains one, so the row falls
            // behind and its growth limit becomes visible.
            s.Player.Transform.Position += new Vector3(2f * TileWidth, 0f, 0f);
            s.World.Step(Step);
            maxima.Add(g.GetMaxBackgroundPosition());
        }
        for (int i = 1; i < maxima.Count; i++)
        {
            Assert.Equal(TileWidth, maxima[i] - maxima[i - 1], 3);
        }
        // The player stops: the row catches up and keeps no tile far outside the view.
        GameFixture.Run(s.World, 60, Step);
        float p = s.Player.Transform.Position.X;
        (float left, float right) = Covered(g);
        Assert.True(left <= p - g.screenWidth / 2f - g.deltaToRemove);
        Assert.True(right >= p + g.screenWidth / 2f + g.deltaToRemove);
        // A tile may stay while its near edge is within the margin, so its centre may lie up to
        // half a tile further out.
        Assert.All(g.currentBackgrounds, t => Assert.InRange(t.Transform.Position.X, p - g.screenWidth / 2f - g.deltaToRemove - TileWidth / 2f, p + g.screenWidth / 2f + g.deltaToRemove + TileWidth / 2f));
        // Tiles already marked for destruction can still be in the world's list, so they are left
        // out of the count.
        Assert.Equal(g.currentBackgrounds.Count, s.World.Objects.Count(o => o.Name == "Background" && !o.IsDestroyPending));
    }

    [Fact]
    public void A_tile_exactly_the_margin_beyond_the_edge_stays()
    {
        Stage s = Build();
        GeneratorBackgroundScript g = s.Generator;
        s.World.Step(Step);
        // Put the player so that the first tile's right edge is exactly the margin left of the view.
        float tileX = g.currentBackgrounds[0].Transform.Position.X;
        // Solves the removal limit for the player's position: the tile's right edge then equals p
        // minus half the view minus the margin. Equality keeps the tile, and the further 0.01
        // below removes it.
        float p = tileX + TileWidth / 2f + g.deltaToRemove + g.screenWidth / 2f;
        s.Player.Transform.Position = new Vector3(p, 0f, 0f);
        GameObject first = g.currentBackgrounds[0];
        s.World.Step(Step);
        Assert.Contains(first, g.currentBackgrounds);
        s.Player.Transform.Position += new Vector3(0.01f, 0f, 0f);
        s.World.Step(Step);
        Assert.DoesNotContain(first, g.currentBackgrounds);
    }

    [Fact]
    public void Every_tile_of_a_scene_shows_its_theme_and_loads_can_differ()
    {
        var themes = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            Stage s = Build(seed);
            GameFixture.Run(s.World, 5, Step);
            int theme = s.Generator.typeBackground;
            Assert.InRange(theme, 0, 6);
            // One theme is picked per scene, so tiles added later must show the very same sprite
            // object as the first.
            Assert.All(s.Generator.currentBackgrounds, t => Assert.Same(s.Themes[theme], t.GetComponent<SpriteRenderer>()!.Sprite));
            themes.Add(theme);
        }
        // Seven distinct values within 0 to 6 mean that each theme came up at least once over the
        // 40 seeds.
        Assert.Equal(7, themes.Count);
    }

    [Fact]
    public void The_camera_follows_its_carrier_sideways_only()
    {
        World world = GameFixture.NewWorld();
        var player = new GameObject("Player");
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 1.5f, -10f);
        cameraObject.Transform.SetParent(player.Transform);
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraScript>();
        world.Step(GameFixture.Frame);

        // As a plain child the camera would end at (3, 3.5, 10), turned by 180 degrees. The checks
        // below require that only the sideways part of the carrier's move gets through.
        player.Transform.Position = new Vector3(3f, 2f, 0f); // a jump to the right
        player.Transform.Rotate(0f, 180f, 0f); // and a turn
        world.Step(GameFixture.Frame);
        Vector3 at = cameraObject.Transform.Position;
        Assert.Equal(3f, at.X, 4);
        Assert.Equal(1.5f, at.Y, 4);
        Assert.Equal(-10f, at.Z, 4);
        Assert.Equal(0f, cameraObject.Transform.EulerAngles.Y);
    }
}
