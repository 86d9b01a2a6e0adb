/*
 * Tests the game's actors from painted sprites to played animations, and the gallery scene that
 * shows them together. Tests that only build an actor call EngineServices.ResetAll and then
 * World.Create; those that need time to pass take a world from GameFixture.NewWorld and advance it
 * frame by frame, since animators move only with the world. Objects join the current world without
 * being handed it, so each such test starts a fresh one, and the class belongs to WorldCollection
 * because xUnit runs the classes of one collection one after another.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

namespace Ashblade.Game.Tests.Content;

[Collection(WorldCollection.Name)]
public sealed class CastTests
{
    /// <summary>
    /// Turns clip lengths in seconds into frame counts for GameFixture.Run, so the counts hold only
    /// while Run steps by the same sixtieth of a second.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>Mean channel difference (alpha included) two portraits must reach to tell apart at a glance.</summary>
    private const float MinPortraitDifference = 0.03f;

    public static TheoryData<int> CharacterIds()
    {
        var data = new TheoryData<int>();
        for (int id = 0; id < CharacterLooks.Count; id++)
        {
            data.Add(id);
        }
        return data;
    }

    public static TheoryData<int> EnemyTypes()
    {
        var data = new TheoryData<int>();
        // Both ends are included, unlike character ids, which start at 0 and stop before Count.
        for (int type = EnemyLooks.FirstType; type <= EnemyLooks.LastType; type++)
        {
            data.Add(type);
        }
        return data;
    }

    /// <summary>
    /// Looks only inside the sprite's Source rectangle, because the texture may be an atlas page
    /// whose other sprites would be counted too. A pixel counts when its alpha byte is above 128,
    /// so faint edges are left out.
    /// </summary>
    private static int OpaquePixels(Sprite sprite)
    {
        int count = 0;
        RectInt r = sprite.Source;
        for (int y = r.Y; y < r.Y + r.Height; y++)
        {
            for (int x = r.X; x < r.X + r.Width; x++)
            {
                if (sprite.Texture.Rgba[(((y * sprite.Texture.Width) + x) * 4) + 3] > 128)
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>Every drawn body part has a sprite with real coverage on the actor's one atlas page; the weapon exists exactly when the look holds one.</summary>
    private static void AssertHumanoid(CastActor actor, CharacterLook look)
    {
        // Every slot must exist even when it draws nothing, because the optional parts are looked
        // up further down without a null check.
        foreach (HumanoidParts.Slot slot in HumanoidParts.Slots)
        {
            Assert.NotNull(actor.Puppet.Part(slot.Name));
        }
        // Only these must hold a sprite for every look; the weapon, headgear and back depend on
        // the look and are checked after the loop.
        string[] alwaysDrawn =
        [
            HumanoidParts.Hips, HumanoidParts.Torso, HumanoidParts.Head, HumanoidParts.ArmFrontUpper, HumanoidParts.ArmFrontLower,
            HumanoidParts.Hand, HumanoidParts.ArmBackUpper, HumanoidParts.LegFrontUpper, HumanoidParts.LegFrontLower, HumanoidParts.LegBackLower,
        ];
        foreach (string part in alwaysDrawn)
        {
            Sprite? sprite = actor.Puppet.Renderer(part)!.Sprite;
            Assert.NotNull(sprite);
            Assert.True(OpaquePixels(sprite) > 40, $"{look.Name} {part} is nearly empty");
            Assert.Same(actor.AtlasPages[0], sprite.Texture);
        }
        Assert.Single(actor.AtlasPages);
        // Comparing two booleans tests both directions: an armed look without a weapon sprite
        // fails, and so does an unarmed look with one.
        Assert.Equal(look.Weapon != WeaponKind.None, actor.Puppet.Renderer(HumanoidParts.Weapon)!.Sprite is not null);
        Assert.Equal(look.Headgear != HeadgearKind.Bald, actor.Puppet.Renderer(HumanoidParts.Headgear)!.Sprite is not null);
        Assert.Equal(look.Back != BackKind.Plain, actor.Puppet.Renderer(HumanoidParts.Back)!.Sprite is not null);
    }

    [Theory]
    [MemberData(nameof(CharacterIds))]
    public void Every_character_builds_a_puppet_with_painted_parts(int id)
    {
        EngineServices.ResetAll();
        World.Create();
        CastActor actor = CastFactory.BuildCharacter(id, new GameObject($"Character{id}"));
        AssertHumanoid(actor, CharacterLooks.For(id));
        // No frame has run yet, so the actor must be in its starting state as soon as it is built.
        Assert.Equal("Idle", actor.Animator.CurrentStateName);
    }

    [Theory]
    [MemberData(nameof(EnemyTypes))]
    public void Every_enemy_type_builds_a_puppet_with_painted_parts(int type)
    {
        EngineServices.ResetAll();
        World.Create();
        CastActor actor = CastFactory.BuildEnemy(type, new GameObject($"Enemy{type}"));
        AssertHumanoid(actor, EnemyLooks.For(type));
    }

    [Fact]
    public void Bosses_stand_twice_a_soldiers_height_and_the_bird_has_its_parts()
    {
        EngineServices.ResetAll();
        World.Create();
        CastActor soldier = CastFactory.BuildEnemy(1, new GameObject("Soldier"));
        foreach (string name in BossLooks.Names)
        {
            CastActor boss = CastFactory.BuildBoss(name, new GameObject(name));
            AssertHumanoid(boss, BossLooks.For(name));
            // Against the same look at a soldier's size: a build sets how high the head rides.
            CastActor small = CastFactory.BuildLook(BossLooks.For(name), bossSize: false, new GameObject(name + " small"));
            float soldierHead = small.Puppet.Part(HumanoidParts.Head)!.Transform.Position.Y;
            Assert.Equal(soldierHead * 2f, boss.Puppet.Part(HumanoidParts.Head)!.Transform.Position.Y, 2);
            // The torso is compared with a soldier of another look and to one decimal place only,
            // so 1.22 and 1.18 both round to 1.2 and match.
            Assert.Equal(
                soldier.Puppet.Renderer(HumanoidParts.Torso)!.Sprite!.Size.Y * 2f,
                boss.Puppet.Renderer(HumanoidParts.Torso)!.Sprite!.Size.Y, 1);
        }
        CastActor bird = CastFactory.BuildBombBird(new GameObject("Bird"));
        foreach (string part in new[] { BombBirdArt.Body, BombBirdArt.WingBack, BombBirdArt.WingFront, BombBirdArt.Bomb })
        {
            Assert.True(OpaquePixels(bird.Puppet.Renderer(part)!.Sprite!) > 40, $"bird {part} is nearly empty");
        }
    }

    [Fact]
    public void Unknown_ids_fall_back_to_a_default_look_with_one_log_line()
    {
        EngineServices.ResetAll();
        using var capture = new LogCapture();
        Assert.Same(CharacterLooks.For(0), CharacterLooks.For(99));
        Assert.Same(EnemyLooks.For(1), EnemyLooks.For(0));
        Assert.Same(BossLooks.For(BossLooks.Generic), BossLooks.For("Nobody"));
        Assert.Same(BossLooks.For(BossLooks.Generic), BossLooks.For(null!));
        // The four unknown keys are 99, 0, "Nobody" and null. A second line for one of them, or a
        // line for a valid key, would raise the count.
        Assert.Equal(4, capture.Entries.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(30)]
    public void Painting_a_look_twice_gives_the_same_pixels(int id)
    {
        Dictionary<string, Sprite?> a = HumanoidRig.Paint(CharacterLooks.For(id), 1f);
        Dictionary<string, Sprite?> b = HumanoidRig.Paint(CharacterLooks.For(id), 1f);
        foreach ((string part, Sprite? sprite) in a)
        {
            // A part without a sprite gives null on both sides and passes; a sprite present in
            // only one of the two paintings fails.
            Assert.Equal(sprite?.Texture.Rgba, b[part]?.Texture.Rgba);
            Assert.Equal(sprite?.Pivot, b[part]?.Pivot);
        }
        Assert.Equal(CharacterPortraits.Paint(id, 64).Rgba, CharacterPortraits.Paint(id, 64).Rgba);
    }

    [Fact]
    public async Task Warming_the_cast_on_workers_paints_the_same_pixels_as_one_thread()
    {
        // Has to finish before the sprites are read, so that the comparison below sees the ones
        // painted by the workers.
        await CastSprites.WarmAll();
        Assert.Same(CastSprites.Enemy(7), CastSprites.Enemy(7));
        foreach (int id in new[] { 5, 25 })
        {
            Dictionary<string, Sprite?> fresh = HumanoidRig.Paint(CharacterLooks.For(id), 1f);
            foreach ((string part, Sprite? sprite) in CastSprites.Character(id).Sprites)
            {
                // Checked first, so that Pixels is never called for a part that one side lacks.
                Assert.Equal(fresh[part] is null, sprite is null);
                if (sprite is not null)
                {
                    // The sprites lie in different textures at different places, so their own
                    // rectangles are compared instead of the whole Rgba arrays.
                    Assert.Equal(Pixels(fresh[part]!), Pixels(sprite));
                }
            }
        }
    }

    /// <summary>The sprite's own pixels, wherever it was packed.</summary>
    private static byte[] Pixels(Sprite sprite)
    {
        RectInt r = sprite.Source;
        byte[] pixels = new byte[r.Width * r.Height * 4];
        for (int y = 0; y < r.Height; y++)
        {
            // Copies row by row because the texture is wider than the sprite. For a texture 256
            // wide and a 20 px wide sprite at (10, 5), row 2 starts at byte (7 * 256 + 10) * 4 =
            // 7208 and its 80 bytes go to offset 160.
            Array.Copy(sprite.Texture.Rgba, (((r.Y + y) * sprite.Texture.Width) + r.X) * 4, pixels, y * r.Width * 4, r.Width * 4);
        }
        return pixels;
    }

    /// <summary>Mean per-channel difference of two same-sized images, colours weighted by coverage.</summary>
    private static float Difference(Image a, Image b)
    {
        double sum = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4)
        {
            float alphaA = a.Rgba[i + 3] / 255f;
            float alphaB = b.Rgba[i + 3] / 255f;
            for (int c = 0; c < 3; c++)
            {
                // Weighting by alpha makes the colour stored under a fully transparent pixel count
                // for nothing.
                sum += MathF.Abs((a.Rgba[i + c] * alphaA) - (b.Rgba[i + c] * alphaB)) / 255f;
            }
            sum += MathF.Abs(alphaA - alphaB);
        }
        // The length counts four channels per pixel, so the result runs from 0 to 1: opaque white
        // against transparent adds 4 per pixel and gives exactly 1.
        return (float)(sum / a.Rgba.Length);
    }

    [Fact]
    public void Every_pair_of_portraits_differs_clearly()
    {
        var portraits = new Image[CharacterLooks.Count];
        for (int id = 0; id < portraits.Length; id++)
        {
            portraits[id] = CharacterPortraits.Draw(id, 64);
            Assert.Equal(64, portraits[id].Width);
        }
        // Gathers every pair that is too close instead of stopping at the first, so one failure
        // lists them all with their distances.
        var tooClose = new List<string>();
        for (int a = 0; a < portraits.Length; a++)
        {
            for (int b = a + 1; b < portraits.Length; b++)
            {
                float d = Difference(portraits[a], portraits[b]);
                if (d < MinPortraitDifference)
                {
                    tooClose.Add($"{a}/{b}: {d:F3}");
                }
            }
        }
        Assert.Empty(tooClose);
    }

    [Theory]
    [InlineData(13, 27)]
    [InlineData(1, 32)]
    [InlineData(28, 33)]
    [InlineData(2, 14)]
    [InlineData(20, 30)]
    public void Alternate_costumes_keep_the_kit_but_change_the_palette(int original, int costume)
    {
        CharacterLook a = CharacterLooks.For(original);
        CharacterLook b = CharacterLooks.For(costume);
        // The costume's roster name must contain the original's, which shows that the two ids
        // belong together before their looks are compared.
        Assert.Contains(Roster.NameOf(original), Roster.NameOf(costume), StringComparison.Ordinal);
        Assert.Equal(a.Headgear, b.Headgear);
        Assert.Equal(a.Weapon, b.Weapon);
        Assert.NotEqual(a.Palette.Main, b.Palette.Main);
        Assert.True(Difference(CharacterPortraits.Draw(original, 64), CharacterPortraits.Draw(costume, 64)) > MinPortraitDifference);
    }

    public static TheoryData<RigKind, string[]> ExpectedStates() => new()
    {
        {
            RigKind.Humanoid,
            ["Idle", "Move", "Running", "Attack1", "Attack2", "Attack3", "Throw", "Dying", "Damaged", "Stun", "Teleport", "Appear", "FastMove", "Skill2", "Def"]
        },
        { RigKind.Boss, ["Idle", "Running", "Attack1", "Skill", "Dying"] },
        { RigKind.BombBird, ["Idle", "Dying"] },
    };

    [Theory]
    [MemberData(nameof(ExpectedStates))]
    public void Controllers_have_every_state_and_start_in_idle(RigKind kind, string[] states)
    {
        AnimatorController controller = CastAnimations.BuildController(kind);
        foreach (string state in states)
        {
            // The check runs one way: a controller may have further states, but a listed one that
            // is renamed or dropped fails here.
            Assert.True(controller.HasState(state), $"{kind} lacks {state}");
            Assert.True(CastAnimations.ClipLength(state, kind) > 0f);
        }
        Assert.Equal("Idle", controller.DefaultStateName);
    }

    [Fact]
    public void Every_clip_track_finds_its_part_on_the_built_puppets()
    {
        EngineServices.ResetAll();
        World.Create();
        var problems = new List<string>();
        // One actor of each rig kind adds its missing targets to the same list. A clip finds its
        // parts by path, so a part renamed in the rig but not in the clips would show up here.
        CastFactory.BuildCharacter(0, new GameObject("Hero")).Animator.CollectMissingTargets(problems);
        CastFactory.BuildBoss(BossLooks.Orvik, new GameObject("Orvik")).Animator.CollectMissingTargets(problems);
        CastFactory.BuildBombBird(new GameObject("Bird")).Animator.CollectMissingTargets(problems);
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("Attack1")]
    [InlineData("Attack2")]
    [InlineData("Attack3")]
    [InlineData("Move")]
    [InlineData("Throw")]
    [InlineData("Damaged")]
    [InlineData("Appear")]
    [InlineData("FastMove")]
    [InlineData("Skill2")]
    [InlineData("Def")]
    public void One_shot_states_return_to_idle_when_they_end(string state)
    {
        World world = GameFixture.NewWorld();
        CastActor actor = CastFactory.BuildCharacter(1, new GameObject("Hero"));
        GameFixture.Run(world, 2);
        actor.Animator.Play(state);
        int frames = (int)MathF.Ceiling(CastAnimations.ClipLength(state) / Frame);
        // Looks two frames before the end and one frame after it. A clip of 0.41 s rounds up to 25
        // frames: after 23 it must still be playing, and after 26 it must be back in Idle.
        GameFixture.Run(world, frames - 2);
        Assert.Equal(state, actor.Animator.CurrentStateName);
        GameFixture.Run(world, 3);
        Assert.Equal("Idle", actor.Animator.CurrentStateName);
    }

    [Theory]
    [InlineData("Dying")]
    [InlineData("Teleport")]
    public void Dying_and_teleport_hold_their_last_pose(string state)
    {
        World world = GameFixture.NewWorld();
        CastActor actor = CastFactory.BuildEnemy(3, new GameObject("Foe"));
        actor.Animator.Play(state);
        // Three clip lengths leave ample time to fall back to Idle, so still being in the state
        // shows that it holds.
        GameFixture.Run(world, (int)(CastAnimations.ClipLength(state) / Frame * 3f));
        Assert.Equal(state, actor.Animator.CurrentStateName);
        Transform body = actor.Puppet.Part(HumanoidParts.Body)!.Transform;
        if (state == "Teleport")
        {
            Assert.True(body.LocalScale.X < 0.1f);
            Assert.Equal(0f, actor.Puppet.Renderer(HumanoidParts.Torso)!.Color.A, 2);
        }
        else
        {
            // Knocked back and lying flat: the body turned a quarter past a full spin.
            Assert.True(body.LocalPosition.X < -1f);
            Assert.Equal(90f, body.LocalEulerAngles.Z, 1);
        }
    }

    [Fact]
    public void Appear_after_teleport_brings_the_figure_back()
    {
        World world = GameFixture.NewWorld();
        CastActor actor = CastFactory.BuildCharacter(0, new GameObject("Hero"));
        // Teleport leaves the body shrunk and the torso transparent, as the test above shows, so
        // the scale and alpha must be brought back afterwards or the figure would stay invisible.
        actor.Animator.Play("Teleport");
        GameFixture.Run(world, 30);
        actor.Animator.Play("Appear");
        GameFixture.Run(world, 30);
        Assert.Equal(Vector3.One, actor.Puppet.Part(HumanoidParts.Body)!.Transform.LocalScale);
        Assert.Equal(1f, actor.Puppet.Renderer(HumanoidParts.Head)!.Color.A, 3);
    }

    /// <summary>
    /// Receives the animation event, which names its function as the string "Strike"; renaming the
    /// method breaks that link without a compile error.
    /// </summary>
    private sealed class StrikeCounter : Behaviour
    {
        public List<float> Times { get; } = [];

        public void Strike() => Times.Add(Time.GameTime);
    }

    [Fact]
    public void Events_given_to_the_controller_fire_at_the_strike()
    {
        World world = GameFixture.NewWorld();
        var events = new Dictionary<string, IReadOnlyList<(float Time, string Function)>>
        {
            ["Attack1"] = [(CastAnimations.StrikeTime("Attack1"), "Strike")],
        };
        var root = new GameObject("Hero");
        // Goes on the root, the same object that carries the animator, so that the event can reach
        // it.
        var counter = root.AddComponent<StrikeCounter>();
        CastActor actor = CastFactory.BuildCharacter(0, root, controller: CastAnimations.BuildController(RigKind.Humanoid, events));
        GameFixture.Run(world, 1);
        actor.Animator.Play("Attack1");
        int strikeFrame = (int)MathF.Round(CastAnimations.StrikeTime("Attack1") / Frame);
        // Brackets the strike. If it falls on frame 12, nothing may have fired after 11 frames and
        // exactly one event after 13; the 30 frames that follow show that it does not fire again.
        GameFixture.Run(world, strikeFrame - 1);
        Assert.Empty(counter.Times);
        GameFixture.Run(world, 2);
        Assert.Single(counter.Times);
        GameFixture.Run(world, 30);
        Assert.Single(counter.Times);
        // The actor must play its own controller. Events placed on the shared humanoid one could
        // reach every other actor that uses it.
        Assert.False(ReferenceEquals(CastAnimations.Controller(RigKind.Humanoid), actor.Animator.Controller));
    }

    [Fact]
    public void The_strike_swings_the_weapon_arm_away_from_the_ready_pose()
    {
        World world = GameFixture.NewWorld();
        CastActor actor = CastFactory.BuildCharacter(0, new GameObject("Hero"));
        GameFixture.Run(world, 1);
        // Read while Idle is playing, as the baseline for the arm's angle at the strike.
        float ready = actor.Puppet.Part(HumanoidParts.ArmFrontUpper)!.Transform.LocalEulerAngles.Z;
        actor.Animator.Play("Attack1");
        GameFixture.Run(world, (int)MathF.Round(CastAnimations.StrikeTime("Attack1") / Frame));
        float strike = actor.Puppet.Part(HumanoidParts.ArmFrontUpper)!.Transform.LocalEulerAngles.Z;
        Assert.True(MathF.Abs(strike - ready) > 30f, $"arm moved from {ready} to {strike}");
    }

    [Fact]
    public void A_character_built_on_a_template_gives_every_copy_its_own_playing_puppet()
    {
        World world = GameFixture.NewWorld();
        GameObject template = GameObject.CreateTemplate("Hero");
        CastFactory.BuildCharacter(4, template);
        GameObject a = SceneObjects.Instantiate(template);
        GameObject b = SceneObjects.Instantiate(template);
        GameFixture.Run(world, 1);
        // Only the first copy is told to run. If the copies shared one animator, the second would
        // leave Idle as well.
        a.GetComponent<Animator>()!.Play("Running");
        GameFixture.Run(world, 5);
        Assert.Equal("Running", a.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal("Idle", b.GetComponent<Animator>()!.CurrentStateName);
        string path = HumanoidRig.Layout().PathOf(HumanoidParts.Weapon)!;
        // If the path were found on neither copy, both lookups giving null would count as the same
        // and fail too.
        Assert.NotSame(a.Transform.Find(path), b.Transform.Find(path));
    }

    [Fact]
    public void The_gallery_builds_and_runs_without_complaint()
    {
        World world = GameFixture.NewWorld();
        // Opened before the gallery is built, so that warnings from building count as well as
        // those from running.
        using var capture = new LogCapture();
        GalleryScene.Build();
        var animators = new List<Animator>();
        foreach (GameObject go in world.Objects)
        {
            if (go.GetComponent<GalleryCycler>() is not null)
            {
                animators.Add(go.GetComponent<Animator>()!);
            }
        }
        // LastType stands for the number of enemy types, which is right as long as they are
        // numbered from 1 without gaps.
        Assert.Equal(CharacterLooks.Count + EnemyLooks.LastType + BossLooks.Names.Count + 1, animators.Count);
        GameFixture.Run(world, 120);
        Assert.Equal(0, capture.Count(LogLevel.Warning) + capture.Count(LogLevel.Error));
        Assert.NotNull(Camera.Main);
        // An actor counts as moved when it has left Idle or is past half of the idle clip. The
        // last check then requires at least one to have left Idle, so a gallery that only idles
        // fails.
        int moved = animators.Count(static a => a.CurrentStateName != "Idle" || a.NormalizedTime > 0.5f);
        Assert.Equal(animators.Count, moved);
        Assert.Contains(animators, static a => a.CurrentStateName != "Idle");
    }

    [Fact]
    public void The_gallery_keeps_every_actor_inside_the_view_through_its_moves()
    {
        World world = GameFixture.NewWorld();
        GalleryScene.Build();
        world.Step(GameFixture.Frame);
        // Read once after the first step, so every later frame is measured against this view.
        Bounds view = Camera.Main!.ViewBounds;
        var parts = new List<SpriteRenderer>();
        foreach (GameObject go in world.Objects)
        {
            if (go.GetComponent<GalleryCycler>() is not null)
            {
                // Each actor gets its own list, so the result does not depend on whether the call
                // clears the list it is given.
                var own = new List<SpriteRenderer>();
                go.GetComponentsInChildren(own);
                parts.AddRange(own);
            }
        }
        // Without any parts the limits below would keep their starting values, and the final check
        // would pass without measuring anything.
        Assert.NotEmpty(parts);
        // Each limit starts at the opposite extreme, so the first part measured replaces it.
        float top = float.MinValue;
        float bottom = float.MaxValue;
        float left = float.MaxValue;
        float right = float.MinValue;
        for (int frame = 0; frame < 300; frame++)
        {
            foreach (SpriteRenderer part in parts)
            {
                // Hidden and inactive parts are skipped, since their bounds may reach outside the
                // view without anyone seeing them.
                if (part.IsDrawable && part.GameObject.ActiveInHierarchy)
                {
                    Bounds b = part.Bounds;
                    top = MathF.Max(top, b.Max.Y);
                    bottom = MathF.Min(bottom, b.Min.Y);
                    left = MathF.Min(left, b.Min.X);
                    right = MathF.Max(right, b.Max.X);
                }
            }
            world.Step(GameFixture.Frame);
        }
        // The limits cover all frames and actors together, so a failure shows how far the cast
        // strayed but not which actor or frame did it.
        Assert.True(top <= view.Max.Y && bottom >= view.Min.Y && left >= view.Min.X && right <= view.Max.X,
            $"the cast spans x {left}..{right}, y {bottom}..{top}; the view x {view.Min.X}..{view.Max.X}, y {view.Min.Y}..{view.Max.Y}");
    }
}
