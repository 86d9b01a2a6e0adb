/*
 * Checks the painted prop and interface sprites, and the short-lived effects that show them. The
 * first class reads pixels back through each sprite's source rectangle to test size, clipping,
 * repeatability and visible differences between looks. The second spawns effects through the
 * helper in a fresh world, steps it frame by frame and watches emission, scale, fade and removal.
 * It finds a spawned effect by noting the object count beforehand and reading that index
 * afterwards, so the effect's root must be the first object created after the count.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Tests.Content;

/// <summary>
/// Sprites share atlas pages, so the pixel helpers take coordinates relative to the sprite and add
/// its source offset before touching the texture. Row 0 is the top of the sprite.
/// </summary>
public sealed class PropArtTests
{
    /// <summary>Sprites meant to reach their edges: bars, fills and the cooldown square.</summary>
    private static readonly HashSet<string> Bleeding = ["ui/cooldownCover", "ui/lifeBarFill", "ui/timerBarFill"];

    /// <summary>
    /// Rows come from the enum, so a new value is tested as soon as it is declared.
    /// </summary>
    public static TheoryData<PropSprite> Props => [.. Enum.GetValues<PropSprite>()];

    public static TheoryData<UiSprite> UiSprites => [.. Enum.GetValues<UiSprite>()];

    [Theory]
    [MemberData(nameof(Props))]
    public void Prop_sprites_are_painted_at_their_size_and_unclipped(PropSprite id)
    {
        (int w, int h) = PropArt.SizeOf(id);
        AssertPainted(PropArt.Get(id), w, h);
    }

    [Theory]
    [MemberData(nameof(UiSprites))]
    public void Interface_sprites_are_painted_at_their_size_and_unclipped(UiSprite id)
    {
        (int w, int h) = UiSkin.SizeOf(id);
        AssertPainted(UiSkin.Get(id), w, h);
    }

    [Theory]
    [InlineData(PropSprite.Coin)]
    [InlineData(PropSprite.Miss)]
    [InlineData(PropSprite.StrikeSparks)]
    [InlineData(PropSprite.KunaiRising)]
    public void Prop_sprites_come_out_the_same_every_paint(PropSprite id)
    {
        // Drawing the recipe again goes round the stored sprite. Equal bytes show that the painter
        // gives repeatable results and that the move to the atlas page left the pixels unchanged.
        Sprite fresh = PropPainters.Recipe(id).Draw();
        Assert.Equal(Pixels(fresh), Pixels(PropArt.Get(id)));
    }

    [Theory]
    [InlineData(UiSprite.Panel)]
    [InlineData(UiSprite.ButtonPrimaryPressed)]
    [InlineData(UiSprite.ArrowLeftMissed)]
    [InlineData(UiSprite.SkillButtonFrame)]
    public void Interface_sprites_come_out_the_same_every_paint(UiSprite id)
    {
        Sprite fresh = UiPainters.Recipe(id).Draw();
        Assert.Equal(Pixels(fresh), Pixels(UiSkin.Get(id)));
    }

    [Fact]
    public void Each_set_sits_on_one_atlas_page()
    {
        Assert.Single(PropArt.AtlasPages);
        Assert.Single(UiSkin.AtlasPages);
        Assert.All(PropArt.All, s => Assert.Same(PropArt.AtlasPages[0], s.Texture));
        Assert.All(UiSkin.All, s => Assert.Same(UiSkin.AtlasPages[0], s.Texture));
        // Two ids sharing a name would lower the distinct count below the number of enum values.
        Assert.Equal(Enum.GetValues<PropSprite>().Length, PropArt.All.Select(s => s.Name).Distinct().Count());
        Assert.Equal(Enum.GetValues<UiSprite>().Length, UiSkin.All.Select(s => s.Name).Distinct().Count());
    }

    [Fact]
    public void The_skill_frame_is_open_in_the_middle_and_the_cooldown_cover_is_see_through()
    {
        Assert.Equal(0f, Alpha(UiSkin.Get(UiSprite.SkillButtonFrame), 56, 56));
        float cover = Alpha(UiSkin.Get(UiSprite.CooldownCover), 48, 48);
        // The cover has to darken what lies beneath without hiding it, hence a range and not a
        // single limit.
        Assert.InRange(cover, 0.4f, 0.8f);
    }

    [Fact]
    public void The_thrown_kunai_points_along_plus_x()
    {
        // The blade is widest near its front third and ends in a point; the ring at the back is thin.
        Sprite kunai = PropArt.Get(PropSprite.KunaiProjectile);
        // Counts the pixels in one column that are more than half opaque, so soft edges do not add
        // to the width.
        int ColumnCover(int x)
        {
            int n = 0;
            for (int y = 0; y < kunai.Source.Height; y++)
            {
                n += Alpha(kunai, x, y) > 0.5f ? 1 : 0;
            }
            return n;
        }
        // The sampled columns run from handle (30) through blade (56) to tip (77). A kunai drawn
        // pointing the other way would fail this pair of comparisons.
        Assert.True(ColumnCover(56) > ColumnCover(30), "the blade should be wider than the handle");
        Assert.True(ColumnCover(77) < ColumnCover(56), "the blade should narrow to its tip");
    }

    public static TheoryData<bool> Directions => [true, false];

    [Theory]
    [MemberData(nameof(Directions))]
    public void The_four_boss_arrow_looks_differ_clearly(bool pointsRight)
    {
        ArrowLook[] looks = Enum.GetValues<ArrowLook>();
        for (int i = 0; i < looks.Length; i++)
        {
            // Starting at i + 1 compares each pair once and never a look with itself; four looks
            // make six pairs.
            for (int j = i + 1; j < looks.Length; j++)
            {
                float difference = MeanDifference(UiSkin.Arrow(pointsRight, looks[i]), UiSkin.Arrow(pointsRight, looks[j]), mirror: false);
                Assert.True(difference > 0.08f, $"{looks[i]} and {looks[j]} differ by only {difference:0.000}");
            }
        }
    }

    [Theory]
    [InlineData(ArrowLook.Normal)]
    [InlineData(ArrowLook.Current)]
    [InlineData(ArrowLook.Matched)]
    public void Left_arrows_mirror_right_arrows(ArrowLook look)
    {
        Sprite right = UiSkin.Arrow(true, look);
        Sprite left = UiSkin.Arrow(false, look);
        // Shading keeps its light at the top left either way, so compare outlines only.
        Assert.True(MeanDifference(left, right, mirror: true, alphaOnly: true) < 0.02f, "a left arrow should be the right one mirrored");
        // Without this check a symmetrical shape would pass the mirror test above while pointing
        // nowhere.
        Assert.True(MeanDifference(left, right, mirror: false, alphaOnly: true) > 0.1f, "left and right arrows should point differently");
    }

    [Theory]
    [InlineData(UiSprite.SoundOffButton, UiSprite.SoundOnButton)]
    [InlineData(UiSprite.MusicOffButton, UiSprite.MusicOnButton)]
    public void Off_and_on_switch_icons_differ_in_the_shape_of_their_glyph(UiSprite off, UiSprite on)
    {
        // The glyph is the near-white part; a change of button colour alone leaves it the same.
        Sprite a = UiSkin.Get(off), b = UiSkin.Get(on);
        // The first counter holds pixels that are glyph in at least one icon, the second those
        // that are glyph in exactly one.
        int either = 0, differ = 0;
        for (int y = 0; y < a.Source.Height; y++)
        {
            for (int x = 0; x < a.Source.Width; x++)
            {
                bool inA = IsGlyph(a, x, y), inB = IsGlyph(b, x, y);
                either += inA || inB ? 1 : 0;
                differ += inA != inB ? 1 : 0;
            }
        }
        // With 400 glyph pixels in total, at least 81 must differ. If no glyph is found in either
        // icon the test fails too, since 0 is not greater than 0.
        Assert.True(differ > either / 5, $"{off} and {on} glyphs differ in only {differ} of {either} pixels");
    }

    private static bool IsGlyph(Sprite s, int x, int y)
    {
        Color p = s.Texture.GetPixel(s.Source.X + x, s.Source.Y + y);
        // Testing the smallest channel requires all three to be bright. A strong yellow such as
        // (1, 0.9, 0.2) is therefore button colour and not glyph.
        return p.A > 0.5f && MathF.Min(p.R, MathF.Min(p.G, p.B)) > 0.8f;
    }

    [Fact]
    public void Unknown_ids_fall_back_to_a_real_sprite()
    {
        // The two bad ids lie beyond opposite ends of the enum, so both a too large and a negative
        // index are tried.
        Assert.Same(PropArt.Get(PropSprite.Coin), PropArt.Get((PropSprite)999));
        Assert.Same(UiSkin.Get(UiSprite.Panel), UiSkin.Get((UiSprite)(-1)));
    }

    /// <summary>
    /// Looks for two kinds of bad painting: a sprite that is almost empty, and one whose shape is
    /// cut off by its rectangle. The size is checked first because the loops below rely on it.
    /// </summary>
    private static void AssertPainted(Sprite sprite, int width, int height)
    {
        Assert.Equal(width, sprite.Source.Width);
        Assert.Equal(height, sprite.Source.Height);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        int covered = 0;
        float edge = 0f;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float a = Alpha(sprite, x, y);
                covered += a > 0.5f ? 1 : 0;
                if (x == 0 || y == 0 || x == width - 1 || y == height - 1)
                {
                    // Keeps the strongest alpha on the one-pixel border, so a single solid pixel
                    // there is enough to reveal clipping.
                    edge = MathF.Max(edge, a);
                }
            }
        }
        // At least a twentieth of the area must be solid: for 64 by 64 pixels, 4096 / 20 gives
        // 204.
        Assert.True(covered >= width * height / 20, $"{sprite.Name} covers only {covered} of {width * height} pixels");
        if (!Bleeding.Contains(sprite.Name))
        {
            // A faint glow may reach the border, so the limit is above zero.
            Assert.True(edge < 0.3f, $"{sprite.Name} runs into its edge (alpha {edge:0.00}): it is clipped");
        }
    }

    private static float Alpha(Sprite s, int x, int y) => s.Texture.GetPixel(s.Source.X + x, s.Source.Y + y).A;

    private static byte[] Pixels(Sprite s)
    {
        byte[] result = new byte[s.Source.Width * s.Source.Height * 4];
        for (int y = 0; y < s.Source.Height; y++)
        {
            // Sprite rows are not adjacent in the page, so they are copied one at a time into a
            // tightly packed array. On a page 256 pixels wide, a sprite at (10, 3) begins at byte
            // (3 * 256 + 10) * 4 = 3112.
            Array.Copy(s.Texture.Rgba, (((s.Source.Y + y) * s.Texture.Width) + s.Source.X) * 4, result, y * s.Source.Width * 4, s.Source.Width * 4);
        }
        return result;
    }

    /// <summary>Mean per-channel difference (premultiplied, 0..1) over pixels either sprite covers.</summary>
    private static float MeanDifference(Sprite a, Sprite b, bool mirror, bool alphaOnly = false)
    {
        double sum = 0;
        int n = 0;
        // The first sprite's size drives both loops, so the second must be at least as large;
        // mirroring is only meaningful at equal widths.
        int w = a.Source.Width;
        for (int y = 0; y < a.Source.Height; y++)
        {
            for (int x = 0; x < w; x++)
            {
                Color p = a.Texture.GetPixel(a.Source.X + x, a.Source.Y + y);
                // Mirroring reads the second sprite from its right edge: at width 10, column 0 is
                // compared with column 9.
                Color q = b.Texture.GetPixel(b.Source.X + (mirror ? w - 1 - x : x), b.Source.Y + y);
                // Pixels nearly clear in both sprites are left out, as wide empty margins would
                // otherwise pull the mean towards zero.
                if (p.A <= 0.05f && q.A <= 0.05f)
                {
                    continue;
                }
                // Colour is weighted by alpha so that colour hidden in clear pixels does not
                // count. Opaque red against a clear pixel gives (1 + 0 + 0 + 1) / 4 = 0.5, or 1
                // when alpha alone is compared.
                sum += alphaOnly ? MathF.Abs(p.A - q.A) : (MathF.Abs((p.R * p.A) - (q.R * q.A)) + MathF.Abs((p.G * p.A) - (q.G * q.A)) + MathF.Abs((p.B * p.A) - (q.B * q.A)) + MathF.Abs(p.A - q.A)) / 4f;
                n++;
            }
        }
        // Two empty sprites count as identical, which also avoids dividing by zero.
        return n == 0 ? 0f : (float)(sum / n);
    }
}

/// <summary>
/// New objects join the current world, which is shared state. Belonging to the world collection
/// keeps these tests from running in parallel with others in it.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class EffectTemplatesTests
{
    private const float Frame = GameFixture.Frame;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Strike_effects_play_in_front_on_the_effect_layer_and_are_gone_after_their_lifetime(int type)
    {
        World world = GameFixture.NewWorld();
        SpecialEffectsHelper helper = EffectTemplates.CreateSpecialEffectsHelper();
        var enemy = new GameObject("enemy");
        enemy.Transform.Position = new Vector3(2f, 1.2f, 0.5f);
        // Taken after the enemy exists, so this index will be the effect's root.
        int before = world.Objects.Count;
        helper.GenEffect(type, enemy);
        GameObject effect = world.Objects[before];
        ParticleSystem sparks = effect.GetComponent<ParticleSystem>()!;
        ParticleSystem flash = effect.Transform.GetChild(0).GameObject.GetComponent<ParticleSystem>()!;

        Assert.InRange(sparks.StartLifetime, 0.3f, 0.6f);
        Assert.True(flash.StartLifetime <= sparks.StartLifetime, "the flash would be cut off by the object's removal");
        Assert.NotNull(sparks.Sprite);
        Assert.NotNull(flash.Sprite);
        // The enemy stands at depth 0.5, so this shows the effect goes to a fixed depth and does
        // not inherit the enemy's.
        Assert.Equal(-3f, effect.Transform.Position.Z);
        Assert.Equal("Effect", sparks.SortingLayerName);
        Assert.Equal("Effect", flash.SortingLayerName);

        world.Step(Frame);
        Assert.True(sparks.Particles.Length >= 8, $"only {sparks.Particles.Length} sparks");
        Assert.Equal(1, flash.Particles.Length);
        Assert.True(sparks.IsDrawable && flash.IsDrawable);

        // For a lifetime of 0.5 s at 60 frames a second this is 30. One step has already run, so
        // 27 more make 28 and the effect must still exist; another 4 make 32 and it must be gone.
        int lifetimeFrames = (int)MathF.Ceiling(sparks.StartLifetime / Frame);
        GameFixture.Run(world, lifetimeFrames - 3);
        Assert.False(effect.IsDestroyed, "removed before its lifetime ran out");
        GameFixture.Run(world, 4);
        Assert.True(effect.IsDestroyed);
        Assert.DoesNotContain(effect, world.Objects);
    }

    [Fact]
    public void Sparks_fly_out_and_fade()
    {
        World world = GameFixture.NewWorld();
        SpecialEffectsHelper helper = EffectTemplates.CreateSpecialEffectsHelper();
        // Spawned at the origin, so the length of a particle's position is its distance from the
        // point of impact.
        GameObject effect = helper.instantiate(helper.enemyGetHitEffect2, Vector3.Zero, Quaternion.Identity)!;
        ParticleSystem sparks = effect.GetComponent<ParticleSystem>()!;
        GameFixture.Run(world, 6);
        Particle p = sparks.Particles[0];
        Assert.True(p.Position.Length() > 0.1f, "sparks should leave the point of impact");
        Assert.True(sparks.ColorAt(p).A < sparks.StartColor.A, "sparks should fade as they age");
        Assert.True(sparks.SizeAt(p) < sparks.StartSize, "sparks should shrink as they age");
    }

    /// <summary>
    /// The name both selects the spawn call in the test and is the name expected on the spawned
    /// object.
    /// </summary>
    public static TheoryData<string, PropSprite> Pickups => new()
    {
        { "coin", PropSprite.Coin },
        { "kunai", PropSprite.KunaiPickup },
        { "life", PropSprite.Life },
        { "mana", PropSprite.Mana },
    };

    [Theory]
    [MemberData(nameof(Pickups))]
    public void Pickup_pictures_pop_with_an_overshoot_rise_fade_and_remove_themselves(string name, PropSprite sprite)
    {
        World world = GameFixture.NewWorld();
        SpecialEffectsHelper helper = EffectTemplates.CreateSpecialEffectsHelper();
        int before = world.Objects.Count;
        var at = new Vector3(1f, 2f, 0f);
        switch (name)
        {
            case "coin":
                helper.GenCoin(at, 5);
                break;
            case "kunai":
                helper.GenKunai(at, 1);
                break;
            case "life":
                helper.GenLife(at, 1);
                break;
            // Takes the mana row. A row with an unknown name would also land here and then fail
            // the name check.
            default:
                helper.GenMana(at);
                break;
        }
        GameObject pickup = world.Objects[before];
        Assert.Equal(name, pickup.Name);
        Transform picture = pickup.Transform.Find(EffectTemplates.PicturePath)!;
        SpriteRenderer renderer = picture.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.Same(PropArt.Get(sprite), renderer.Sprite);
        Assert.Equal("Effect", renderer.SortingLayerName);

        float peak = 0f;
        // Readings start as NaN so that a pickup removed before its sampling frame fails the later
        // checks instead of passing on a default value.
        float settled = float.NaN;
        float rise = float.NaN;
        float fadedAlpha = float.NaN;
        int frames = 0;
        // The limit of 90 frames ends the loop even if the picture never removes itself.
        while (!pickup.IsDestroyed && frames < 90)
        {
            world.Step(Frame);
            frames++;
            peak = MathF.Max(peak, picture.LocalScale.X);
            // Frame 36 is 0.6 s in, when the pop must have settled back to normal size.
            if (frames == 36)
            {
                settled = picture.LocalScale.X;
                rise = picture.LocalPosition.Y;
            }
            // Frame 66 is 1.1 s in, when the picture must be partly faded yet still visible.
            if (frames == 66)
            {
                fadedAlpha = renderer.Color.A;
            }
            // The root is held at height 0.4 although the spawn point had 2. The rise therefore
            // belongs to the picture child alone, which is why it is read from the local position.
            Assert.Equal(0.4f, pickup.Transform.Position.Y, 3);
        }
        Assert.True(pickup.IsDestroyed, "the picture should remove itself within 1.5 s");
        Assert.InRange(frames * Frame, 1f, 1.5f);
        Assert.True(peak > 1.2f, $"the pop should overshoot, peaked at {peak}");
        Assert.Equal(1f, settled, 2);
        Assert.InRange(rise, 0.2f, 0.6f);
        Assert.InRange(fadedAlpha, 0.05f, 0.9f);
    }

    [Fact]
    public void A_world_playing_an_effect_allocates_nothing_per_frame_once_warmed_up()
    {
        World world = GameFixture.NewWorld();
        SpecialEffectsHelper helper = EffectTemplates.CreateSpecialEffectsHelper();
        var enemy = new GameObject("enemy");
        helper.GenEffect(3, enemy);
        helper.GenCoin(Vector3.Zero, 1);
        // These frames let one-time allocations happen before measuring starts.
        GameFixture.Run(world, 5);
        Assert.Equal(0L, SteadyAllocation.Measure(() => GameFixture.Run(world, 20)));
    }
}
